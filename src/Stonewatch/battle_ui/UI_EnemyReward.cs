using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>What a killed enemy paid in one currency, rising from where it fell, back to its pool when it has risen.</summary>
public sealed class UI_EnemyReward : PoolableObject
{
    /// <summary>Start height above the fallen enemy, canvas units.</summary>
    public const float StartHeight = 150f;

    public Label label_Value = null!;

    /// <summary>Seconds.</summary>
    public float duration;

    /// <summary>Rise, canvas units.</summary>
    public float moveY;

    private FloatMotion motion;

    public override void Awake() => label_Value = Find<Label>("Lbl_Value");

    public void Init(long value, Transform characterTransform)
    {
        if (UI_EnemyReward_Manager.instance?.ObjectParent is { } parent)
        {
            gameObject.SetParent(parent);
        }
        transform.localScale = Vector3.One;
        HudPlacement.Over(transform, characterTransform.position, new Vector3(0f, StartHeight, 0f));
        label_Value.Text = NumberText.Grouped(value);
        motion.Start(transform.localPosition, new Vector3(0f, moveY, 0f), duration, Ease.OutQuad);
    }

    public override void Update()
    {
        if (motion.Step(transform, Time.deltaTime))
        {
            PushObject();
        }
    }
}
