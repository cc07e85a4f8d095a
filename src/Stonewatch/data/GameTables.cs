using Stonewatch.Data.Validation;
using Stonewatch.Platform;

namespace Stonewatch.Data;

/// <summary>
/// The game's tables, loaded together in a fixed order. The managers are read-only once loaded, so the shipped set
/// (<see cref="instance"/>) is checked and loaded once and shared by every game in the process; a game started on
/// another folder (<see cref="Play"/>) reads that one instead, checked the same way; tests and the table validator
/// build their own set from whatever source <see cref="Util"/> reads on their thread, and a game test can make one
/// the <see cref="instance"/> of its thread with <see cref="Use"/>. The tables know no player: the language their
/// texts are fetched in is a setting held by whoever joins it with <see cref="FollowGameLanguage"/>.
/// </summary>
public sealed class GameTables
{
    [ThreadStatic] private static GameTables? substitute;

    private static readonly Lazy<TableSet> shipped = new(static () => Read(ShippedFolder), LazyThreadSafetyMode.ExecutionAndPublication);

    // one object, so a thread sees both halves of the join or neither
    private static LanguageSetting? gameLanguage;

    // the language while no settings are joined: a tool that reads the tables with no game
    private int ownLanguage;

    /// <summary>Reads every table from the current <see cref="Util"/> source, in the order later tables depend on.</summary>
    public GameTables()
        : this(TableParts.Read())
    {
    }

    /// <summary>A set of tables already read, as the table check reads them.</summary>
    internal GameTables(TableParts parts)
    {
        systemConst = parts.Constants;
        CharacterData_Manager = parts.Characters;
        StageData_Manager = parts.Stages;
        AwakeData_Manager = parts.Awakenings;
        LevelData_Manager = parts.Levels;
        StarData_Manager = parts.Stars;
        UpgradeData_Manager = parts.Upgrades;
        skillData_Manager = parts.Skills;
        TraningData_Manager = parts.Trainings;
        StringData_Manager = parts.Strings;
        StringData_Manager.FollowLanguage(ReadLanguage, WriteLanguage);
        ItemData_Manager = parts.Items;
    }

    /// <summary>
    /// The registry of this thread's game: the set <see cref="Use"/> set, else the one its game plays (<see cref="Play"/>),
    /// else the shipped tables, checked and loaded on first use from <see cref="ShippedFolder"/>.
    /// </summary>
    /// <exception cref="TableCheckException">The tables to use did not pass the check.</exception>
    public static GameTables instance => substitute ?? Played?.Tables ?? Shipped.Tables ?? throw new TableCheckException(Shipped);

    /// <summary>The shipped tables and their check, read once per process.</summary>
    public static TableSet Shipped => shipped.Value;

    /// <summary>The set the current runtime's game plays, when its start-up chose one.</summary>
    public static TableSet? Played => Runtime.HasCurrent ? Runtime.Current.Locals.Get<PlayedSet>().Set : null;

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

    /// <summary>The tables of <paramref name="folder"/>, null for the shipped ones: checked as <c>validate-tables</c> checks them, and loaded when they pass.</summary>
    public static TableSet Open(string? folder) => folder is null ? Shipped : Read(folder);

    /// <summary>Makes <paramref name="set"/> the tables of the current runtime's game, for as long as that runtime runs; its start-up decides, before any table is read.</summary>
    public static void Play(TableSet set) => Runtime.Current.Locals.Get<PlayedSet>().Set = set;

    // in a runtime of its own, so what the loaders log as they read stays out of a game's log: the problems say it;
    // tables that pass are the ones the check read, not read again
    private static TableSet Read(string folder)
    {
        var caller = Runtime.HasCurrent ? Runtime.Current : null;
        try
        {
            using var own = new Runtime();
            var (problems, tables) = TableValidator.CheckAndLoad(folder);
            return new TableSet(folder, tables, problems);
        }
        finally
        {
            caller?.MakeCurrent();
        }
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

    private sealed class PlayedSet
    {
        public TableSet? Set;
    }

    private sealed record LanguageSetting(Func<int> Read, Action<int> Write);

    private sealed class Restore(GameTables? previous) : IDisposable
    {
        public void Dispose() => substitute = previous;
    }
}
