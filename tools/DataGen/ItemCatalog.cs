/*
 * Holds the fixed list of items that ItemGrowth.Tables turns into the item table and its name
 * strings. The list has no amounts: a stat is only a name here, and ItemGrowth supplies its size
 * by enchant level and grade. Stat order therefore matters, because enchanting raises the first
 * one. For item 1 at enchant 10 and grade 1, ADD_ATK_RATE gets 3 × 10 = 30 from the level and 10
 * from the grade. Lead stats vary within a type: helmet 22 leads with ADD_WALL_HP and armour 47
 * with ADD_MAGICCHANCE.
 */
namespace DataGen;

/// <summary>Every weapon, helmet and armour: its icon, its three stats (the first grows with enchanting) and its name.</summary>
public static class ItemCatalog
{
    /// <summary>
    /// Index keys both the item row and its name row, so it must be unique; weapons use 1 to 12,
    /// helmets 21 to 30 and armour 41 to 51, which leaves gaps for additions. Stats needs three
    /// entries: ItemGrowth.Tables reads positions 0 to 2, so a shorter array throws and a fourth
    /// entry would be ignored. Spell each stat exactly as in ItemGrowth.StatNames, because the
    /// names are written out as plain text with no lookup to catch a typo. Icon also fills the note
    /// column of the name table. Name takes the Korean text first, then the English.
    /// </summary>
    public sealed record Item(int Index, string Type, string Icon, string[] Stats, LocalText Name);

    // weapons lead with damage, helmets with chances, armour with the wall and rewards
    public static readonly IReadOnlyList<Item> All =
    [
        new(1, "weapon", "item_sword", ["ADD_ATK_RATE", "ADD_CRI_RATE", "ADD_SLASHRANGE"], new("기사의 장검", "Knight's Longsword")),
        new(2, "weapon", "item_dagger", ["ADD_CRI_DAMAGE", "ADD_CRI_RATE", "ADD_ATK_RATE"], new("그림자 단검", "Shadow Dagger")),
        new(3, "weapon", "item_axe", ["ADD_ATK_RATE", "ADD_KNOCKBACK", "ADD_CRI_DAMAGE"], new("벌목꾼의 도끼", "Woodsman's Axe")),
        new(4, "weapon", "item_battle_axe", ["ADD_ATK_RATE", "ADD_SLASHRANGE", "ADD_KNOCKBACK"], new("전투 도끼", "Battle Axe")),
        new(5, "weapon", "item_bow", ["ADD_ATK_RATE", "ADD_MULTYSHOTCOUNT", "ADD_ATKRANGE"], new("사냥꾼의 활", "Hunter's Bow")),
        new(6, "weapon", "item_crossbow", ["ADD_CRI_DAMAGE", "ADD_ATKRANGE", "ADD_MULTYSHOTCOUNT"], new("공성 석궁", "Siege Crossbow")),
        new(7, "weapon", "item_katana", ["ADD_CRI_DAMAGE", "ADD_SLASHRANGE", "ADD_CRI_RATE"], new("달빛 카타나", "Moonlit Katana")),
        new(8, "weapon", "item_mace", ["ADD_ATK_RATE", "ADD_KNOCKBACK", "ADD_SKILL_DAMAGE"], new("철퇴", "Iron Mace")),
        new(9, "weapon", "item_spear", ["ADD_ATK_RATE", "ADD_ATKRANGE", "ADD_CRI_RATE"], new("창기병의 창", "Lancer's Spear")),
        new(10, "weapon", "item_staff", ["ADD_SKILL_DAMAGE", "ADD_SKILL_RATE", "ADD_ATK_RATE"], new("견습생의 지팡이", "Apprentice Staff")),
        new(11, "weapon", "item_staff_orb", ["ADD_ATK_RATE", "ADD_SKILL_DAMAGE", "ADD_MAGICCHANCE"], new("보주 지팡이", "Orb Staff")),
        new(12, "weapon", "item_warhammer", ["ADD_ATK_RATE", "ADD_KNOCKBACK", "ADD_WALL_HP"], new("전쟁 망치", "Warhammer")),
        new(21, "helmet", "item_helmet_barbute", ["ADD_CRI_RATE", "ADD_CRI_DAMAGE", "ADD_WALL_HP"], new("바부타 투구", "Barbute")),
        new(22, "helmet", "item_helmet_dwarf", ["ADD_WALL_HP", "ADD_CRI_RATE", "ADD_REWARD"], new("드워프 투구", "Dwarven Helm")),
        new(23, "helmet", "item_helmet_elf", ["ADD_SKILL_RATE", "ADD_ATKRANGE", "ADD_CRI_RATE"], new("엘프 투구", "Elven Circlet")),
        new(24, "helmet", "item_helmet_horned", ["ADD_CRI_RATE", "ADD_KNOCKBACK", "ADD_ATK_RATE"], new("뿔 투구", "Horned Helm")),
        new(25, "helmet", "item_helmet_military", ["ADD_CRI_RATE", "ADD_WALL_HP", "ADD_SKILL_RATE"], new("군용 투구", "Soldier's Helmet")),
        new(26, "helmet", "item_helmet_samurai", ["ADD_SKILL_RATE", "ADD_CRI_DAMAGE", "ADD_SLASHRANGE"], new("무사 투구", "Samurai Kabuto")),
        new(27, "helmet", "item_helmet_spartan", ["ADD_CRI_RATE", "ADD_ATK_RATE", "ADD_CRI_DAMAGE"], new("스파르타 투구", "Spartan Helm")),
        new(28, "helmet", "item_helmet_viking", ["ADD_MAGICCHANCE", "ADD_REWARD", "ADD_CRI_RATE"], new("바이킹 투구", "Viking Helm")),
        new(29, "helmet", "item_helmet_visored", ["ADD_SKILL_RATE", "ADD_SKILL_DAMAGE", "ADD_WALL_HP"], new("면갑 투구", "Visored Helm")),
        new(30, "helmet", "item_crown", ["ADD_MAGICCHANCE", "ADD_SKILL_RATE", "ADD_REWARD"], new("왕의 왕관", "King's Crown")),
        new(41, "armor", "item_armor_breastplate", ["ADD_WALL_HP", "ADD_ATK_RATE", "ADD_CRI_RATE"], new("흉갑", "Breastplate")),
        new(42, "armor", "item_armor_chest", ["ADD_WALL_HP", "ADD_CRI_DAMAGE", "ADD_REWARD"], new("강철 갑옷", "Steel Cuirass")),
        new(43, "armor", "item_armor_kimono", ["ADD_REWARD", "ADD_SKILL_RATE", "ADD_MAGICCHANCE"], new("비단 기모노", "Silk Kimono")),
        new(44, "armor", "item_armor_lamellar", ["ADD_WALL_HP", "ADD_KNOCKBACK", "ADD_ATK_RATE"], new("찰갑", "Lamellar Armor")),
        new(45, "armor", "item_armor_layered", ["ADD_WALL_HP", "ADD_REWARD", "ADD_SKILL_DAMAGE"], new("겹갑옷", "Layered Mail")),
        new(46, "armor", "item_armor_leather", ["ADD_REWARD", "ADD_CRI_RATE", "ADD_ATKRANGE"], new("가죽 갑옷", "Leather Jerkin")),
        new(47, "armor", "item_armor_robe", ["ADD_MAGICCHANCE", "ADD_SKILL_DAMAGE", "ADD_SKILL_RATE"], new("마법사 로브", "Wizard's Robe")),
        new(48, "armor", "item_armor_scale", ["ADD_WALL_HP", "ADD_CRI_RATE", "ADD_MULTYSHOTCOUNT"], new("비늘 갑옷", "Scale Mail")),
        new(49, "armor", "item_armor_spiked", ["ADD_WALL_HP", "ADD_CRI_DAMAGE", "ADD_KNOCKBACK"], new("가시 갑옷", "Spiked Armor")),
        new(50, "armor", "item_armor_uniform", ["ADD_REWARD", "ADD_MAGICCHANCE", "ADD_WALL_HP"], new("근위대 제복", "Guard Uniform")),
        new(51, "armor", "item_shield", ["ADD_WALL_HP", "ADD_KNOCKBACK", "ADD_REWARD"], new("성벽 방패", "Rampart Shield")),
    ];
}
