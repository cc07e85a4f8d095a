using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle;

/// <summary>The wall's flash when it is hit: its parts take on <see cref="Damage"/> for a moment, then their own colours times <see cref="Normal"/>.</summary>
public sealed class WallDamage : Behaviour
{
    private const float flash_seconds = 0.05f;

    private SpriteRenderer[] parts = [];
    private Color[] own = [];

    public Color Normal { get; set; } = Color.white;

    public Color Damage { get; set; } = new(1f, 0.55f, 0.5f);

    public override void Awake()
    {
        parts = [.. gameObject.GetComponentsInChildren<SpriteRenderer>()];
        own = new Color[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            own[i] = parts[i].color;
        }
    }

    private float flashLeft;

    /// <summary>Flashes the wall for 0.05 s of game time; a blow during a flash starts it again. It runs on the wall's own clock, so a blow allocates nothing.</summary>
    public void Blank()
    {
        Paint(Damage);
        flashLeft = flash_seconds;
    }

    public override void Update()
    {
        if (flashLeft <= 0f)
        {
            return;
        }
        flashLeft -= Time.deltaTime;
        if (flashLeft <= 0f)
        {
            Paint(Normal);
        }
    }

    /// <summary>Back to the wall's own colours, as after a flash.</summary>
    public void ResetColor()
    {
        flashLeft = 0f;
        Paint(Normal);
    }

    private void Paint(Color tint)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].color = own[i] * tint;
        }
    }
}
