namespace Stonewatch.Desktop.Drive;

/// <summary>A drive script that does not parse; the message has one line per error, each naming its line.</summary>
internal sealed class DriveSyntaxException(IReadOnlyList<string> errors)
    : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
