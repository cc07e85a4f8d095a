/*
 * Checks the content of the shipped CSV tables directly through CsvTable, without building the
 * managers that read them in the game. FindDatas locates the table folder once, and the tests then
 * read and parse their files afresh, so they share nothing that changes. The theory checks form,
 * header and keys for the tables listed in Tables, while the facts check rules that span rows:
 * required constants, shop heroes, stage numbering and skill description arguments. Several of
 * those rules depend on row position or on INDEX arithmetic, so reordering or renumbering rows can
 * break them.
 */
using System.Globalization;
using Stonewatch.Data;

namespace Stonewatch.Tests.Data;

/// <summary>The tables the game ships: each parses with the game's reader, names the columns its manager reads and keys its rows once.</summary>
public sealed class ShippedTablesTests
{
    /// <summary>
    /// Resolved when the type is initialised. FindDatas does not throw for a missing folder, so
    /// that shows up as a file error in the tests instead.
    /// </summary>
    private static readonly string Folder = FindDatas();

    /// <summary>
    /// Spliced into the lists of both Item_Grade and Item_Level, so a name added here must appear
    /// in both headers. The spellings are the tables' own and have to match the header text.
    /// </summary>
    private static readonly string[] StatColumns =
    [
        "ADD_ATK_RATE", "ADD_CRI_RATE", "ADD_CRI_DAMAGE", "ADD_SKILL_RATE", "ADD_SKILL_DAMAGE", "ADD_WALL_HP",
        "ADD_REWARD", "ADD_KNOCKBACK", "ADD_SLASHRANGE", "ADD_MULTYSHOTCOUNT", "ADD_ATKRANGE", "ADD_MAGICCHANCE",
    ];

    /// <summary>
    /// Each entry holds a file name without its "_CSV.csv" ending, the key column and the other
    /// columns that must exist. The key stands apart because its name also decides whether the keys
    /// must be integers.
    /// </summary>
    public static TheoryData<string, string, string[]> Tables() => new()
    {
        { "system_Const", "Name", ["Value"] },
        { "Character", "INDEX", ["NAME", "MODEL", "ATK", "ATK_SPEED", "CRI_RATE", "CRI_DAMAGE", "RANGE", "USE", "ATTACKTYPE", "BULLET_NAME", "MOVE_DISTNACE", "SKILL_0", "SKILL_1", "SKILL_2", "SKILL_3", "SKILL_BULLET"] },
        { "Level", "INDEX", ["PRICE", "ADD_ATK", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE"] },
        { "Upgrade", "INDEX", ["PRICE", "NEED_LEVEL", "ADD_ATK", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE"] },
        { "Star", "INDEX", ["NEED_STAR", "PRICE", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE"] },
        { "Awake", "INDEX", ["PRICE", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE"] },
        { "Skill", "INDEX", ["NAME", "DESC", "ICON", "SKILLTYPE", "EFFECTTYPE", "USESKILLBULLET", "TARGET", "ACTIVERATE", "TIME", "VALUE", "ADD_DAMAGE", "ADD_DAMAGE_RATE", "SHOWDIC"] },
        { "Stage", "INDEX", ["DIFFICULTY", "STAGE_TYPE", "STAGE_NUM", "SPAWN_COUNT", "SPAWN_DELAY", "ENEMY_INDEX", "ENEMY_HP", "ENEMY_ATK", "ENEMY_ATK_SPEED", "ENEMY_BOSS_INDEX", "BOSS_HP", "BOSS_ATK", "BOSS_ATK_SPEED", "ENEMY_MONEY", "ENEMY_JEM", "ENEMY_BOOK", "ENEMY_HAMMER", "CLEAR_MONEY", "CLEAR_JEM", "CLEAR_BOOK", "CLEAR_HAMMER", "AD_MONEY", "AD_JEM", "AD_BOOK", "AD_HAMMER", "ITEMTYPE", "Item_Grade_0", "Item_Grade_1", "Item_Grade_2", "Item_Grade_3", "Item_Grade_4"] },
        { "Item", "INDEX", ["ITEMTYPE", "ICONNAME", "STAT_1", "STAT_2", "STAT_3"] },
        { "Item_Grade", "INDEX", ["PRICE", "NEEDLEVEL", "DECOUNT", "ACTIVE_STAT", .. StatColumns] },
        { "Item_Level", "INDEX", ["PRICE", "DECOUNT", .. StatColumns] },
        { "Traning", "INDEX", ["NAME", "PRICE_TYPE", "PRICE_VALUE", "PRICE_UP", "EFFECTTYPE", "VALUE", "MAXLV"] },
        { "string_CharacterName", "INDEX", ["KOREA", "ENGLISH"] },
        { "string_SkillName", "INDEX", ["KOREA", "ENGLISH"] },
        { "string_SkillDesc", "INDEX", ["KOREA", "ENGLISH"] },
        { "string_TraningName", "INDEX", ["KOREA", "ENGLISH"] },
        { "string_ItemName", "INDEX", ["KOREA", "ENGLISH"] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Shipped_table_parses_with_its_columns_and_unique_keys(string name, string key, string[] columns)
    {
        string text = File.ReadAllText(Path.Combine(Folder, name + "_CSV.csv"));
        Assert.False(text.StartsWith('\uFEFF'), "no byte-order mark");
        Assert.DoesNotContain('\r', text);
        Assert.EndsWith("\n", text);

        var table = CsvTable.Parse(name, text);
        // The key is checked together with the other columns, so Item asks for INDEX plus five
        // names. Nothing is returned to the test, so a missing column can fail it only by
        // throwing.
        table.Require([key, .. columns]);
        // The loop below would pass an empty table without checking anything.
        Assert.True(table.RowCount > 0);
        var keys = new HashSet<string>();
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            // A bare comma inside a text splits it into two cells and shifts the rest of the row;
            // texts write a comma as an escape instead.
            Assert.Equal(table.Columns.Count, row.CellCount);
            // Add returns false for a key already in the set. Keys are compared as text, so 7 and
            // 07 would count as different.
            Assert.True(keys.Add(row.Text(key)), $"{name} line {row.Line}: key {row.Text(key)} repeated");
            if (key == "INDEX")
            {
                // Called only for the conversion, which throws on a cell that is not an integer.
                // The keys of system_Const are words, so they skip this step.
                row.Int("INDEX");
            }
        }
    }

    [Fact]
    public void Every_system_constant_the_game_asks_for_is_present()
    {
        var table = CsvTable.Parse("system_Const", File.ReadAllText(Path.Combine(Folder, "system_Const_CSV.csv")));
        // ToDictionary throws on a repeated Name and Int throws on a bad number, so the whole
        // table is validated here, including constants missing from the list below.
        var values = Enumerable.Range(0, table.RowCount).Select(i => table[i]).ToDictionary(r => r.Text("Name"), r => r.Int("Value"));
        string[] keys =
        [
            "Start_Money", "Start_Jem", "Start_Book", "Start_Character_Count", "Shop_CharacterCount", "Shop_CharacterPrice",
            "Shop_Speed2_1Hour_Price", "Shop_Speed2_Time", "Shop_Speed2_Infinite_Price", "GetADJem", "DungeonCount",
            "DungeonChargePrice_0", "DungeonChargePrice_1", "DungeonChargePrice_2", "DungeonChargePrice_3", "DungeonChargePrice_4",
            "BossCount", "BossRushCount", "MaxItemCount", "DefaultRepeatCount", "DefaultWallHP", "LanguageCount",
        ];
        Assert.All(keys, k => Assert.True(values.ContainsKey(k), k));
        // The string tables carry two language columns, KOREA and ENGLISH, and this count has to
        // agree with them.
        Assert.Equal(2, values["LanguageCount"]);
    }

    [Fact]
    public void The_shop_bands_hold_usable_heroes_of_every_attack_type()
    {
        var table = Read("Character");
        var types = new HashSet<int>();
        // Positions count rows in file order from 0 and are not INDEX values, so this covers the
        // first 39 rows. Inserting or moving a row among them changes which heroes are checked.
        for (int position = 0; position <= 38; position++)
        {
            Assert.True(table[position].Bool("USE"), $"row {position} is not a usable hero");
            types.Add(table[position].Int("ATTACKTYPE"));
        }
        // The set is sorted before comparing, so row order does not matter. The match is exact: a
        // missing type fails, and so does a value outside 0 to 5.
        Assert.Equal([0, 1, 2, 3, 4, 5], types.Order());
    }

    [Fact]
    public void Stages_cover_every_difficulty_twenty_bosses_and_three_dungeons()
    {
        var table = Read("Stage");
        var rows = Enumerable.Range(0, table.RowCount).Select(i => table[i]).ToList();
        // The order matters, because the position in this array gives the thousands part of a
        // stage's INDEX.
        string[] difficulties = ["Normal", "Hard", "VeryHard", "Hell", "Abyss", "Ancient"];
        for (int d = 0; d < difficulties.Length; d++)
        {
            var normal = rows.Where(r => r.Text("STAGE_TYPE") == "Default" && r.Text("DIFFICULTY") == difficulties[d]).ToList();
            // Also keeps the next check meaningful, since Assert.All passes on an empty list.
            Assert.True(normal.Count >= 33, difficulties[d]);
            // For Hell, d is 3, so stage 12 must have INDEX 4 * 1000 + 12 = 4012.
            Assert.All(normal, r => Assert.Equal((d + 1) * 1000 + r.Int("STAGE_NUM"), r.Int("INDEX")));
        }
        Assert.Equal(20, rows.Count(r => r.Text("STAGE_TYPE") == "Boss" && r.Text("DIFFICULTY") == "Normal"));
        var dungeonLengths = new[] { "Dungeon_Weapon", "Dungeon_Helmet", "Dungeon_Armor" }.Select(t => rows.Count(r => r.Text("STAGE_TYPE") == t)).ToList();
        // Comparing each count with the first makes the three dungeons equally long, so the
        // minimum checked next holds for all of them.
        Assert.All(dungeonLengths, n => Assert.Equal(dungeonLengths[0], n));
        Assert.True(dungeonLengths[0] >= 3);
    }

    // the hero screen and codex pass five arguments; the battle's skill panel passes only value, chance and time
    [Fact]
    public void Skill_descriptions_format_with_the_arguments_the_screens_pass()
    {
        var skills = Read("Skill");
        var descs = Read("string_SkillDesc");
        // Keyed by number so that a skill finds its description through the shared INDEX; a skill
        // without one throws at the lookup in the loop.
        var descByKey = Enumerable.Range(0, descs.RowCount).Select(i => descs[i]).ToDictionary(r => r.Int("INDEX"));
        for (int i = 0; i < skills.RowCount; i++)
        {
            var skill = skills[i];
            var desc = descByKey[skill.Int("INDEX")];
            // These two types get the shorter argument list, so their texts may use only {0} to
            // {2}; a {3} makes string.Format throw.
            bool panel = skill.Text("SKILLTYPE") is "PASSIVE" or "BUFF";
            foreach (var language in new[] { "KOREA", "ENGLISH" })
            {
                // The escapes are undone before formatting, so the format string is the text with
                // real line breaks and commas.
                string format = desc.Text(language).Replace("\\n", "\n").Replace("@@`", ",");
                object[] args = panel
                    ? [skill.Int("VALUE"), skill.Int("ACTIVERATE"), skill.Int("TIME")]
                    : [skill.Int("VALUE"), skill.Int("ACTIVERATE"), skill.Int("TIME"), skill.Int("ADD_DAMAGE"), skill.Int("ADD_DAMAGE_RATE")];
                // A placeholder beyond the arguments throws inside Format. The assertion catches a
                // brace that survives formatting, as an escaped "{{" would.
                Assert.DoesNotContain("{", string.Format(CultureInfo.InvariantCulture, format, args));
            }
        }
    }

    private static CsvTable Read(string name) => CsvTable.Parse(name, File.ReadAllText(Path.Combine(Folder, name + "_CSV.csv")));

    private static string FindDatas()
    {
        // Climbs from the test binaries towards the drive root and stops at the first ancestor
        // that holds src/Stonewatch/Datas. Parent is null at the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Stonewatch", "Datas");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        // Used when no ancestor holds the source folder: the Datas folder beside the binaries,
        // returned without checking that it exists.
        return Path.Combine(AppContext.BaseDirectory, "Datas");
    }
}
