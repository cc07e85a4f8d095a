using System.Globalization;
using Stonewatch.Platform;

namespace Stonewatch.Data.Validation;

/// <summary>
/// Checks a folder of tables the way the game reads them, collecting every fault instead of stopping at the first:
/// each table is loaded on its own (one that fails is one problem, the rest are still checked; a repair a loader
/// logs is a problem too), every row must have as many cells as its header has columns, then the tables are checked
/// against what the game relies on (counts, ranges, keys they name in each other) and the texts the game asks for.
/// </summary>
public sealed partial class TableValidator
{
    // the game's language count, assumed when the constants table cannot tell, so the string tables are still checked
    private const int fallback_language_count = 2;

    private readonly List<TableProblem> problems = [];
    private readonly List<LogEntry> logged = [];
    private readonly StringTable<int>?[] numberedStrings = new StringTable<int>?[(int)StringData_Manager.stringType.ItemStat];
    private StringTable<string>? itemStats;
    private CharacterData_Manager? characters;
    private SkillData_Manager? skills;
    private StageData_Manager? stages;
    private AwakeData_Manager? awakenings;
    private LevelData_Manager? levels;
    private StarData_Manager? stars;
    private UpgradeData_Manager? upgrades;
    private TraningData_Manager? trainings;
    private ItemData_Manager? items;
    private SystemConst? constants;
    private int languageCount = fallback_language_count;

    private TableValidator()
    {
    }

    /// <summary>Every problem of the tables in <paramref name="folder"/>, in table load order; empty when the game can start on them.</summary>
    public static IReadOnlyList<TableProblem> Check(string folder) => CheckAndLoad(folder).Problems;

    /// <summary>As <see cref="Check"/>, and the tables as the check read them when it found no problem.</summary>
    internal static (IReadOnlyList<TableProblem> Problems, GameTables? Tables) CheckAndLoad(string folder)
    {
        // the loaders log as they read; a validator run outside a game gets a runtime of its own for that
        using var ownRuntime = Runtime.HasCurrent ? null : new Runtime();
        var log = Runtime.Current.Log;
        var validator = new TableValidator();
        var hostSink = log.Sink;
        log.Sink = entry =>
        {
            validator.logged.Add(entry);
            hostSink?.Invoke(entry);
        };
        try
        {
            using (Util.UseFolder(folder))
            {
                validator.LoadAll();
            }
        }
        finally
        {
            log.Sink = hostSink;
        }
        validator.CrossCheck();
        return (validator.problems, validator.problems.Count == 0 ? validator.Loaded() : null);
    }

    // every table loaded (a failed one is a problem, so a clean check has them all)
    private GameTables? Loaded()
    {
        if (constants is null || characters is null || stages is null || awakenings is null || levels is null || stars is null
            || upgrades is null || skills is null || trainings is null || itemStats is null || items is null
            || Array.Exists(numberedStrings, static table => table is null))
        {
            return null;
        }
        return new GameTables(new TableParts
        {
            Constants = constants,
            Characters = characters,
            Stages = stages,
            Awakenings = awakenings,
            Levels = levels,
            Stars = stars,
            Upgrades = upgrades,
            Skills = skills,
            Trainings = trainings,
            Strings = new StringData_Manager(languageCount, numberedStrings!, itemStats),
            Items = items,
        });
    }

    private void LoadAll()
    {
        CheckShapes();
        // the loaders read the tables the shapes check has just parsed
        using var reuse = CsvTable.Reuse(parsed);
        constants = Load(SystemConst.TableName, () => new SystemConst());
        if (constants is not null)
        {
            foreach (var key in constants.MissingKeys())
            {
                problems.Add(TableProblem.From(SystemConst.Missing(key)));
            }
            // out of range, it is one problem here rather than the same one from every string table
            if (constants.Dic_Index.ContainsKey("LanguageCount") && constants.GetConst("LanguageCount") is int count && count >= 1 && count <= max_language_count)
            {
                languageCount = count;
            }
        }
        characters = Load("Character", () => new CharacterData_Manager());
        stages = Load("Stage", () => new StageData_Manager());
        awakenings = Load("Awake", () => new AwakeData_Manager());
        levels = Load("Level", () => new LevelData_Manager());
        stars = Load("Star", () => new StarData_Manager());
        upgrades = Load("Upgrade", () => new UpgradeData_Manager());
        skills = Load("Skill", () => new SkillData_Manager());
        trainings = Load("Traning", () => new TraningData_Manager());
        for (int i = 0; i < numberedStrings.Length; i++)
        {
            string name = StringData_Manager.TableNames[i];
            numberedStrings[i] = Load(name, () => StringData_Manager.LoadData(name, languageCount));
        }
        string itemStatName = StringData_Manager.TableNames[(int)StringData_Manager.stringType.ItemStat];
        itemStats = Load(itemStatName, () => StringData_Manager.LoadDataIndexString(itemStatName, languageCount));
        items = Load("Item", () => new ItemData_Manager());
    }

    private void CrossCheck()
    {
        if (constants is not null)
        {
            CheckConstants(constants);
        }
        foreach (int key in GameTexts.RequiredMessages)
        {
            RequireText(StringData_Manager.stringType.Message, key, "the game shows this message");
        }
        foreach (int key in GameTexts.RequiredUi)
        {
            RequireText(StringData_Manager.stringType.UI, key, "a screen shows this label");
        }
        if (itemStats is not null)
        {
            foreach (var key in ItemStatNames.All)
            {
                RequireEntry(itemStats, key, key, "the item panel names this stat");
            }
        }
        if (characters is not null)
        {
            CheckCharacters(characters);
        }
        if (skills is not null)
        {
            foreach (var skill in skills.skillDataList)
            {
                RequireText(StringData_Manager.stringType.SkillName, skill.index, $"the name of skill {skill.index}");
                RequireText(StringData_Manager.stringType.SkillDesc, skill.index, $"the description of skill {skill.index}");
            }
        }
        if (stages is not null)
        {
            CheckStages(stages);
        }
        if (trainings is not null)
        {
            CheckTrainings(trainings);
            foreach (var training in trainings.traningDataList)
            {
                RequireText(StringData_Manager.stringType.Traning, training.index, $"the name of training {training.index}");
            }
        }
        if (items is not null)
        {
            CheckItems(items);
        }
    }

    private void CheckCharacters(CharacterData_Manager table)
    {
        for (int position = 0; position < table.characterDataList.Count; position++)
        {
            var character = table.characterDataList[position];
            int line = LineOf(position);
            RequireText(StringData_Manager.stringType.CharacterName, character.index, $"the name of character {character.index}");
            if (string.IsNullOrWhiteSpace(character.bulletName))
            {
                problems.Add(TableProblem.At("Character", line, "BULLET_NAME", $"character {character.index} has no bullet for its attack."));
            }
            // only heroes use skills; enemy rows leave their skill cells at 0
            if (!character.isUse || skills is null)
            {
                continue;
            }
            bool usesSkillBullet = false;
            for (int slot = 0; slot < character.skillIndex.Length; slot++)
            {
                int key = character.skillIndex[slot];
                if (!skills.Dic_Index.TryGetValue(key, out int skill))
                {
                    problems.Add(TableProblem.At("Character", line, $"SKILL_{slot}", $"hero {character.index} names skill {key}, which the skill table does not have."));
                    continue;
                }
                usesSkillBullet |= skills.skillDataList[skill].isUseSkillBullet;
            }
            if (usesSkillBullet && string.IsNullOrWhiteSpace(character.skillBulletName))
            {
                problems.Add(TableProblem.At("Character", line, "SKILL_BULLET", $"hero {character.index} has a skill that fires the skill bullet, but no skill bullet."));
            }
        }
    }

    private void CheckStages(StageData_Manager table)
    {
        CheckStageRows(table);
        for (int position = 0; position < table.stageDataList.Count; position++)
        {
            var stage = table.stageDataList[position];
            int line = LineOf(position);
            ReadOnlySpan<int> chances = [stage.item_Grade_0, stage.item_Grade_1, stage.item_Grade_2, stage.item_Grade_3, stage.item_Grade_4];
            for (int grade = 0; grade < chances.Length; grade++)
            {
                if (chances[grade] < 0 || chances[grade] > 100)
                {
                    problems.Add(TableProblem.At("Stage", line, $"Item_Grade_{grade}", $"stage {stage.index}: a chance of {chances[grade]} is not a percentage (0 to 100)."));
                }
            }
            if (characters is not null)
            {
                RequireCharacter(characters, stage.enemyIndex, line, "ENEMY_INDEX", $"stage {stage.index} sends enemy");
                RequireCharacter(characters, stage.bossIndex, line, "ENEMY_BOSS_INDEX", $"stage {stage.index} sends boss");
            }
            if (items is not null && DropsOf(stage.stageType, items) is { Count: 0 })
            {
                problems.Add(TableProblem.At("Stage", line, "STAGE_TYPE", $"stage {stage.index} is a {stage.stageType} but the item table has no item of that type to drop."));
            }
        }
    }

    private void RequireCharacter(CharacterData_Manager table, int key, int line, string column, string who)
    {
        if (!table.Dic_Index.ContainsKey(key))
        {
            problems.Add(TableProblem.At("Stage", line, column, $"{who} {key}, which the character table does not have."));
        }
    }

    private static IReadOnlyList<int>? DropsOf(StageData.StageType type, ItemData_Manager table) => type switch
    {
        StageData.StageType.Dungeon_Weapon => table.weaponList,
        StageData.StageType.Dungeon_Helmet => table.helmetList,
        StageData.StageType.Dungeon_Armor => table.armorList,
        _ => null,
    };

    private void CheckItems(ItemData_Manager table)
    {
        for (int position = 0; position < table.itemDataList.Count; position++)
        {
            var item = table.itemDataList[position];
            RequireText(StringData_Manager.stringType.ItemName, item.index, $"the name of item {item.index}");
        }
    }

    private void RequireText(StringData_Manager.stringType type, int key, string why)
    {
        if (numberedStrings[(int)type] is { } table)
        {
            RequireEntry(table, key, key.ToString(CultureInfo.InvariantCulture), why);
        }
    }

    /// <summary>The entry must exist and hold a text in every language.</summary>
    private void RequireEntry<TKey>(StringTable<TKey> table, TKey key, string shownKey, string why)
        where TKey : notnull
    {
        if (!table.Index.TryGetValue(key, out int position))
        {
            problems.Add(TableProblem.At(table.Name, 0, "INDEX", $"entry {shownKey} is missing ({why})."));
            return;
        }
        var texts = table.Rows[position];
        for (int n = 0; n < texts.Length; n++)
        {
            if (string.IsNullOrWhiteSpace(texts[n]))
            {
                string language = StringData_Manager.LanguageColumn(n);
                problems.Add(TableProblem.At(table.Name, LineOf(position), language, $"entry {shownKey} has no {language} text ({why})."));
            }
        }
    }

    // a loaded table holds every data row in file order after the header line
    private static int LineOf(int position) => position + 2;

    /// <summary>
    /// Loads one table or manager; a failure becomes a problem and null, so the other tables are still checked.
    /// A warning or error logged while it loaded (a repaired cell) is a problem of that table.
    /// </summary>
    private T? Load<T>(string table, Func<T> load)
        where T : class
    {
        logged.Clear();
        try
        {
            var loaded = load();
            foreach (var entry in logged)
            {
                if (entry.Level != LogLevel.Info)
                {
                    problems.Add(TableProblem.FromLog(table, entry.Text));
                }
            }
            return loaded;
        }
        catch (TableLoadException error) when (!misshapen.Contains((error.Table, error.Line)))
        {
            problems.Add(TableProblem.From(error));
        }
        catch (TableLoadException)
        {
            // the row's wrong number of cells is already reported, and is why its cells could not be read
        }
        catch (Exception error) when (error is KeyNotFoundException or ArgumentException or InvalidOperationException or IndexOutOfRangeException or FormatException or OverflowException)
        {
            // a loader should only throw TableLoadException; anything else still names the table
            problems.Add(TableProblem.At(table, 0, null, $"the table cannot be read: {error.GetType().Name}: {error.Message}"));
        }
        return null;
    }
}
