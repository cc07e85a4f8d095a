namespace Stonewatch.Battle_UI;

/// <summary>Keys of the UI and Message entries the result screen shows.</summary>
internal static class ResultText
{
    public const int Victory = 210;
    public const int Defeat = 211;
    public const int Ok = 212;
    public const int Again = 213;
    public const int DamageRank = 214;
    public const int NoVideo = 215;
    public const int RewardTaken = 216;
    public const int Rewards = 217;
    public const int NoRewards = 220;

    /// <summary>UI: how far a boss rush went; {0} bosses defeated, {1} the goal, {2} the best run.</summary>
    public const int BossRushTally = 263;

    /// <summary>Message: no boss tries left.</summary>
    public const int NoBossTries = 2;

    /// <summary>Message: no video is ready.</summary>
    public const int NoVideoReady = 3;

    /// <summary>Message: no boss rush tries left.</summary>
    public const int NoBossRushTries = 36;

    /// <summary>Message: no entries left of a dungeon; {0} its name.</summary>
    public const int NoDungeonEntries = 45;

    /// <summary>Message: the inventory is full.</summary>
    public const int InventoryFull = 46;
}
