using System.Globalization;

namespace Stonewatch.Services;

/// <summary>
/// The first two numbers of a version text ("1.5.2" is 1.5). Later parts are left out on purpose: a patch on the
/// store does not ask the player to update.
/// </summary>
public readonly record struct GameVersion(int Major, int Minor) : IComparable<GameVersion>
{
    /// <summary>Most parts a version has ("1.5.2.30"); a longer run of numbers is not a version.</summary>
    public const int MaxParts = 4;

    /// <summary>Most digits in one part; a store that lists a longer number is not telling a version.</summary>
    public const int MaxPartDigits = 6;

    /// <summary>
    /// Reads "major.minor[.patch[.build]]": two to <see cref="MaxParts"/> parts of one to <see cref="MaxPartDigits"/>
    /// digits, nothing else but the whitespace around it; false for anything else.
    /// </summary>
    public static bool TryParse(string? text, out GameVersion version)
    {
        version = default;
        if (text is null)
        {
            return false;
        }
        var parts = text.Trim().Split('.');
        if (parts.Length < 2 || parts.Length > MaxParts)
        {
            return false;
        }
        foreach (string part in parts)
        {
            if (part.Length is 0 or > MaxPartDigits || !part.All(char.IsAsciiDigit))
            {
                return false;
            }
        }
        version = new GameVersion(Parse(parts[0]), Parse(parts[1]));
        return true;
    }

    /// <summary>Compared part by part: 2.0 is newer than 1.5, 1.10 newer than 1.9.</summary>
    public int CompareTo(GameVersion other) => Major != other.Major ? Major.CompareTo(other.Major) : Minor.CompareTo(other.Minor);

    public bool IsNewerThan(GameVersion other) => CompareTo(other) > 0;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Major}.{Minor}");

    private static int Parse(string digits) => int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
}
