namespace Stonewatch.Data;

/// <summary>Every table of a set, each read on its own: what <see cref="GameTables"/> is made of.</summary>
internal sealed record TableParts
{
    public required SystemConst Constants { get; init; }

    public required CharacterData_Manager Characters { get; init; }

    public required StageData_Manager Stages { get; init; }

    public required AwakeData_Manager Awakenings { get; init; }

    public required LevelData_Manager Levels { get; init; }

    public required StarData_Manager Stars { get; init; }

    public required UpgradeData_Manager Upgrades { get; init; }

    public required SkillData_Manager Skills { get; init; }

    public required TraningData_Manager Trainings { get; init; }

    public required StringData_Manager Strings { get; init; }

    public required ItemData_Manager Items { get; init; }

    /// <summary>Reads every table from the current <see cref="Util"/> source, in the order later tables depend on.</summary>
    public static TableParts Read()
    {
        // first: the string tables read "LanguageCount", and a missing constant should stop start-up here, not on a later screen
        var constants = new SystemConst();
        constants.VerifyRequired();
        return new TableParts
        {
            Constants = constants,
            Characters = new CharacterData_Manager(),
            Stages = new StageData_Manager(),
            Awakenings = new AwakeData_Manager(),
            Levels = new LevelData_Manager(),
            Stars = new StarData_Manager(),
            Upgrades = new UpgradeData_Manager(),
            Skills = new SkillData_Manager(),
            Trainings = new TraningData_Manager(),
            Strings = new StringData_Manager(constants.GetConst("LanguageCount")),
            Items = new ItemData_Manager(),
        };
    }
}
