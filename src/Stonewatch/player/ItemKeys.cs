using System.Globalization;

namespace Stonewatch.Player;

/// <summary>
/// Makes item keys: the creation time in UTC as text, with a counter appended when an owned item already has that
/// text, because equipment finds items by key and the clock may repeat or be set back.
/// </summary>
internal static class ItemKeys
{
    public static string Next(DateTime now, IReadOnlyList<PlayerData.Item?> owned)
    {
        string stamp = now.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture);
        string key = stamp;
        for (int repeat = 2; IsTaken(key, owned); repeat++)
        {
            key = string.Create(CultureInfo.InvariantCulture, $"{stamp}#{repeat}");
        }
        return key;
    }

    private static bool IsTaken(string key, IReadOnlyList<PlayerData.Item?> owned)
    {
        foreach (var item in owned)
        {
            if (item?.haveIndex == key)
            {
                return true;
            }
        }
        return false;
    }
}
