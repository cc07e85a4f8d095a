namespace Stonewatch.Desktop.Text;

/// <summary>The codepoints the fonts start with: what any text is likely to need, plus everything the tables say.</summary>
internal static class FontCoverage
{
    public static CodepointSet Initial(string tablesFolder)
    {
        var set = new CodepointSet();
        set.AddRange(0x20, 0x7E);      // ASCII
        set.AddRange(0xA0, 0xFF);      // Latin-1
        set.AddRange(0x2010, 0x2027);  // dashes, quotes, bullets, ellipsis
        set.AddRange(0x3131, 0x318E);  // Hangul compatibility jamo
        if (Directory.Exists(tablesFolder))
        {
            foreach (string file in Directory.EnumerateFiles(tablesFolder, "*", SearchOption.AllDirectories))
            {
                set.AddText(File.ReadAllText(file));
            }
        }
        return set;
    }
}
