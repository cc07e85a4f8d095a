namespace Stonewatch.Services;

/// <summary>How an upload to or a download from the saved-game slot ended, as the save and load windows tell it.</summary>
public enum CloudStatus
{
    Success,

    /// <summary>No player was signed in; sign-in was started instead (a failed one shows Message 4).</summary>
    NotSignedIn,

    /// <summary>Another slot operation was under way; nothing was done (a download also starts sign-in).</summary>
    Busy,

    /// <summary>The slot could not be opened (Message 30 for an upload, 22 for a download).</summary>
    OpenFailed,

    /// <summary>The slot's bytes could not be read (Message 22).</summary>
    ReadFailed,

    /// <summary>The slot holds no bytes: nothing was saved to it yet (Message 21).</summary>
    Empty,

    /// <summary>The slot holds something that is not a player save the game can use (Message 22).</summary>
    NotASave,

    /// <summary>The new bytes could not be written; only logged, the slot keeps what it held.</summary>
    CommitFailed,

    /// <summary>The slot holds a save made more recently on another machine, which was kept in place of the upload.</summary>
    NewerSaveKept,
}
