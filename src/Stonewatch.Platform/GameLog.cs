namespace Stonewatch.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>The platform log: diagnostics for developers, kept in memory and passed to the host's sink.</summary>
public sealed class GameLog
{
    private const int kept_entries = 2000;
    private readonly Queue<LogEntry> entries = new();

    /// <summary>The host's output (console, file); tests leave it empty and read <see cref="Entries"/>.</summary>
    public Action<LogEntry>? Sink { get; set; }

    public IReadOnlyCollection<LogEntry> Entries => entries;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string fragment)
    {
        foreach (var entry in entries)
        {
            if (entry.Text.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        if (entries.Count == kept_entries)
        {
            entries.Dequeue();
        }
        entries.Enqueue(entry);
        Sink?.Invoke(entry);
    }
}

/// <summary>Static access to the current runtime's log.</summary>
public static class Log
{
    public static void Info(string text) => Runtime.Current.Log.Info(text);
    public static void Warning(string text) => Runtime.Current.Log.Warning(text);
    public static void Error(string text) => Runtime.Current.Log.Error(text);
}
