namespace Stonewatch.Battle.Rewards;

/// <summary>The currency a result screen's video pays.</summary>
public enum ADRewardType
{
    Money = 0,
    Jem = 1,
    Book = 2,
    Hammer = 3,
}
