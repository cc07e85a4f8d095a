using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;

namespace Stonewatch.Battle.Models;

/// <summary>
/// Builds the character models of "Characters/Models": one rig figure per model the character table names, wearing its
/// head, dressed in its family's colours and holding the weapon of its attack type, with the attack component on it.
/// </summary>
public static class CharacterModels
{
    public const string Folder = "Characters/Models";

    /// <summary>Figures are drawn this much larger than the rig's own size, so they read beside the wall.</summary>
    public const float ModelScale = 1.45f;

    private static readonly Dictionary<string, (string Body, string Legs)> family_colours = new(StringComparer.Ordinal)
    {
        ["Archer"] = ("3E8C4A", "4A3B2E"),
        ["Mage"] = ("5B3EA8", "2E2A4A"),
        ["Blademaster"] = ("2D2F3A", "1E1F26"),
        ["Lancer"] = ("B8722E", "4A3B2E"),
        ["Sorcerer"] = ("8C2F6B", "3A1E30"),
        ["Knight"] = ("8E969E", "4F555B"),
    };

    /// <summary>
    /// The model <paramref name="row"/> names: the template already in the folder, else one built now and registered,
    /// so a game builds only the models its battles show.
    /// </summary>
    public static GameObject Of(ResourceStore resources, CharacterData row)
    {
        foreach (var template in resources.LoadAll(Folder))
        {
            if (template.name == row.model)
            {
                return template;
            }
        }
        var model = Build(row);
        resources.RegisterTemplate(Folder, model);
        return model;
    }

    public static GameObject Build(CharacterData row)
    {
        string model = row.model;
        string family = model.Split('_') is [_, var f, ..] ? f : "";
        bool hero = model.StartsWith("Hero_", StringComparison.Ordinal);
        var (body, legs) = hero && family_colours.TryGetValue(family, out var colours) ? colours : FoeColours(row.index);
        var figure = FigureBuilder.Build(new FigureSpec
        {
            Name = model,
            HeadSprite = ModelCatalog.HeadOf(model) ?? "",
            BodyColor = Color.FromHex(body),
            LegColor = Color.FromHex(legs),
            Weapon = WeaponOf(row.attackType, family),
            Shield = family == "Knight",
        });
        figure.transform.localScale = new System.Numerics.Vector3(ModelScale);
        figure.AddComponent(new CharacterAttack());
        return figure;
    }

    private static WeaponKind WeaponOf(CharacterData_Manager.AttackType type, string family) => type switch
    {
        CharacterData_Manager.AttackType.Melee => family == "Knight" ? WeaponKind.Sword1H : WeaponKind.Axe,
        CharacterData_Manager.AttackType.Bow => WeaponKind.Bow,
        CharacterData_Manager.AttackType.Cast => WeaponKind.Staff,
        CharacterData_Manager.AttackType.ThrowSlash => WeaponKind.ThrowingBlade,
        CharacterData_Manager.AttackType.ThrowJab => WeaponKind.Spear,
        _ => WeaponKind.Wand,
    };

    // foes of one kind share a rough, earthy coat; the stage's tint is laid over it
    private static (string Body, string Legs) FoeColours(int index) => (index % 4) switch
    {
        0 => ("6E7F3A", "2E2A26"),
        1 => ("7A4B2A", "2E2A26"),
        2 => ("4F4F5E", "26262E"),
        _ => ("5E6B70", "2E2A26"),
    };
}
