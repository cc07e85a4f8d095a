/*
 * Keeps the signed-in player's achievements and leaderboard runs in memory, with a record file
 * behind each. LoadRecords fills both when a profile is adopted, and later queries read memory
 * only. A change is built as a copy, written to disk, and swapped into the field only when the
 * write succeeds, so a failed write leaves memory as it was. Each request calls its callback
 * before it returns.
 */
namespace Stonewatch.Platform.GameServices;

public sealed partial class LocalGameServices
{
    /// <summary>Runs kept per leaderboard, the best ones; a run below them still learns its rank.</summary>
    public const int KeptRuns = 100;

    private const int max_id_length = 64;

    /// <summary>
    /// In order of unlocking. The list is replaced and not added to, so one handed out through
    /// Achievements does not change under its reader.
    /// </summary>
    private List<AchievementUnlock> unlocked = [];
    /// <summary>
    /// Runs by leaderboard id, highest score first; ReportScore relies on that order to place a new
    /// run.
    /// </summary>
    private Dictionary<string, List<ServiceRecords.Run>> boards = [];

    public IReadOnlyList<AchievementUnlock> Achievements => IsSignedIn ? unlocked : [];

    public void UnlockAchievement(string id, Action<ServiceStatus>? completed = null)
    {
        // A callback that does nothing stands in for a missing one, so the exits below need no
        // null check.
        completed ??= static _ => { };
        if (!IsSignedIn)
        {
            completed(ServiceStatus.NotSignedIn);
            return;
        }
        if (!ValidId(id))
        {
            completed(ServiceStatus.InvalidName);
            return;
        }
        // Answered before anything is written or raised, which keeps the first date and stops a
        // second AchievementUnlocked.
        if (unlocked.Exists(u => u.Id == id))
        {
            completed(ServiceStatus.Success);
            return;
        }
        var unlock = new AchievementUnlock(id, TrimmedToSeconds(localNow()));
        List<AchievementUnlock> changed = [.. unlocked, unlock];
        var record = new ServiceRecords.Achievements
        {
            Unlocked = changed.ConvertAll(static u => new ServiceRecords.Unlock { Id = u.Id, At = ServiceRecords.Date(u.UnlockedAt) }),
        };
        if (!TryWrite(ServiceRecords.AchievementsFile, ServiceRecords.Write(record)))
        {
            completed(ServiceStatus.StorageError);
            return;
        }
        unlocked = changed;
        // Raised after the write and the swap, so a listener that reads Achievements already finds
        // the new entry.
        AchievementUnlocked?.Invoke(unlock);
        completed(ServiceStatus.Success);
    }

    public void ReportScore(string leaderboard, long score, Action<ScoreReport>? completed = null)
    {
        completed ??= static _ => { };
        if (!IsSignedIn)
        {
            completed(new ScoreReport(ServiceStatus.NotSignedIn, 0, false, 0));
            return;
        }
        if (!ValidId(leaderboard))
        {
            completed(new ScoreReport(ServiceStatus.InvalidName, 0, false, 0));
            return;
        }
        // A board without runs starts from an empty list, so its first run gets rank 1 and is the
        // best.
        var runs = boards.TryGetValue(leaderboard, out var kept) ? kept : [];
        // an equal score ranks after the runs that reached it first
        int rank = 1 + runs.Count(r => r.Score >= score);
        var run = new ServiceRecords.Run { Score = score, At = ServiceRecords.Date(localNow()) };
        // With scores 500, 300, 300 and 100, a new 300 finds three runs at or above it, takes rank
        // 4 and goes in at index 3, ahead of the 100.
        List<ServiceRecords.Run> changed = [.. runs];
        changed.Insert(rank - 1, run);
        // On a full board a run ranked 101 is inserted at index 100 and cut again here, yet rank
        // 101 is still reported. A longer list from an edited file is cut to size too.
        if (changed.Count > KeptRuns)
        {
            changed.RemoveRange(KeptRuns, changed.Count - KeptRuns);
        }
        // Copies the dictionary but shares the other boards' lists, which is sound because a list
        // is not altered once loading is done.
        var all = new Dictionary<string, List<ServiceRecords.Run>>(boards) { [leaderboard] = changed };
        if (!TryWrite(ServiceRecords.LeaderboardsFile, ServiceRecords.Write(new ServiceRecords.Leaderboards { Boards = all })))
        {
            // The new run is not counted, so the best score reported is the old one, or 0 for a
            // board without runs.
            completed(new ScoreReport(ServiceStatus.StorageError, 0, false, runs.Count > 0 ? runs[0].Score : 0));
            return;
        }
        boards = all;
        completed(new ScoreReport(ServiceStatus.Success, rank, rank == 1, changed[0].Score));
    }

    public IReadOnlyList<ScoreEntry> Leaderboard(string leaderboard, int top)
    {
        if (profile is null || !boards.TryGetValue(leaderboard, out var runs))
        {
            return [];
        }
        // The capacity is clamped because List throws on a negative one: a top of -3 gives 0 and
        // an empty table, and a top of 10 with 4 runs gives 4.
        var table = new List<ScoreEntry>(Math.Min(Math.Max(top, 0), runs.Count));
        for (int i = 0; i < runs.Count && i < top; i++)
        {
            table.Add(new ScoreEntry(i + 1, profile.Name, runs[i].Score, ServiceRecords.ParseDate(runs[i].At)));
        }
        return table;
    }

    private void LoadRecords()
    {
        // ReadRecord gives an empty record for a missing or rejected file, and its validation has
        // already parsed each date, so the conversion below does not meet a malformed one.
        var achievements = ReadRecord<ServiceRecords.Achievements>(ServiceRecords.AchievementsFile);
        unlocked = achievements.Unlocked.ConvertAll(static u => new AchievementUnlock(u.Id, ServiceRecords.ParseDate(u.At)));
        boards = ReadRecord<ServiceRecords.Leaderboards>(ServiceRecords.LeaderboardsFile).Boards;
        foreach (var runs in boards.Values)
        {
            // a file edited by hand keeps its runs, in the order a board shows them
            var ordered = runs.Select((run, index) => (run, index)).OrderByDescending(static r => r.run.Score).ThenBy(static r => r.index).Select(static r => r.run).ToList();
            // ToList has already copied the runs, so clearing the list they came from loses
            // nothing.
            runs.Clear();
            runs.AddRange(ordered);
        }
    }

    private bool TryWrite(string file, string text)
    {
        try
        {
            dataStore.Write(file, text);
            return true;
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    // dates are kept to the second, so what is shown now is what is read back after a restart
    private static DateTime TrimmedToSeconds(DateTime at) => at.AddTicks(-(at.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>
    /// An id has 1 to 64 characters, none of them blank or control. ValidRecord applies the same
    /// rule on loading, where one bad id rejects the whole file, so a stricter rule here would also
    /// reject files already saved.
    /// </summary>
    private static bool ValidId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > max_id_length)
        {
            return false;
        }
        foreach (char c in id)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return false;
            }
        }
        return true;
    }
}
