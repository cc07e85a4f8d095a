namespace Stonewatch.Player.Json;

/// <summary>A save document the game cannot use: bad JSON, or a member of the wrong kind. The message says where.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string problem, Exception? inner = null)
        : this("", problem, inner)
    {
    }

    private SaveFormatException(string path, string problem, Exception? inner)
        : base(path.Length == 0 ? problem : $"{path}: {problem}", inner)
    {
        Path = path;
        Problem = problem;
    }

    /// <summary>Where the fault is, as members and slots from the root ("haveItemList[3].grade"); empty for the document itself.</summary>
    public string Path { get; }

    public string Problem { get; }

    /// <summary>The same fault seen from the member or slot that holds it ("goods", "[3]").</summary>
    internal SaveFormatException Within(string step)
    {
        string joint = Path.Length == 0 || Path[0] == '[' ? "" : ".";
        return new SaveFormatException(step + joint + Path, Problem, InnerException);
    }
}
