/*
 * Turns a model name into the name of the head sprite its figure wears, using two fixed tables and
 * one lookup. CharacterModels.Build asks for the head while it assembles a figure, and turns a
 * null answer into an empty sprite name, so an unknown model is still built. Foes and bosses are
 * found by their whole name; a hero's name is taken apart into family and number, and the number
 * picks from that family's list.
 */
namespace Stonewatch.Battle.Models;

/// <summary>
/// Which head each character model wears. Hero models are named by family and number ("Hero_Archer_03" is the
/// third archer); enemies and bosses by name. The table tool deals heroes out of the same lists.
/// </summary>
public static class ModelCatalog
{
    /// <summary>
    /// Order is part of the data: a model's number is its head's place in the list, counted from 1.
    /// Appending a head opens a new number, while inserting, removing or reordering changes the
    /// face of the models numbered after that point. Families may share a head, as Hero_Archer_05
    /// and Hero_Mage_03 both wear hero_fairy_woman. Keys match by exact case.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> HeroHeads = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Archer"] = ["hero_elf_woman", "hero_elf_man", "hero_woman_blonde", "hero_man_red_hair", "hero_fairy_woman", "hero_man", "hero_headscarf", "hero_woman_curly_hair"],
        ["Mage"] = ["hero_mage_woman", "hero_mage_man", "hero_fairy_woman", "hero_man_white_hair", "hero_woman_white_hair", "hero_vampire_man", "hero_fairy_man", "hero_man_beard"],
        ["Blademaster"] = ["hero_ninja", "hero_supervillain_man", "hero_vampire_woman", "hero_supervillain_woman", "hero_detective", "hero_woman", "hero_superhero_man"],
        ["Lancer"] = ["hero_guard_man", "hero_guard_woman", "hero_turban", "hero_superhero_woman", "hero_man_beard", "hero_astronaut", "hero_princess"],
        ["Sorcerer"] = ["hero_genie_man", "hero_genie_woman", "hero_man_white_hair", "hero_fairy_man", "hero_supervillain_man", "hero_vampire_woman"],
        ["Knight"] = ["hero_crowned", "hero_princess", "hero_prince", "hero_guard_woman"],
    };

    /// <summary>
    /// Keys are whole model names, so order is irrelevant here. Several bosses reuse a common foe's
    /// head, as Boss_GoblinChief does Enemy_Goblin's. A key written twice would not throw: the
    /// later entry replaces the earlier one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> FoeHeads = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Enemy_Goblin"] = "enemy_goblin",
        ["Enemy_Bat"] = "enemy_bat",
        ["Enemy_Boar"] = "enemy_boar",
        ["Enemy_Imp"] = "enemy_imp",
        ["Enemy_Wolf"] = "enemy_wolf",
        ["Enemy_Skeleton"] = "enemy_skull",
        ["Enemy_Zombie"] = "enemy_zombie_man",
        ["Enemy_Ghoul"] = "enemy_zombie_woman",
        ["Enemy_Spider"] = "enemy_spider",
        ["Enemy_Scorpion"] = "enemy_scorpion",
        ["Enemy_Snake"] = "enemy_snake",
        ["Enemy_Ghost"] = "enemy_ghost",
        ["Enemy_PumpkinHead"] = "enemy_pumpkin",
        ["Enemy_BugSwarm"] = "enemy_bug",
        ["Enemy_Ogre"] = "enemy_ogre",
        ["Enemy_Troll"] = "enemy_troll",
        ["Enemy_Crocodile"] = "enemy_crocodile",
        ["Enemy_SharkRaider"] = "enemy_shark",
        ["Enemy_Octopus"] = "enemy_octopus",
        ["Enemy_Clown"] = "enemy_clown",
        ["Enemy_BonePirate"] = "enemy_skull_crossbones",
        ["Enemy_Robot"] = "enemy_robot",
        ["Enemy_Alien"] = "enemy_alien",
        ["Enemy_SpaceMonster"] = "enemy_alien_monster",
        ["Enemy_Drake"] = "enemy_dragon_face",
        ["Enemy_Raptor"] = "enemy_t_rex",
        ["Enemy_Sauropod"] = "enemy_sauropod",
        ["Enemy_Wyvern"] = "enemy_dragon",
        ["Boss_GoblinChief"] = "enemy_goblin",
        ["Boss_GiantBoar"] = "enemy_boar",
        ["Boss_ImpLord"] = "enemy_imp",
        ["Boss_AlphaWolf"] = "enemy_wolf",
        ["Boss_BoneKing"] = "enemy_skull",
        ["Boss_Broodmother"] = "enemy_spider",
        ["Boss_OgreWarlord"] = "boss_ogre",
        ["Boss_Banshee"] = "enemy_ghost",
        ["Boss_SwampTroll"] = "boss_troll",
        ["Boss_ScorpionEmpress"] = "enemy_scorpion",
        ["Boss_JesterKing"] = "enemy_clown",
        ["Boss_Kraken"] = "enemy_octopus",
        ["Boss_IronColossus"] = "enemy_robot",
        ["Boss_GreatCrocodile"] = "enemy_crocodile",
        ["Boss_VoidHorror"] = "enemy_alien_monster",
        ["Boss_TyrantRex"] = "boss_t_rex",
        ["Boss_PlagueLord"] = "enemy_zombie_man",
        ["Boss_TitanSauropod"] = "enemy_sauropod",
        ["Boss_StarInvader"] = "enemy_alien",
        ["Boss_ElderDragon"] = "boss_dragon",
        ["Boss_ArmoryGolem"] = "enemy_robot",
        ["Boss_HelmWarden"] = "boss_troll",
        ["Boss_MailSerpent"] = "enemy_snake",
    };

    /// <summary>The head sprite of a model, or null for a name no model has.</summary>
    public static string? HeadOf(string model)
    {
        if (FoeHeads.TryGetValue(model, out var head))
        {
            return head;
        }
        // "Hero_Archer_03" gives "Hero", "Archer" and "03"; one underscore more or fewer fails the
        // length test below and ends in null.
        var parts = model.Split('_');
        // The length test must come first, since the later ones index into the parts.
        // NumberStyles.None takes digits only, so a sign or space fails, as does a number too big
        // for an int. "03" and "3" both give 3, hence heads[2], hero_woman_blonde for an Archer;
        // "00" and, with eight archers, "09" are out of range and give null.
        return parts.Length == 3 && parts[0] == "Hero" && HeroHeads.TryGetValue(parts[1], out var heads)
            && int.TryParse(parts[2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
            && n >= 1 && n <= heads.Length
            ? heads[n - 1]
            : null;
    }
}
