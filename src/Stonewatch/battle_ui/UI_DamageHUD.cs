using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>
/// A damage number rising from a hit enemy with a random drift, back to its pool when it has risen. Its manager's
/// <see cref="RisingNumbers"/> moves it.
/// </summary>
public sealed class UI_DamageHUD : PoolableObject
{
    /// <summary>Widest turn of the drift either way, degrees.</summary>
    public const float MaxDriftDegrees = 20f;

    public Label label_Value = null!;

    /// <summary>From the enemy's feet to where the number starts, canvas units.</summary>
    public Vector3 offSet;

    /// <summary>The rise before the random turn and stretch, canvas units.</summary>
    public Vector3 moveWay;

    /// <summary>Seconds.</summary>
    public float duration;

    public bool isCri;

    /// <summary>Its place among the numbers rising; -1 when it is not rising.</summary>
    internal int RisingSlot { get; set; } = -1;

    private RisingNumbers? rising;

    public override void Awake() => label_Value = GetRequiredComponent<Label>();

    public override void OnEnable() => rising?.SetWaiting(RisingSlot, false);

    public override void OnDisable() => rising?.SetWaiting(RisingSlot, true);

    public override void OnDestroy() => rising?.Drop(RisingSlot);

    /// <summary>Starts the number rising from <paramref name="characterTransform"/>, <paramref name="lift"/> canvas units above its usual start.</summary>
    public void Init(long value, Transform characterTransform, float lift = 0f)
    {
        label_Value.Text = NumberText.Grouped(value);
        var manager = UI_DamageHUD_Manager.instance;
        if (manager?.ObjectParent is { } parent)
        {
            gameObject.SetParent(parent);
        }
        transform.localScale = Vector3.One;
        label_Value.Depth = isCri ? 50 : 20;
        label_Value.alpha = 1f;
        HudPlacement.Over(transform, characterTransform.position, offSet + new Vector3(0f, lift, 0f));
        float angle = Runtime.Current.Effects.Random.Range(-MaxDriftDegrees, MaxDriftDegrees) * (MathF.PI / 180f);
        var drift = Vector3.Transform(moveWay * Runtime.Current.Effects.Random.Range(0.8f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        var motion = new FloatMotion();
        motion.Start(transform.localPosition, drift, duration, Ease.OutExpo);
        rising = manager?.Rising;
        rising?.Add(this, motion);
    }

    // a copy belongs to no manager's list until it is shown
    protected override void OnCopied(Component original)
    {
        RisingSlot = -1;
        rising = null;
    }
}
