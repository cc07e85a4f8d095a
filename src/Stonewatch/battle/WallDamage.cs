using System.Collections;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle;

/// <summary>The wall's flash when it is hit: its stones turn <see cref="Damage"/> for a moment, then back to <see cref="Normal"/>.</summary>
public sealed class WallDamage : Behaviour
{
    private const float flash_seconds = 0.05f;

    private SpriteRenderer[] stones = [];

    public Color Normal { get; set; } = Color.white;

    public Color Damage { get; set; } = new(1f, 0.55f, 0.5f);

    public override void Awake() => stones = [.. gameObject.GetComponentsInChildren<SpriteRenderer>()];

    /// <summary>The flash, as a routine of whoever runs it.</summary>
    public IEnumerator Blank()
    {
        Paint(Damage);
        yield return new WaitForSeconds(flash_seconds);
        Paint(Normal);
    }

    private void Paint(Color color)
    {
        foreach (var stone in stones)
        {
            stone.color = color;
        }
    }
}
