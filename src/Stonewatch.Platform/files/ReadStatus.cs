namespace Stonewatch.Platform.Files;

/// <summary>How a read of a stored file ended.</summary>
public enum ReadStatus
{
    /// <summary>The file was read and accepted.</summary>
    Loaded,

    /// <summary>The file was missing or rejected; the previous copy was accepted and put back in its place.</summary>
    LoadedFromBackup,

    /// <summary>Neither the file nor a previous copy exists.</summary>
    Missing,

    /// <summary>Something was there but nothing could be read or accepted.</summary>
    Unreadable,
}
