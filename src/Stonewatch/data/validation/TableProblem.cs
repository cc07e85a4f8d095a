using System.Globalization;
using System.Text.RegularExpressions;

namespace Stonewatch.Data.Validation;

/// <summary>
/// One fault of a table folder: where it is (table, line, column and cell, as far as known) and what is wrong;
/// printed as <c>Table "X" line N, column "C": problem</c>.
/// </summary>
public sealed partial record TableProblem(string Table, int Line, string? Column, string? Cell, string Problem)
{
    /// <summary>The whole line as <see cref="TableLoadException"/> prints it.</summary>
    public string Message => TableLoadException.Describe(Table, Line, Column, Cell, Problem);

    /// <summary>A fault at a line (1-based, the header is 1; 0 for the whole table) and column.</summary>
    public static TableProblem At(string table, int line, string? column, string problem) => new(table, line, column, null, problem);

    public static TableProblem From(TableLoadException error) => new(error.Table, error.Line, error.Column, error.Cell, error.Problem);

    /// <summary>A line a loader logged while it read <paramref name="table"/>; its place is taken from the text when the text names one.</summary>
    public static TableProblem FromLog(string table, string text)
    {
        var place = LoggedPlace().Match(text);
        if (!place.Success)
        {
            return At(table, 0, null, text);
        }
        int line = place.Groups["line"].Success ? int.Parse(place.Groups["line"].Value, CultureInfo.InvariantCulture) : 0;
        return new(place.Groups["table"].Value, line, Group(place, "column"), Group(place, "cell"), place.Groups["problem"].Value);
    }

    public override string ToString() => Message;

    private static string? Group(Match match, string name) => match.Groups[name].Success ? match.Groups[name].Value : null;

    [GeneratedRegex("""^Table "(?<table>[^"]+)"(?: line (?<line>\d+))?(?:, column "(?<column>[^"]*)")?(?:, cell "(?<cell>[^"]*)")?: (?<problem>.*)$""", RegexOptions.Singleline)]
    private static partial Regex LoggedPlace();
}
