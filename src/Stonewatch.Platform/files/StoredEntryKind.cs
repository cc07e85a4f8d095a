namespace Stonewatch.Platform.Files;

/// <summary>The kinds of thing a name in the data folder can be, as far as the store cares.</summary>
internal enum StoredEntryKind
{
    Missing,

    /// <summary>Not a folder and not a link: a plain file, or a special one (a pipe, a device) that looks the same from here.</summary>
    File,

    Folder,

    /// <summary>A symbolic link (or a Windows junction), whatever it points to, dangling or not.</summary>
    Link,
}
