using System.Globalization;

namespace Stonewatch.Services;

/// <summary>
/// The first two numbers of a version text ("1.5.2" is 1.5). Later parts are left out on purpose: a patch on the
/// store does not ask the player to update.
/// </summary>
public readonly record struct GameVersion(int Major, int Minor) : IComparable<GameVersion>
{
    /// <summary>Reads "major.minor[.more]"; false when there are fewer than two parts or either is not a whole number.</summary>
    public static bool TryParse(string? text, out GameVersion version)
    {
        version = default;
        if (text is null)
        {
            return false;
        }
        var parts = text.Trim().Split('.');
        if (parts.Length < 2 || !TryPart(parts[0], out int major) || !TryPart(parts[1], out int minor))
        {
            return false;
        }
        version = new GameVersion(major, minor);
        return true;
    }

    /// <summary>Compared part by part: 2.0 is newer than 1.5, 1.10 newer than 1.9.</summary>
    public int CompareTo(GameVersion other) => Major != other.Major ? Major.CompareTo(other.Major) : Minor.CompareTo(other.Minor);

    public bool IsNewerThan(GameVersion other) => CompareTo(other) > 0;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Major}.{Minor}");

    private static bool TryPart(string part, out int value) =>
        int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
