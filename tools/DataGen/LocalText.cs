namespace DataGen;

/// <summary>One text in both shipped languages, escaped for a string table cell.</summary>
public readonly record struct LocalText(string Korean, string English)
{
    // the string tables cannot hold commas or line feeds: the game turns these escapes back
    public static string Escape(string text) => text.Replace(",", "@@`").Replace("\n", "\\n");

    public void AddTo(CsvTableWriter table, int key, string note) =>
        table.Add(key, Escape(Korean), Escape(English), note);

    public static CsvTableWriter NewTable(string name) => new(name, "INDEX", "KOREA", "ENGLISH", "NOTE");
}
