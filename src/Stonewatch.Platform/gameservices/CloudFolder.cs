namespace Stonewatch.Platform.GameServices;

/// <summary>
/// The folder the saved-game slots live in. By default it is inside the data folder; a player may choose any other
/// (one a sync tool shares between machines), and that choice is outside input: it is trimmed of blanks and quotes,
/// "~" is the home folder, a relative path is taken from the data folder, and the result is a full, normalised path.
/// </summary>
public static class CloudFolder
{
    /// <summary>The default slot folder's name inside the data folder.</summary>
    public const string DefaultName = "cloud";

    // far beyond any folder a player picks, and short of what every file system takes
    private const int max_length = 1024;

    /// <summary>The default slot folder of a data folder.</summary>
    public static string DefaultIn(string dataFolder) => Path.Combine(Path.GetFullPath(dataFolder), DefaultName);

    /// <summary>
    /// Turns a chosen path into the folder it names; false with <paramref name="refusal"/> saying why for an empty path,
    /// one with control characters, one that names a file, or one the system cannot take.
    /// </summary>
    public static bool TryNormalise(string? chosen, string dataFolder, out string folder, out string refusal)
    {
        folder = "";
        string path = (chosen ?? "").Trim().Trim('"', '\'').Trim();
        if (path.Length == 0)
        {
            refusal = "No folder was given.";
            return false;
        }
        if (path.Length > max_length || HasControlCharacter(path))
        {
            refusal = "The folder's path is too long or has control characters.";
            return false;
        }
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal) || path.StartsWith("~\\", StringComparison.Ordinal))
        {
            path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path.Length > 2 ? path[2..] : "");
        }
        try
        {
            string full = Path.GetFullPath(path, Path.GetFullPath(dataFolder));
            folder = Path.TrimEndingDirectorySeparator(full);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            refusal = $"\"{path}\" is not a folder path: {error.Message}";
            return false;
        }
        if (File.Exists(folder))
        {
            refusal = $"{folder} is a file, not a folder.";
            folder = "";
            return false;
        }
        refusal = "";
        return true;
    }

    private static bool HasControlCharacter(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }
        return false;
    }
}
