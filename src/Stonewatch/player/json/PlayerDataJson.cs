/*
 * Describes how a player record becomes save JSON and comes back, as tables that pair a member
 * name with a codec, a getter and a setter. Contract is the root and nests Goods, Character and
 * Item, so SaveJson needs only Contract to write or read a whole player. An optional last delegate
 * on a field supplies the value for a file that lacks that member, where a plain default would
 * mislead. The quoted names are the file format: a C# member can be renamed freely, but changing
 * its string stops older saves from matching. Array lengths and index ranges are not checked here;
 * PlayerLoadFixUps mends short shop and item arrays.
 */
using Stonewatch.Data;

namespace Stonewatch.Player.Json;

/// <summary>The saved form of <see cref="PlayerData"/> and its records: members in declaration order under their own names.</summary>
public static class PlayerDataJson
{
    /// <summary>
    /// Stands first because static initializers run from top to bottom: Contract passes this object
    /// on while it is being built, and would pass null if the field were declared below it. It
    /// serves the flat number arrays and is also the element codec of Deck, an array of arrays.
    /// </summary>
    private static readonly JsonCodec<int[]> ints = JsonCodecs.ArrayOf(JsonCodecs.Int32);

    /// <summary>
    /// The last delegate of each amount marks it NotSaved when the file has no such member, which
    /// keeps "never stored" apart from a stored 0. A goods object holding only "Money": 5 thus
    /// gives Money 5 and leaves Jem, Book and Hammer at NotSaved. These delegates belong to members
    /// of a goods object that is present; when the whole object is absent, Contract calls NoGoods
    /// instead, so a new amount needs its marker in both places. This property must also stay above
    /// Contract, which uses it while initializing.
    /// </summary>
    public static JsonContract<PlayerData.Goods> Goods { get; } = new JsonContract<PlayerData.Goods>(static () => new PlayerData.Goods())
        .Field("Money", JsonCodecs.Int64, static g => g.Money, static (g, v) => g.Money = v, static g => g.Money = PlayerData.Goods.NotSaved)
        .Field("Jem", JsonCodecs.Int64, static g => g.Jem, static (g, v) => g.Jem = v, static g => g.Jem = PlayerData.Goods.NotSaved)
        .Field("Book", JsonCodecs.Int64, static g => g.Book, static (g, v) => g.Book = v, static g => g.Book = PlayerData.Goods.NotSaved)
        .Field("Hammer", JsonCodecs.Int64, static g => g.Hammer, static (g, v) => g.Hammer = v, static g => g.Hammer = PlayerData.Goods.NotSaved);

    /// <summary>
    /// haveIndex is a number here, while an Item's haveIndex is text, so the two codecs are not
    /// interchangeable. The three equip setters turn null into empty text, but the getters write
    /// the member as it stands, so that rule holds for records that were read and not for ones
    /// filled elsewhere. No field has a delegate for an absent member, so a save without one gets
    /// no special marker for it, unlike Goods. Contract uses this object for the elements of
    /// haveCharacterList, without the OrNull wrapper that items get, and so it must be declared
    /// above Contract.
    /// </summary>
    public static JsonContract<PlayerData.Character> Character { get; } = new JsonContract<PlayerData.Character>(static () => new PlayerData.Character())
        .Field("haveIndex", JsonCodecs.Int32, static c => c.haveIndex, static (c, v) => c.haveIndex = v)
        .Field("characterIndex", JsonCodecs.Int32, static c => c.characterIndex, static (c, v) => c.characterIndex = v)
        .Field("isTeam", JsonCodecs.Boolean, static c => c.isTeam, static (c, v) => c.isTeam = v)
        .Field("level", JsonCodecs.Int32, static c => c.level, static (c, v) => c.level = v)
        .Field("grade", JsonCodecs.Int32, static c => c.grade, static (c, v) => c.grade = v)
        .Field("isNew", JsonCodecs.Boolean, static c => c.isNew, static (c, v) => c.isNew = v)
        .Field("awakeCount", JsonCodecs.Int32, static c => c.awakeCount, static (c, v) => c.awakeCount = v)
        .Field("starCount", JsonCodecs.Int32, static c => c.starCount, static (c, v) => c.starCount = v)
        .Field("starGrade", JsonCodecs.Int32, static c => c.starGrade, static (c, v) => c.starGrade = v)
        // null would break the "empty text means nothing worn" checks, so a null in the file reads as empty
        .Field("equipWeapon", JsonCodecs.Text, static c => c.equipWeapon, static (c, v) => c.equipWeapon = v ?? "")
        .Field("equipHelmet", JsonCodecs.Text, static c => c.equipHelmet, static (c, v) => c.equipHelmet = v ?? "")
        .Field("equipArmor", JsonCodecs.Text, static c => c.equipArmor, static (c, v) => c.equipArmor = v ?? "");

    /// <summary>
    /// Describes an item that exists; empty slots are handled by Contract, which wraps this in
    /// OrNull so that a null keeps its place in haveItemList and later items keep their slot
    /// numbers. With slots [sword, null, helmet], the helmet is still in slot 2 after a save and a
    /// load. The haveIndex setter stores what it is given, with no replacement of null such as the
    /// worn-equipment texts have.
    /// </summary>
    public static JsonContract<PlayerData.Item> Item { get; } = new JsonContract<PlayerData.Item>(static () => new PlayerData.Item())
        .Field("haveIndex", JsonCodecs.Text, static i => i.haveIndex, static (i, v) => i.haveIndex = v)
        .Field("itemIndex", JsonCodecs.Int32, static i => i.itemIndex, static (i, v) => i.itemIndex = v)
        .Field("grade", JsonCodecs.Int32, static i => i.grade, static (i, v) => i.grade = v)
        .Field("level", JsonCodecs.Int32, static i => i.level, static (i, v) => i.level = v)
        .Field("isEquip", JsonCodecs.Boolean, static i => i.isEquip, static (i, v) => i.isEquip = v)
        .Field("isNew", JsonCodecs.Boolean, static i => i.isNew, static (i, v) => i.isNew = v);

    /// <summary>The whole player file; reading it needs a running game, as a fresh <see cref="PlayerData"/> does.</summary>
    public static JsonContract<PlayerData> Contract { get; } = new JsonContract<PlayerData>(static () => new PlayerData())
        .Field("goods", Goods, static p => p.goods, static (p, v) => p.goods = v, static p => p.goods = NoGoods())
        .Field("haveCharacterList", JsonCodecs.ListOf(Character), static p => p.haveCharacterList, static (p, v) => p.haveCharacterList = v)
        .Field("haveItemList", JsonCodecs.ArrayOf(JsonCodecs.OrNull(Item)), static p => p.haveItemList, static (p, v) => p.haveItemList = v)
        .Field("useHaveItemIndexList", JsonCodecs.ListOf(JsonCodecs.Int32), static p => p.useHaveItemIndexList, static (p, v) => p.useHaveItemIndexList = v)
        // a file without a formation has none, rather than hero 0 on every position; the load's repair sets one up
        .Field("BattleCharacters", ints, static p => p.BattleCharacters, static (p, v) => p.BattleCharacters = v, static p => p.BattleCharacters = [])
        .Field("Deck_0", ints, static p => p.Deck_0, static (p, v) => p.Deck_0 = v)
        .Field("Deck_1", ints, static p => p.Deck_1, static (p, v) => p.Deck_1 = v)
        .Field("Deck", JsonCodecs.ArrayOf(ints), static p => p.Deck, static (p, v) => p.Deck = v)
        .Field("activeDeck", JsonCodecs.Int32, static p => p.activeDeck, static (p, v) => p.activeDeck = v)
        .Field("BossStageIndex", JsonCodecs.Int32, static p => p.BossStageIndex, static (p, v) => p.BossStageIndex = v)
        .Field("BossCount", JsonCodecs.Int32, static p => p.BossCount, static (p, v) => p.BossCount = v)
        .Field("stageType", JsonCodecs.EnumName<StageData.StageType>(), static p => p.stageType, static (p, v) => p.stageType = v)
        .Field("difficulty", JsonCodecs.EnumName<StageData.Difficulty>(), static p => p.difficulty, static (p, v) => p.difficulty = v)
        .Field("NormalStageIndex", JsonCodecs.Int32, static p => p.NormalStageIndex, static (p, v) => p.NormalStageIndex = v)
        .Field("NormalStageRepeatCount", JsonCodecs.Int32, static p => p.NormalStageRepeatCount, static (p, v) => p.NormalStageRepeatCount = v)
        .Field("lastPlayDate_Year", JsonCodecs.Int32, static p => p.lastPlayDate_Year, static (p, v) => p.lastPlayDate_Year = v)
        .Field("lastPlayDate_Month", JsonCodecs.Int32, static p => p.lastPlayDate_Month, static (p, v) => p.lastPlayDate_Month = v)
        .Field("lastPlayDate_Day", JsonCodecs.Int32, static p => p.lastPlayDate_Day, static (p, v) => p.lastPlayDate_Day = v)
        .Field("SaveDate", JsonCodecs.Text, static p => p.SaveDate, static (p, v) => p.SaveDate = v)
        .Field("isAdOverView", JsonCodecs.Boolean, static p => p.isAdOverView, static (p, v) => p.isAdOverView = v)
        .Field("traningCounts", ints, static p => p.traningCounts, static (p, v) => p.traningCounts = v)
        .Field("isSpeedInfinite", JsonCodecs.Boolean, static p => p.isSpeedInfinite, static (p, v) => p.isSpeedInfinite = v)
        .Field("SpeedTime", JsonCodecs.Int32, static p => p.SpeedTime, static (p, v) => p.SpeedTime = v)
        .Field("isOnSpeed2", JsonCodecs.Boolean, static p => p.isOnSpeed2, static (p, v) => p.isOnSpeed2 = v)
        .Field("shopCharacterIndex", ints, static p => p.shopCharacterIndex, static (p, v) => p.shopCharacterIndex = v)
        .Field("shopCharacterCounts", ints, static p => p.shopCharacterCounts, static (p, v) => p.shopCharacterCounts = v)
        .Field("BossRushCount", JsonCodecs.Int32, static p => p.BossRushCount, static (p, v) => p.BossRushCount = v)
        .Field("BossRushRecord", JsonCodecs.Int32, static p => p.BossRushRecord, static (p, v) => p.BossRushRecord = v)
        .Field("DungeonStageIndex", JsonCodecs.Int32, static p => p.DungeonStageIndex, static (p, v) => p.DungeonStageIndex = v)
        .Field("DungeonWeaponCount", JsonCodecs.Int32, static p => p.DungeonWeaponCount, static (p, v) => p.DungeonWeaponCount = v)
        .Field("DungeonWeaponCount_Jem", JsonCodecs.Int32, static p => p.DungeonWeaponCount_Jem, static (p, v) => p.DungeonWeaponCount_Jem = v)
        .Field("DungeonHelmetCount", JsonCodecs.Int32, static p => p.DungeonHelmetCount, static (p, v) => p.DungeonHelmetCount = v)
        .Field("DungeonHelmetCount_Jem", JsonCodecs.Int32, static p => p.DungeonHelmetCount_Jem, static (p, v) => p.DungeonHelmetCount_Jem = v)
        .Field("DungeonArmorCount", JsonCodecs.Int32, static p => p.DungeonArmorCount, static (p, v) => p.DungeonArmorCount = v)
        .Field("DungeonArmorCount_Jem", JsonCodecs.Int32, static p => p.DungeonArmorCount_Jem, static (p, v) => p.DungeonArmorCount_Jem = v)
        .Field("dungeonWeaponCharaceCount", JsonCodecs.Int32, static p => p.dungeonWeaponCharaceCount, static (p, v) => p.dungeonWeaponCharaceCount = v)
        .Field("dungeonHelmetCharaceCount", JsonCodecs.Int32, static p => p.dungeonHelmetCharaceCount, static (p, v) => p.dungeonHelmetCharaceCount = v)
        .Field("dungeonArmorCharaceCount", JsonCodecs.Int32, static p => p.dungeonArmorCharaceCount, static (p, v) => p.dungeonArmorCharaceCount = v);

    /// <summary>
    /// Stands in for a "goods" member that is absent altogether. The per-amount delegates in Goods
    /// have no object to work on in that case, so all four amounts are marked here by hand; one
    /// left out would keep its constructor value and could pass for a saved amount. Each call
    /// builds a new object, so two loaded players never share one Goods that a later change would
    /// alter for both.
    /// </summary>
    private static PlayerData.Goods NoGoods() => new()
    {
        Money = PlayerData.Goods.NotSaved,
        Jem = PlayerData.Goods.NotSaved,
        Book = PlayerData.Goods.NotSaved,
        Hammer = PlayerData.Goods.NotSaved,
    };
}
