/*
 * Turns the Roster into two tables that share their keys: one of character data, one of names in
 * both languages. Heroes come first, then enemies and bosses, and the rows stay in memory until
 * the caller writes them.
 */
namespace DataGen;

/// <summary>The character table and its name strings. Enemy rows carry no combat numbers: the stage row gives them.</summary>
public static class CharacterTables
{
    public static IEnumerable<CsvTableWriter> Tables()
    {
        var table = new CsvTableWriter("Character", "INDEX", "NAME", "MODEL", "ATK", "ATK_SPEED", "CRI_RATE", "CRI_DAMAGE", "RANGE",
            "USE", "ATTACKTYPE", "BULLET_NAME", "MOVE_DISTNACE", "SKILL_0", "SKILL_1", "SKILL_2", "SKILL_3", "SKILL_BULLET");
        var names = LocalText.NewTable("string_CharacterName");
        foreach (var hero in Roster.Heroes)
        {
            var (atk, speed, criRate) = Roster.BaseStats(hero);
            // Cells are matched to columns by position alone; CsvTableWriter.Add checks the count,
            // not the order, so a new column needs a cell at the same place in both Add calls.
            table.Add(hero.Index, hero.Name.English, hero.Model, atk, speed, criRate, hero.Kind.CriDamage, hero.Kind.Range,
                true, hero.Kind.Value, hero.Kind.Bullet, 0, hero.Skills[0], hero.Skills[1], hero.Skills[2], hero.Skills[3], hero.Kind.SkillBullet);
            hero.Name.AddTo(names, hero.Index, hero.Model);
        }
        foreach (var foe in Roster.Enemies.Concat(Roster.Bosses))
        {
            // "0" is the game's word for "no skill projectile"
            table.Add(foe.Index, string.Concat(foe.Name.English.Split(' ')), foe.Model, 0, 100, 0, 100, 0,
                false, foe.AttackType, foe.Bullet, foe.MoveDistance, 0, 0, 0, 0, "0");
            // The string table keeps the spaces that the NAME cell drops: "Goblin Chief" here,
            // "GoblinChief" there.
            foe.Name.AddTo(names, foe.Index, foe.Model);
        }
        return [table, names];
    }
}
