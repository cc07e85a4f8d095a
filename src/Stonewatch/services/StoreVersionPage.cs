namespace Stonewatch.Services;

/// <summary>Finds the version text on the store listing page: it follows the sixth version marker and runs to the next tag.</summary>
public static class StoreVersionPage
{
    /// <summary>The marker that precedes the listing's info values: <c>"htlgb"&gt;</c>.</summary>
    public const string Marker = "\"htlgb\">";

    /// <summary>The version is the value after this occurrence of the marker.</summary>
    public const int Occurrence = 6;

    /// <summary>False, with an empty text, when the page holds the marker fewer than six times.</summary>
    public static bool TryFindVersion(string page, out string versionText)
    {
        versionText = "";
        int at = 0;
        for (int i = 0; i < Occurrence; i++)
        {
            int found = page.IndexOf(Marker, at, StringComparison.Ordinal);
            if (found < 0)
            {
                return false;
            }
            at = found + Marker.Length;
        }
        int end = page.IndexOf('<', at);
        versionText = (end < 0 ? page[at..] : page[at..end]).Trim();
        return true;
    }
}
