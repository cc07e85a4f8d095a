using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>A damage number rising from a hit enemy with a random drift, back to its pool when it has risen.</summary>
public sealed class UI_DamageHUD : PoolableObject
{
    /// <summary>Widest turn of the drift either way, degrees.</summary>
    public const float MaxDriftDegrees = 20f;

    // the last part of the rise fades out, so numbers leave softly
    private const float fade_from = 0.75f;

    public Label label_Value = null!;

    /// <summary>From the enemy's feet to where the number starts, canvas units.</summary>
    public Vector3 offSet;

    /// <summary>The rise before the random turn and stretch, canvas units.</summary>
    public Vector3 moveWay;

    /// <summary>Seconds.</summary>
    public float duration;

    public bool isCri;

    private FloatMotion motion;

    public override void Awake() => label_Value = GetRequiredComponent<Label>();

    public void Init(long value, Transform characterTransform)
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
        HudPlacement.Over(transform, characterTransform.position, offSet);
        float angle = Runtime.Current.Effects.Random.Range(-MaxDriftDegrees, MaxDriftDegrees) * (MathF.PI / 180f);
        var drift = Vector3.Transform(moveWay * Runtime.Current.Effects.Random.Range(0.8f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        motion.Start(transform.localPosition, drift, duration, Ease.OutExpo);
    }

    public override void Update()
    {
        if (!motion.IsRunning)
        {
            return;
        }
        bool done = motion.Step(transform, Time.deltaTime);
        label_Value.alpha = motion.Progress < fade_from ? 1f : (1f - motion.Progress) / (1f - fade_from);
        if (done)
        {
            PushObject();
        }
    }
}
