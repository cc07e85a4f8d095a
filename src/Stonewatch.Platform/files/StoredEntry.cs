namespace Stonewatch.Platform.Files;

/// <summary>
/// What a path in the data folder holds, seen as the name itself: a link is reported as a link, never as what it
/// points to, so the store can refuse to read, write or rename through it.
/// </summary>
internal readonly record struct StoredEntry(StoredEntryKind Kind, long Length)
{
    private static readonly StoredEntry missing = new(StoredEntryKind.Missing, 0);

    public static StoredEntry Of(string path)
    {
        try
        {
            // FileInfo reads the name's own status (lstat), so a link's target plays no part
            var info = new FileInfo(path);
            var attributes = info.Attributes;
            if ((int)attributes == -1)
            {
                return missing;
            }
            if (info.LinkTarget is not null || attributes.HasFlag(FileAttributes.ReparsePoint))
            {
                return new(StoredEntryKind.Link, 0);
            }
            return attributes.HasFlag(FileAttributes.Directory)
                ? new(StoredEntryKind.Folder, 0)
                : new(StoredEntryKind.File, info.Length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // a name whose status cannot even be read cannot be read or replaced either; the call that tries says why
            return missing;
        }
    }
}
