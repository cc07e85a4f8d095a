using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>An enemy's hit-point bar: one follows each ordinary enemy, the boss's is fixed on the HUD.</summary>
public sealed class UI_Enemy_HP : PoolableObject
{
    public ProgressBar hpSlider = null!;

    /// <summary>The enemy followed; none for the boss bar.</summary>
    public Transform? characterTransform;

    /// <summary>From the enemy's feet to the bar, canvas units.</summary>
    public Vector3 offset;

    public bool isBoss;

    public float Value => hpSlider.Value;

    public override void Awake() => hpSlider = GetRequiredComponent<ProgressBar>();

    /// <summary>The bar at <paramref name="currentHP"/> of <paramref name="MaxHP"/>; an enemy with no maximum shows empty.</summary>
    public void UpdateHP(long currentHP, long MaxHP) => UpdateHP(HpShare.Of(currentHP, MaxHP));

    public void UpdateHP(float value) => hpSlider.Value = value;

    /// <summary>Over its enemy, after everything has moved this frame.</summary>
    public override void LateUpdate()
    {
        if (!isBoss && characterTransform is { } enemy)
        {
            HudPlacement.Over(transform, enemy.position, offset);
        }
    }
}
