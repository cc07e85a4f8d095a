namespace Stonewatch.Player;

/// <summary>
/// Whether what the game shows is on disk: which save files' last write failed, why, and whether the player has been
/// told. A failure is told once; every later save point writes the whole state again (the file that failed with it),
/// and once each failing file has been written the game is back to normal, so a failure after that is told again. The screens read it; only
/// <see cref="CurrentGame"/>'s saves write it.
/// </summary>
public sealed class SaveHealth
{
    private readonly List<string> failing = [];

    /// <summary>True while some file's last write failed: progress is kept in memory only.</summary>
    public bool Unsaved => failing.Count > 0;

    /// <summary>Why the latest failed write failed, in the system's words; empty while nothing has failed.</summary>
    public string Reason { get; private set; } = "";

    /// <summary>True when writes are failing and the player has not heard of it yet.</summary>
    public bool NeedsTelling { get; private set; }

    /// <summary>True while the last write of <paramref name="file"/> failed.</summary>
    public bool IsFailing(string file) => failing.Contains(file);

    /// <summary>The player has been told of the failing saves (a message, the quit window).</summary>
    public void Told() => NeedsTelling = false;

    /// <summary>Records how a write of <paramref name="file"/> ended: <paramref name="failure"/> says why it failed, null when it was written.</summary>
    internal void Record(string file, string? failure)
    {
        if (failure is null)
        {
            failing.Remove(file);
            if (failing.Count == 0)
            {
                // written before anyone was told: there is nothing left to tell
                (Reason, NeedsTelling) = ("", false);
            }
            return;
        }
        if (failing.Count == 0)
        {
            NeedsTelling = true;
        }
        if (!failing.Contains(file))
        {
            failing.Add(file);
        }
        Reason = failure;
    }
}
