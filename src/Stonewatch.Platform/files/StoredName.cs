namespace Stonewatch.Platform.Files;

/// <summary>
/// The rules for the names the game gives its files: a plain name directly inside the data folder, so no
/// caller can reach outside it or clash with the store's own temporary and previous copies.
/// </summary>
internal static class StoredName
{
    internal const string BackupSuffix = ".bak";
    internal const string TempSuffix = ".tmp";

    private static readonly char[] forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];
    private static readonly string[] deviceNames =
    [
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>Throws an <see cref="ArgumentException"/> that says what is wrong with the name.</summary>
    internal static void Validate(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("A stored file needs a name.", nameof(name));
        }
        if (Path.IsPathRooted(name) || name.IndexOfAny(forbidden) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            throw Refused(name, "it must be a plain file name without folders, drive letters or \"..\"");
        }
        if (HasControlCharacter(name) || name.StartsWith(' ') || name.EndsWith(' ') || name.EndsWith('.'))
        {
            throw Refused(name, "it has control characters or begins or ends with a space or a dot");
        }
        if (name.EndsWith(BackupSuffix, StringComparison.OrdinalIgnoreCase) || name.EndsWith(TempSuffix, StringComparison.OrdinalIgnoreCase))
        {
            throw Refused(name, $"names ending in {BackupSuffix} or {TempSuffix} are the store's own copies");
        }
        if (IsDeviceName(name))
        {
            // Windows opens these as devices wherever they appear, whatever the folder
            throw Refused(name, "it is a reserved device name");
        }
    }

    private static ArgumentException Refused(string name, string reason) =>
        new($"The stored file name \"{name}\" is refused: {reason}.", nameof(name));

    private static bool HasControlCharacter(string name)
    {
        foreach (char c in name)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsDeviceName(string name)
    {
        int dot = name.IndexOf('.');
        var stem = dot < 0 ? name.AsSpan() : name.AsSpan(0, dot);
        foreach (var device in deviceNames)
        {
            if (stem.Equals(device, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }
}
