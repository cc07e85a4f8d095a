using Stonewatch.Battle.Pools;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>An enemy's hit-point bar: one follows each ordinary enemy, the boss's is fixed on the HUD.</summary>
public sealed class UI_Enemy_HP : PoolableObject
{
    private ProgressBar? hpSlider;

    public bool isBoss { get; set; }

    public float Value => hpSlider?.Value ?? 0f;

    public override void Awake() => hpSlider = GetComponent<ProgressBar>();

    /// <summary>The bar at <paramref name="currentHP"/> of <paramref name="MaxHP"/>; an enemy with no maximum shows empty.</summary>
    public void UpdateHP(long currentHP, long MaxHP) => UpdateHP(MaxHP <= 0 ? 0f : (float)((decimal)currentHP / MaxHP));

    public void UpdateHP(float value)
    {
        if (hpSlider is not null)
        {
            hpSlider.Value = Math.Clamp(value, 0f, 1f);
        }
    }
}
