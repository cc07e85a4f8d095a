using System.Text.Json;
using Stonewatch.Platform.Files;

namespace Stonewatch.Platform.GameServices;

/// <summary>
/// The desktop's game services, kept on this machine: a player profile named at the first sign-in, achievements and
/// leaderboards in the data folder, and saved-game slots as files in a slot folder (inside the data folder unless the
/// player chose another, such as one a sync tool shares). Every file goes through a <see cref="FileStore"/>, so writes
/// are atomic and keep the previous copy, and a damaged file is moved aside, never lost. Requests answer at once.
/// </summary>
public sealed partial class LocalGameServices : IGameServices
{
    /// <summary>The longest player name, in characters.</summary>
    public const int MaxNameLength = 24;

    private readonly FileStore dataStore;
    private readonly Func<DateTime> localNow;
    private ServiceRecords.Profile? profile;

    // sign-ins asked for while the player is still choosing a name: one name, one profile, every caller told
    private List<Action<bool>>? waitingForName;

    /// <param name="dataStore">The data folder's store, where the profile, achievements and leaderboards are kept.</param>
    /// <param name="localNow">The game's local clock, for unlock and score dates.</param>
    public LocalGameServices(FileStore dataStore, Func<DateTime> localNow)
    {
        this.dataStore = dataStore;
        this.localNow = localNow;
    }

    /// <summary>
    /// Asked for a name at the first sign-in, when no profile is on disk; it answers with the name the player chose, or
    /// null when they declined. Without one, a first sign-in ends signed out.
    /// </summary>
    public Action<Action<string?>>? ChooseName { get; set; }

    /// <summary>Failures to give on purpose, for tests.</summary>
    public GameServiceFaults Faults { get; } = new();

    public bool IsSignedIn => profile is not null;

    public string? PlayerName => profile?.Name;

    public event Action? AchievementsRequested;

    public event Action? LeaderboardsRequested;

    public event Action<AchievementUnlock>? AchievementUnlocked;

    /// <summary>
    /// Signs in to the profile on disk; with none, asks <see cref="ChooseName"/> and creates it. A profile file that
    /// is there but cannot be read at all is left alone and sign-in fails, since a new profile would replace it.
    /// </summary>
    public void SignIn(Action<bool> completed)
    {
        if (IsSignedIn)
        {
            completed(true);
            return;
        }
        if (Faults.RefuseSignIn)
        {
            Log.Warning("Sign-in was refused.");
            completed(false);
            return;
        }
        var read = dataStore.Read(ServiceRecords.ProfileFile, static text => ValidName(ServiceRecords.Read<ServiceRecords.Profile>(text).Name));
        switch (read.Status)
        {
            case ReadStatus.Loaded or ReadStatus.LoadedFromBackup:
                Adopt(ServiceRecords.Read<ServiceRecords.Profile>(read.Text!));
                completed(true);
                return;
            case ReadStatus.Unreadable when read.MovedAside.Count == 0:
                Log.Error($"The player profile could not be read: {read.Error}");
                completed(false);
                return;
            case ReadStatus.Unreadable:
                Log.Error($"The player profile was damaged and kept as {string.Join(", ", read.MovedAside)}; a new one is made.");
                break;
        }
        if (ChooseName is null)
        {
            Log.Info("No player profile yet, and nothing to ask a name with.");
            completed(false);
            return;
        }
        if (waitingForName is not null)
        {
            waitingForName.Add(completed);
            return;
        }
        waitingForName = [completed];
        ChooseName(name =>
        {
            bool signedIn = CreateProfile(name);
            var waiting = waitingForName;
            waitingForName = null;
            waiting?.ForEach(callback => callback(signedIn));
        });
    }

    public bool ShowAchievements() => Raise(AchievementsRequested);

    public bool ShowLeaderboards() => Raise(LeaderboardsRequested);

    /// <summary>The folder the slots are kept in now: the profile's choice, else the default inside the data folder.</summary>
    public string SlotFolder => profile?.CloudFolder ?? CloudFolder.DefaultIn(dataStore.Folder);

    /// <summary>
    /// Keeps the slots in the folder the player chose (see <see cref="CloudFolder.TryNormalise"/>), remembered in the
    /// profile; false with <paramref name="refusal"/> saying why when no one is signed in, the path is refused or the
    /// profile could not be written (the folder then stays as it was).
    /// </summary>
    public bool TrySetSlotFolder(string? chosen, out string refusal)
    {
        if (profile is null)
        {
            refusal = "No player is signed in.";
            return false;
        }
        if (!CloudFolder.TryNormalise(chosen, dataStore.Folder, out string folder, out refusal))
        {
            return false;
        }
        return TryWriteProfile(folder, out refusal);
    }

    /// <summary>Goes back to the default slot folder inside the data folder; false with <paramref name="refusal"/> as for <see cref="TrySetSlotFolder"/>.</summary>
    public bool UseDefaultSlotFolder(out string refusal)
    {
        if (profile is null)
        {
            refusal = "No player is signed in.";
            return false;
        }
        return TryWriteProfile(null, out refusal);
    }

    /// <summary>Trims a chosen name; false for one that is empty, too long or has control characters.</summary>
    public static bool TryNormaliseName(string? chosen, out string name)
    {
        name = (chosen ?? "").Trim();
        return ValidName(name);
    }

    private static bool ValidName(string name)
    {
        if (name.Length == 0 || name.Length > MaxNameLength)
        {
            return false;
        }
        foreach (char c in name)
        {
            if (char.IsControl(c))
            {
                return false;
            }
        }
        return true;
    }

    private bool CreateProfile(string? chosen)
    {
        if (!TryNormaliseName(chosen, out string name))
        {
            Log.Warning(chosen is null ? "No name was chosen; no one is signed in." : "The chosen name was refused; no one is signed in.");
            return false;
        }
        var created = new ServiceRecords.Profile { Name = name, CreatedAt = ServiceRecords.Date(localNow()) };
        try
        {
            dataStore.Write(ServiceRecords.ProfileFile, ServiceRecords.Write(created));
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
            return false;
        }
        Adopt(created);
        return true;
    }

    private bool TryWriteProfile(string? cloudFolder, out string refusal)
    {
        var changed = new ServiceRecords.Profile { Name = profile!.Name, CreatedAt = profile.CreatedAt, CloudFolder = cloudFolder };
        try
        {
            dataStore.Write(ServiceRecords.ProfileFile, ServiceRecords.Write(changed));
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
            refusal = error.Message;
            return false;
        }
        profile = changed;
        refusal = "";
        return true;
    }

    private void Adopt(ServiceRecords.Profile signedIn)
    {
        // the profile can be edited by hand, so its folder is taken as any chosen one is
        if (signedIn.CloudFolder is { } chosen)
        {
            if (CloudFolder.TryNormalise(chosen, dataStore.Folder, out string folder, out string refusal))
            {
                signedIn.CloudFolder = folder;
            }
            else
            {
                Log.Warning($"The profile's slot folder is refused ({refusal}); the default one is used.");
                signedIn.CloudFolder = null;
            }
        }
        profile = signedIn;
        LoadRecords();
    }

    private bool Raise(Action? request)
    {
        if (!IsSignedIn)
        {
            return false;
        }
        request?.Invoke();
        return true;
    }

    // a record file that does not parse is moved aside by the store and the records start afresh
    private T ReadRecord<T>(string file)
        where T : new()
    {
        var read = dataStore.Read(file, static text => ValidRecord<T>(text));
        if (read.MovedAside.Count > 0 || read.Status == ReadStatus.Unreadable)
        {
            Log.Error($"\"{file}\" could not be read{(read.MovedAside.Count > 0 ? $" and was kept as {string.Join(", ", read.MovedAside)}" : "")}: {read.Error}");
        }
        return read.Text is { } text ? ServiceRecords.Read<T>(text) : new T();
    }

    private static bool ValidRecord<T>(string text)
    {
        try
        {
            var record = ServiceRecords.Read<T>(text);
            return record switch
            {
                ServiceRecords.Achievements a => a.Unlocked.TrueForAll(static u => ValidId(u.Id) && Dated(u.At)),
                ServiceRecords.Leaderboards l => l.Boards.All(static b => ValidId(b.Key) && b.Value.TrueForAll(static r => Dated(r.At))),
                _ => true,
            };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool Dated(string text)
    {
        try
        {
            ServiceRecords.ParseDate(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
