using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>A skill icon rising over a wall position for a second; its cell is laid out by the position's grid.</summary>
public sealed class UI_ActiveSkill : PoolableObject
{
    /// <summary>Rise, canvas units.</summary>
    public const float Rise = 30f;

    /// <summary>Seconds.</summary>
    public const float Seconds = 1f;

    public Sprite sprite = null!;

    private Widget cell = null!;
    private Transform disc = null!;
    private FloatMotion motion;

    public override void Awake()
    {
        cell = GetRequiredComponent<Widget>();
        disc = Find<Widget>("Spr_Disc").transform;
        sprite = Find<Sprite>("Spr_Disc/Spr_Icon");
    }

    public void Init(string iconName)
    {
        disc.localPosition = Vector3.Zero;
        sprite.SpriteName = iconName;
        transform.localScale = Vector3.One;
        cell.alpha = 1f;
        motion.Start(Vector3.Zero, new Vector3(0f, Rise, 0f), Seconds, Ease.Linear);
    }

    public override void Update()
    {
        if (motion.Step(disc, Time.deltaTime))
        {
            cell.alpha = 0f;
            PushObject();
        }
    }
}
