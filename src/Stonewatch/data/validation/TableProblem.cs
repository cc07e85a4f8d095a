namespace Stonewatch.Data.Validation;

/// <summary>One fault of a table folder, printed as <c>Table "X" line N, column "C": problem</c>.</summary>
public sealed record TableProblem(string Table, int Line, string? Column, string Message)
{
    /// <summary>A fault at a line (1-based, the header is 1; 0 for the whole table) and column.</summary>
    public static TableProblem At(string table, int line, string? column, string problem) =>
        new(table, line, column, TableLoadException.Describe(table, line, column, null, problem));

    public static TableProblem From(TableLoadException error) => new(error.Table, error.Line, error.Column, error.Message);

    public override string ToString() => Message;
}
