namespace Stonewatch.Data;

/// <summary>Tables that did not pass the check were asked for: names the folder and lists every problem, one a line.</summary>
public sealed class TableCheckException(TableSet set)
    : Exception($"The tables in {set.Folder} cannot be played:{Environment.NewLine}{string.Join(Environment.NewLine, set.Problems)}")
{
    public TableSet Set { get; } = set;
}
