namespace Stonewatch.Platform.GameServices;

/// <summary>How a game-services request ended. Its name is what a message shows the player, so keep the names plain.</summary>
public enum ServiceStatus
{
    Success,

    /// <summary>No player is signed in.</summary>
    NotSignedIn,

    /// <summary>An achievement, leaderboard or slot name the service cannot take (empty, a path, too long).</summary>
    InvalidName,

    /// <summary>The slot asked for was not opened by this client, or another was opened since.</summary>
    NotOpen,

    /// <summary>The service's storage could not be reached, read or written.</summary>
    StorageError,

    /// <summary>The slot holds something that cannot be read back (not text, a link, too large).</summary>
    Unreadable,

    /// <summary>The slot holds a more recently saved content than the one committed, which was therefore not written.</summary>
    NewerSaveKept,
}
