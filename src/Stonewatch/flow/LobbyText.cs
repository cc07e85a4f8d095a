namespace Stonewatch.Flow;

/// <summary>Keys of the UI and Message entries the lobby shows.</summary>
internal static class LobbyText
{
    public const int Heroes = 200;
    public const int Inventory = 201;
    public const int Shop = 202;
    public const int Training = 203;
    public const int Codex = 204;
    public const int CloudSave = 205;
    public const int Explore = 206;
    public const int ExploreReward = 207;

    /// <summary>Message: no hero stands on the wall.</summary>
    public const int NoHero = 15;

    /// <summary>Message: no unequipped item to show.</summary>
    public const int NoItem = 44;
}
