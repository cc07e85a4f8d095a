/*
 * Turns the "Character" table into CharacterData objects once, at construction, and then serves
 * them by list or lookup. The row store is handed Read to convert a row and the hero's index as
 * its key. Read delegates the attack type and the skill cells to helpers, and a cell that cannot
 * be converted throws, so construction fails with it.
 */
namespace Stonewatch.Data;

/// <summary>The character table ("Character"), read whole when constructed.</summary>
public sealed partial class CharacterData_Manager
{
    private const string table_name = "Character";
    /// <summary>
    /// Must stay above columns: static fields initialise in textual order, and the spread there
    /// would meet null.
    /// </summary>
    private static readonly string[] skill_columns = ["SKILL_0", "SKILL_1", "SKILL_2", "SKILL_3"];

    private static readonly string[] columns =
    [
        "INDEX", "NAME", "MODEL", "ATK", "ATK_SPEED", "CRI_RATE", "CRI_DAMAGE", "RANGE", "USE", "ATTACKTYPE",
        "BULLET_NAME", "MOVE_DISTNACE", "SKILL_BULLET", .. skill_columns,
    ];

    private readonly RowStore<CharacterData> store =
        RowStore<CharacterData>.Load(table_name, columns, Read, static hero => hero.index);

    public IReadOnlyList<CharacterData> characterDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="characterDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public CharacterData GetCharacterData(int i) => store.Get(i);

    // the battle picks the attack routine by this value, so one outside the list is caught here rather than mid-fight
    private static AttackType ReadAttackType(CsvRow row)
    {
        int value = row.Int("ATTACKTYPE");
        // A cast accepts any integer, hence the check: 3 gives ThrowSlash, while 6 throws an error
        // naming the row's line and cell.
        return Enum.IsDefined((AttackType)value)
            ? (AttackType)value
            : throw row.Fail("ATTACKTYPE", row.Text("ATTACKTYPE"), $"not an attack type ({(int)AttackType.Melee} {AttackType.Melee} to {(int)AttackType.ThrowCharge} {AttackType.ThrowCharge}).");
    }

    /// <summary>
    /// SKILL_0 fills slot 0 and so on; an empty cell is an error, not a missing skill.
    /// </summary>
    private static int[] ReadSkills(CsvRow row)
    {
        var skills = new int[skill_columns.Length];
        for (int slot = 0; slot < skills.Length; slot++)
        {
            skills[slot] = row.Int(skill_columns[slot]);
        }
        return skills;
    }

    /// <summary>
    /// Ignores previous, as these rows hold no running totals.
    /// </summary>
    private static CharacterData Read(CsvRow row, CharacterData? previous) => new()
    {
        index = row.Int("INDEX"),
        name = row.Text("NAME"),
        model = row.Text("MODEL"),
        atk = row.Int("ATK"),
        atkSpeed = row.Int("ATK_SPEED"),
        criRate = row.Int("CRI_RATE"),
        criDamage = row.Int("CRI_DAMAGE"),
        range = row.Int("RANGE"),
        isUse = row.Bool("USE"),
        attackType = ReadAttackType(row),
        bulletName = row.Text("BULLET_NAME"),
        enemyMoveDistance = row.Int("MOVE_DISTNACE"),
        skillIndex = ReadSkills(row),
        skillBulletName = row.Text("SKILL_BULLET"),
    };
}
