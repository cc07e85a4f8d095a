using Stonewatch.Platform;

namespace Stonewatch.Data;

/// <summary>
/// The game's tables, loaded together in a fixed order. The managers are read-only once loaded, so the shipped set
/// (<see cref="instance"/>) is loaded once and shared by every game in the process; tests and the table validator
/// build their own set from whatever source <see cref="Util"/> reads on their thread, and a game test can make one
/// the <see cref="instance"/> of its thread with <see cref="Use"/>. The tables know no player: the language their
/// texts are fetched in is a setting held by whoever joins it with <see cref="FollowGameLanguage"/>.
/// </summary>
public sealed class GameTables
{
    [ThreadStatic] private static GameTables? substitute;

    private static readonly Lazy<GameTables> shipped = new(LoadShipped, LazyThreadSafetyMode.ExecutionAndPublication);

    // one object, so a thread sees both halves of the join or neither
    private static LanguageSetting? gameLanguage;

    // the language while no settings are joined: a tool that reads the tables with no game
    private int ownLanguage;

    /// <summary>Reads every table from the current <see cref="Util"/> source, in the order later tables depend on.</summary>
    public GameTables()
    {
        // first: the string tables read "LanguageCount", and a missing constant should stop start-up here, not on a later screen
        systemConst = new SystemConst();
        systemConst.VerifyRequired();
        CharacterData_Manager = new CharacterData_Manager();
        StageData_Manager = new StageData_Manager();
        AwakeData_Manager = new AwakeData_Manager();
        LevelData_Manager = new LevelData_Manager();
        StarData_Manager = new StarData_Manager();
        UpgradeData_Manager = new UpgradeData_Manager();
        skillData_Manager = new SkillData_Manager();
        TraningData_Manager = new TraningData_Manager();
        StringData_Manager = new StringData_Manager(systemConst.GetConst("LanguageCount"));
        StringData_Manager.FollowLanguage(ReadLanguage, WriteLanguage);
        ItemData_Manager = new ItemData_Manager();
    }

    /// <summary>The registry of this thread's game: the shipped tables, loaded on first use from <see cref="ShippedFolder"/>, unless <see cref="Use"/> set another.</summary>
    public static GameTables instance => substitute ?? shipped.Value;

    /// <summary>The "Datas" folder next to the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "Datas");

    public SystemConst systemConst { get; }

    public CharacterData_Manager CharacterData_Manager { get; }

    public StageData_Manager StageData_Manager { get; }

    public AwakeData_Manager AwakeData_Manager { get; }

    public LevelData_Manager LevelData_Manager { get; }

    public StarData_Manager StarData_Manager { get; }

    public UpgradeData_Manager UpgradeData_Manager { get; }

    public SkillData_Manager skillData_Manager { get; }

    public TraningData_Manager TraningData_Manager { get; }

    public StringData_Manager StringData_Manager { get; }

    public ItemData_Manager ItemData_Manager { get; }

    /// <summary>The language texts are fetched in: the joined setting (<see cref="FollowGameLanguage"/>), else the registry's own.</summary>
    public int LanguageIndex
    {
        get => StringData_Manager.LanguageIndex;
        set => StringData_Manager.LanguageIndex = value;
    }

    /// <summary>
    /// From now on every registry, the shipped one and any a test builds, reads its texts' language with
    /// <paramref name="read"/> at every lookup and stores a change with <paramref name="write"/>. The layer that holds
    /// the settings joins them once, before the game fetches a text.
    /// </summary>
    public static void FollowGameLanguage(Func<int> read, Action<int> write) =>
        Volatile.Write(ref gameLanguage, new LanguageSetting(read, write));

    private static GameTables LoadShipped()
    {
        // the loaders log as they read; touched first outside a game (a tool, a benchmark), they log to a runtime of their own
        using var ownRuntime = Runtime.HasCurrent ? null : new Runtime();
        return LoadFrom(ShippedFolder);
    }

    /// <summary>Makes <paramref name="data"/> the <see cref="instance"/> on this thread until disposed; for tests of game code on fixture tables.</summary>
    public static IDisposable Use(GameTables data)
    {
        var previous = substitute;
        substitute = data;
        return new Restore(previous);
    }

    /// <summary>A full set read from the tables of <paramref name="folder"/>.</summary>
    public static GameTables LoadFrom(string folder)
    {
        using (Util.UseFolder(folder))
        {
            return new GameTables();
        }
    }

    private int ReadLanguage() => Volatile.Read(ref gameLanguage) is { } game ? game.Read() : ownLanguage;

    private void WriteLanguage(int value)
    {
        if (Volatile.Read(ref gameLanguage) is { } game)
        {
            game.Write(value);
        }
        else
        {
            ownLanguage = value;
        }
    }

    private sealed record LanguageSetting(Func<int> Read, Action<int> Write);

    private sealed class Restore(GameTables? previous) : IDisposable
    {
        public void Dispose() => substitute = previous;
    }
}
