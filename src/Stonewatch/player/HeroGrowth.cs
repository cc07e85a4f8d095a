using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>
/// The four ways a hero grows: level up (Money), upgrade of its grade (Jem), awakening (Book) and star upgrade
/// (Money). Each reads the row of the hero's current value, checks in a fixed order, and on success raises the
/// field and takes the price from the goods; the caller saves. A refusal names its Message table entry and
/// changes nothing.
/// </summary>
public static class HeroGrowth
{
    public const int LevelAtEnd = 5;
    public const int LevelAtCap = 6;
    public const int ShortOfMoney = 7;
    public const int ShortOfJem = 8;
    public const int GradeAtEnd = 9;
    public const int LevelBelowUpgrade = 10;
    public const int AwakeAtEnd = 11;
    public const int ShortOfBook = 12;
    public const int StarAtEnd = 13;
    public const int ShortOfStars = 14;

    /// <summary>The highest level at the hero's grade: the grade's needed level, or at the last grade the end of the level table.</summary>
    public static int LevelCap(PlayerData.Character hero)
    {
        var tables = GameTables.instance;
        if (Row(tables.UpgradeData_Manager.Dic_Index, tables.UpgradeData_Manager.upgradeDataList, hero.grade) is { needLevel: > 0 } upgrade)
        {
            return upgrade.needLevel;
        }
        var levels = tables.LevelData_Manager.levelDataList;
        return levels.Count > 0 ? levels[^1].index : 0;
    }

    /// <summary>Money for the next level; below 1 (<see cref="LastStep"/>) at the end of the table, even while the grade's cap blocks it.</summary>
    public static long LevelUpPrice(PlayerData.Character hero)
    {
        var levels = GameTables.instance.LevelData_Manager;
        return NextPrice(levels.Dic_Index, hero.level, Row(levels.Dic_Index, levels.levelDataList, hero.level)?.price);
    }

    public static long UpgradePrice(PlayerData.Character hero)
    {
        var upgrades = GameTables.instance.UpgradeData_Manager;
        return NextPrice(upgrades.Dic_Index, hero.grade, Row(upgrades.Dic_Index, upgrades.upgradeDataList, hero.grade)?.price);
    }

    public static long AwakePrice(PlayerData.Character hero)
    {
        var awakes = GameTables.instance.AwakeData_Manager;
        return NextPrice(awakes.Dic_Index, hero.awakeCount, Row(awakes.Dic_Index, awakes.awakeDataList, hero.awakeCount)?.price);
    }

    public static long StarUpgradePrice(PlayerData.Character hero)
    {
        var stars = GameTables.instance.StarData_Manager;
        return NextPrice(stars.Dic_Index, hero.starGrade, Row(stars.Dic_Index, stars.starDataList, hero.starGrade)?.price);
    }

    public static OperationResult LevelUp(PlayerData player, int haveCharacterIndex)
    {
        var hero = player.haveCharacterList[haveCharacterIndex];
        long price = LevelUpPrice(hero);
        if (LastStep.Is(price))
        {
            return OperationResult.Refused(LevelAtEnd);
        }
        if (hero.level >= LevelCap(hero))
        {
            return OperationResult.Refused(LevelAtCap);
        }
        if (!player.goods.TryAdd(GoodsKind.Money, -price))
        {
            return OperationResult.Refused(ShortOfMoney);
        }
        hero.level++;
        return OperationResult.Paid(GoodsKind.Money, price);
    }

    public static OperationResult Upgrade(PlayerData player, int haveCharacterIndex)
    {
        var hero = player.haveCharacterList[haveCharacterIndex];
        long price = UpgradePrice(hero);
        if (LastStep.Is(price))
        {
            return OperationResult.Refused(GradeAtEnd);
        }
        // a price above 0 means the row exists
        if (hero.level < GameTables.instance.UpgradeData_Manager.GetUpgradeData(hero.grade).needLevel)
        {
            return OperationResult.Refused(LevelBelowUpgrade);
        }
        if (!player.goods.TryAdd(GoodsKind.Jem, -price))
        {
            return OperationResult.Refused(ShortOfJem);
        }
        hero.grade++;
        return OperationResult.Paid(GoodsKind.Jem, price);
    }

    public static OperationResult Awake(PlayerData player, int haveCharacterIndex)
    {
        var hero = player.haveCharacterList[haveCharacterIndex];
        long price = AwakePrice(hero);
        if (LastStep.Is(price))
        {
            return OperationResult.Refused(AwakeAtEnd);
        }
        if (!player.goods.TryAdd(GoodsKind.Book, -price))
        {
            return OperationResult.Refused(ShortOfBook);
        }
        hero.awakeCount++;
        return OperationResult.Paid(GoodsKind.Book, price);
    }

    /// <summary>Stars are a running total compared with the step's cumulative need; the upgrade spends none of them.</summary>
    public static OperationResult StarUpgrade(PlayerData player, int haveCharacterIndex)
    {
        var hero = player.haveCharacterList[haveCharacterIndex];
        long price = StarUpgradePrice(hero);
        if (LastStep.Is(price))
        {
            return OperationResult.Refused(StarAtEnd);
        }
        if (hero.starCount < GameTables.instance.StarData_Manager.GetStarData(hero.starGrade).needTotalStar)
        {
            return OperationResult.Refused(ShortOfStars);
        }
        if (!player.goods.TryAdd(GoodsKind.Money, -price))
        {
            return OperationResult.Refused(ShortOfMoney);
        }
        hero.starGrade++;
        return OperationResult.Paid(GoodsKind.Money, price);
    }

    // a value with no row of its own (a damaged save) or no row after it has no next step, whatever its price says
    private static long NextPrice(IReadOnlyDictionary<int, int> index, int value, long? price) =>
        price is { } known && value < int.MaxValue && index.ContainsKey(value + 1) ? known : 0;

    private static T? Row<T>(IReadOnlyDictionary<int, int> index, IReadOnlyList<T> rows, int key)
        where T : class =>
        index.TryGetValue(key, out int position) ? rows[position] : null;
}
