namespace Stonewatch.Services;

/// <summary>The Message table entries the game services tell the player.</summary>
public static class GameServicesText
{
    /// <summary>Not signed in to the game services.</summary>
    public const int NotSignedIn = 4;

    /// <summary>The slot holds no save yet.</summary>
    public const int CloudEmpty = 21;

    /// <summary>The slot could not be opened or read, or holds no usable save.</summary>
    public const int CloudLoadFailed = 22;

    /// <summary>The cloud copy replaced the local game; Start continues it.</summary>
    public const int CloudLoaded = 23;

    /// <summary>The slot could not be opened for an upload; {0} is the status name.</summary>
    public const int CloudSaveFailed = 30;
}
