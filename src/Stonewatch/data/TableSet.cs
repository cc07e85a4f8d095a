using Stonewatch.Data.Validation;

namespace Stonewatch.Data;

/// <summary>A folder of tables after the check: the loaded registry when it passed, else every problem found.</summary>
public sealed record TableSet(string Folder, GameTables? Tables, IReadOnlyList<TableProblem> Problems)
{
    public bool IsPlayable => Tables is not null;
}
