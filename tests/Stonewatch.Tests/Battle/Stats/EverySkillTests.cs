using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Tests.Data.Registry;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Stats;

/// <summary>
/// Every shipped skill, carried by the first hero that has it, fights the same short battle twice, certain to fire:
/// once as shipped and once with its effect taken out. The battle must come out differently in what the player sees
/// or in the numbers the battle reads (the hero's sums, the kill bonus, the wall, the enemies' wounds and places, the
/// shots in flight).
/// </summary>
public sealed class EverySkillTests
{
    private const float Seconds = 6f;

    public static TheoryData<int> ShippedSkills()
    {
        var rows = new TheoryData<int>();
        foreach (var skill in DataManager.instance.skillData_Manager.skillDataList)
        {
            rows.Add(skill.index);
        }
        return rows;
    }

    [Theory, MemberData(nameof(ShippedSkills))]
    public void A_shipped_skill_changes_the_battle(int skill)
    {
        var carrier = DataManager.instance.CharacterData_Manager.characterDataList
            .First(row => row.isUse && row.skillIndex.Contains(skill));

        string live = Fight(carrier.index, skill, inert: false);
        string inert = Fight(carrier.index, skill, inert: true);

        Assert.True(live != inert, $"skill {skill} on hero {carrier.index} changed nothing in {Seconds} s of battle");
    }

    // The carrier's first slot holds the skill and nothing else is unlocked. Inert, the skill keeps its type, numbers,
    // projectile and rolls but its effect is CHAIN, which the battle gives nothing, so only what the effect itself
    // does tells the two battles apart.
    private static string Fight(int hero, int skill, bool inert)
    {
        var texts = TableTexts.Shipped();
        // SKILL_0 is the thirteenth column
        texts["Character"] = Regex.Replace(texts["Character"], $@"^({hero},(?:[^,]*,){{11}})[^,]*,", $"${{1}}{skill},", RegexOptions.Multiline);
        // EFFECTTYPE is the sixth column, ACTIVERATE the ninth
        texts["Skill"] = Regex.Replace(texts["Skill"],
            $@"^({skill},(?:[^,]*,){{4}})([^,]*)(,(?:[^,]*,){{2}})[^,]*,",
            inert ? "${1}CHAIN${3}100," : "${1}${2}${3}100,", RegexOptions.Multiline);
        using var registry = DataManager.Use(TableTexts.Load(texts));
        using var game = Lobby();
        var fighter = game.Deck((0, hero, 1))[0];
        // a quiet battle of the stage's own wall, half down so a heal shows
        Controller.StartBattle(FirstStage, 1);
        Controller.StopAllCoroutines();
        Stat.wallHP = Stat.maxWallHP / 2;
        for (int lane = 0; lane < 5; lane++)
        {
            var enemy = Spawn(lane);
            enemy.EnemyStat.HP_current = enemy.EnemyStat.HP_Max = 1_000_000_000;
            PlaceAt(enemy, fighter, new(900f + 40f * lane, 0f));
        }
        fighter.StartBattleUpdate();

        var seen = new StringBuilder();
        for (float t = 0f; t < Seconds; t += 0.1f)
        {
            game.Step(0.1f);
            Observe(fighter, seen);
        }
        seen.Append(Controller.Log.Hash);
        return seen.ToString();
    }

    private static void Observe(PlayerCharacter hero, StringBuilder seen)
    {
        var stats = hero.statManager;
        seen.Append(CultureInfo.InvariantCulture, $"{stats.TotalAtk()} {stats.TotalAtkRate()} {stats.TotalAtkSpeed()} {stats.TotalCriRate()} ")
            .Append(CultureInfo.InvariantCulture, $"{stats.TotalCriDamage()} {stats.SkillRateBonus()} {Controller.EnemyBonus()} {Stat.maxWallHP} {Stat.wallHP} |");
        foreach (var enemy in Character_Manager.instance.SpawnedEnemyList)
        {
            seen.Append(CultureInfo.InvariantCulture, $" {enemy.EnemyStat.HP_current}@{MathF.Round(enemy.transform.position.X)}");
        }
        seen.Append(" |");
        Shots(Bullet_Manager.instance.ObjectParent, seen);
        Shots(SlashDummy_Manager.instance.ObjectParent, seen);
        seen.Append('\n');
    }

    private static void Shots(GameObject? holder, StringBuilder seen)
    {
        for (int i = 0; holder is not null && i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i) is { activeSelf: true } shot)
            {
                seen.Append(' ').Append(shot.name);
            }
        }
    }
}
