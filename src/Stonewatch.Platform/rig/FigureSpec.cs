using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Rig;

/// <summary>How <see cref="FigureBuilder"/> dresses a figure: name, head, part colours, weapon and shield.</summary>
public sealed record FigureSpec
{
    /// <summary>The model's name; game code looks models up by it.</summary>
    public string Name { get; init; } = "Figure";

    /// <summary>An atlas sprite drawn as head and face (a colour emoji); empty draws a plain head with eyes.</summary>
    public string HeadSprite { get; init; } = "";

    public Color SkinColor { get; init; } = Color.FromHex("F2C9A0");

    /// <summary>Torso and sleeves.</summary>
    public Color BodyColor { get; init; } = Color.FromHex("3E6EB5");

    public Color LegColor { get; init; } = Color.FromHex("4A3B2E");

    public Color EyeColor { get; init; } = Color.FromHex("222222");

    /// <summary>A hair cap over the head (the part named "HairMask"); null draws none.</summary>
    public Color? HairColor { get; init; }

    public WeaponKind Weapon { get; init; }

    /// <summary>Blades, heads and orbs.</summary>
    public Color WeaponColor { get; init; } = Color.FromHex("C8CDD4");

    /// <summary>Grips, shafts and bow wood.</summary>
    public Color WeaponGripColor { get; init; } = Color.FromHex("7A5230");

    /// <summary>A shield in the left hand.</summary>
    public bool Shield { get; init; }

    public Color ShieldColor { get; init; } = Color.FromHex("8C2F2F");
}
