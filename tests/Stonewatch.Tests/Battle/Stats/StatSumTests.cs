/*
 * Checks how a hero's numbers are put together. PlayerStatInit builds playerStat from the table
 * rows; the totals add six SkillStat blocks to it, three shared by the team (training, passives,
 * buffs) and three of the hero's own (passives, buffs, items); HitMath turns the totals into
 * damage. Tests of the sums replace playerStat and the blocks with known values, and the later
 * tests let the game fill them through InitStat, AddTraingStat or a restart. The team blocks are
 * shared state, so a change made through one hero or Controller shows in the others' totals.
 */
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Tests.Flow;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Stats;

public sealed class StatSumTests
{
    [Fact]
    public void Base_stats_add_the_level_grade_awakening_and_star_rows_and_attack_rate_comes_from_awakening_and_star_only()
    {
        using var game = Lobby();
        var hero = game.Hero(Knight);
        // The owned hero's record holds the level and grades. Changing it does nothing to
        // playerStat until PlayerStatInit runs below.
        var owned = DataManager.playerData.haveCharacterList[hero.haveCharacterIndex];
        (owned.level, owned.grade, owned.awakeCount, owned.starGrade) = (10, 2, 1, 3);
        var data = DataManager.instance;
        var level = data.LevelData_Manager.GetLevelData(10);
        var upgrade = data.UpgradeData_Manager.GetUpgradeData(2);
        var awake = data.AwakeData_Manager.GetAwakeData(1);
        var star = data.StarData_Manager.GetStarData(3);
        var row = data.CharacterData_Manager.GetCharacterData(Knight);

        hero.statManager.PlayerStatInit();

        // Attack takes nothing from the awakening and star rows; those two feed atkRate instead,
        // while speed and the critical stats add all five rows.
        Assert.Equal(row.atk + level.addAtk + upgrade.addAtk, hero.statManager.playerStat.atk);
        Assert.Equal(awake.addAtkRate + star.addAtkRate, hero.statManager.playerStat.atkRate);
        Assert.Equal(row.atkSpeed + level.addAtkSpeed + upgrade.addAtkSpeed + awake.addAtkSpeed + star.addAtkSpeed, hero.statManager.playerStat.atkSpeed);
        Assert.Equal(row.criRate + level.addCriRate + upgrade.addCriRate + awake.addCriRate + star.addCriRate, hero.statManager.playerStat.criRate);
        Assert.Equal(row.criDamage + level.addCriDamage + upgrade.addCriDamage + awake.addCriDamage + star.addCriDamage, hero.statManager.playerStat.criDamage);
    }

    [Fact]
    public void Every_total_adds_the_base_and_each_of_the_six_blocks_once()
    {
        using var game = Lobby();
        var stats = game.Hero(Knight).statManager;
        var team = Battle_Manager.instance.Team;
        // one bit per block, so a block left out, counted twice or taken away shows in the total
        (team.traningStat, team.passiveStat, team.buffStat) = (Block(1), Block(2), Block(4));
        (stats.selfPassiveStat, stats.selfBuffStat, stats.itemStat) = (Block(8), Block(16), Block(32));
        stats.playerStat = new PlayerStat { atk = 1000, atkRate = 1000, atkSpeed = 1000, criRate = 1000, criDamage = 1000 };

        // 1 + 2 + 4 + 8 + 16 + 32 = 63 on a base of 1000. Leaving out the team buffs, for example,
        // would give 1059, and counting them twice 1067.
        Assert.Equal((1063L, 1063, 1063, 1063, 1063L), (stats.TotalAtk(), stats.TotalAtkRate(), stats.TotalAtkSpeed(), stats.TotalCriRate(), stats.TotalCriDamage()));
        Assert.Equal(1 + 2 + 32, stats.SkillRateBonus());   // buffs do not raise skill chances
    }

    // attack rate, the attack's damage rate -> the damage launched from an attack of 1000
    [Theory]
    [InlineData(50, 100, 1500)]
    [InlineData(0, 100, 1000)]
    [InlineData(-30, 100, 1000)]   // a rate below zero lowers nothing
    [InlineData(50, 200, 3000)]
    public void The_launched_damage_is_the_attack_raised_by_the_rate_then_scaled_by_the_attack(int atkRate, int damageRate, long damage)
    {
        using var game = Lobby();
        var stats = BareHero(game);
        stats.playerStat = new PlayerStat { atk = 1000, atkRate = atkRate };

        // With a rate of 50, 1000 becomes 1500, and a damage rate of 200 doubles that to 3000. A
        // rate of -30 counts as 0, so 1000 stays 1000.
        Assert.Equal(damage, HitMath.LaunchDamage(stats, damageRate));
    }

    // critical chance -> critical hits in 200 rolls
    [Theory]
    [InlineData(0, 0)]       // no chance is never a critical hit
    [InlineData(100, 200)]   // a full chance always is
    public void A_critical_hit_comes_with_its_chance_and_multiplies_by_the_critical_damage(int criRate, int criticals)
    {
        using var game = Lobby();
        var stats = BareHero(game);
        // The attack is passed to RollCritical as an argument, so atk can stay unset. A critical
        // damage of 250 is a percentage: 1000 becomes 2500.
        stats.playerStat = new PlayerStat { criRate = criRate, criDamage = 250 };
        int seen = 0;
        for (int roll = 0; roll < 200; roll++)
        {
            long damage = HitMath.RollCritical(stats, 1000, out bool isCri);
            // Checked on every roll, so the flag and the damage can never disagree, whichever way
            // the roll goes.
            Assert.Equal(isCri ? 2500 : 1000, damage);
            seen += isCri ? 1 : 0;
        }
        Assert.Equal(criticals, seen);
    }

    /// <summary>
    /// Empties the six blocks so that training, passives and items cannot disturb the expected
    /// numbers. The caller must then assign playerStat, which still holds the hero's real base.
    /// </summary>
    private static StatManager BareHero(Stonewatch.Tests.Hosting.TestGame game)
    {
        var stats = game.Hero(Knight).statManager;
        var team = Battle_Manager.instance.Team;
        (team.traningStat, team.passiveStat, team.buffStat) = (new SkillStat(), new SkillStat(), new SkillStat());
        (stats.selfPassiveStat, stats.selfBuffStat, stats.itemStat) = (new SkillStat(), new SkillStat(), new SkillStat());
        return stats;
    }

    /// <summary>
    /// Gives the same value to the fields that the totals and SkillRateBonus read; the wall and
    /// enemy bonus fields keep their default.
    /// </summary>
    private static SkillStat Block(int value) => new()
    {
        add_Atk = value, add_AtkRate = value, add_AtkSpeed = value, add_CriRate = value, add_CriDamage = value, add_skillRate = value,
    };

    [Fact]
    public void Two_heroes_from_one_template_keep_their_own_base_stats()
    {
        using var game = Lobby();
        var heroes = game.Deck((0, Knight, 0), (1, Sorcerer, 0));
        var data = DataManager.instance.CharacterData_Manager;

        // Initialises both heroes before either is checked. If they shared one playerStat, the
        // later hero's attack would overwrite the earlier one's and one of the checks would fail.
        Controller.PlayerStatInit();

        Assert.Equal(data.GetCharacterData(Knight).atk, heroes[0].statManager.playerStat.atk);
        Assert.Equal(data.GetCharacterData(Sorcerer).atk, heroes[1].statManager.playerStat.atk);
    }

    [Fact]
    public void A_team_passive_raises_every_hero_and_leaves_with_its_hero()
    {
        using var game = Lobby();
        // Grade 4 unlocks all four of the Sorcerer's skills, among them the team passive behind
        // the 50 extra attack expected below.
        var heroes = game.Deck((0, Knight, 0), (1, Sorcerer, 4));
        var knight = heroes[0];
        Controller.InitStat();
        // The base attack without any block, which is what the total must fall back to once the
        // Sorcerer is gone.
        long alone = knight.statManager.playerStat.atk;

        Assert.Equal(alone + 50, knight.statManager.TotalAtk());

        // InitStat is not called again, so removing the hero must itself take its passive out of
        // the team's sum.
        Character_Manager.instance.RemoveSpawnedPlayerCharacter(1);

        Assert.Equal(alone, knight.statManager.TotalAtk());
    }

    /// <summary>
    /// The names are matched by the switch in the test below, and the flag says whether that block
    /// counts towards the skill chance.
    /// </summary>
    public static TheoryData<string, bool> SkillChanceBlocks => new()
    {
        { "training", true },        // training raises skill chances
        { "team passive", true },    // so do team passives
        { "items", true },           // and the hero's own items
        { "team buff", false },      // a running team buff does not
        { "own passive", false },    // nor the hero's own passives
        { "own buff", false },       // nor its own buffs
    };

    [Theory, MemberData(nameof(SkillChanceBlocks))]
    public void Only_training_team_passives_and_items_raise_skill_chances(string block, bool counts)
    {
        using var game = Lobby();
        var hero = game.Hero(Knight);
        var stats = hero.statManager;
        // The last arm catches every name not listed above it, so a misspelt case would silently
        // test the hero's own buffs.
        var target = block switch
        {
            "training" => Controller.traningStat,
            "team passive" => Controller.passiveStat,
            "items" => stats.itemStat,
            "team buff" => Controller.buffStat,
            "own passive" => stats.selfPassiveStat,
            _ => stats.selfBuffStat,
        };
        int before = stats.SkillRateBonus();

        // Added to the live block without recomputing anything, so SkillRateBonus has to read the
        // blocks each time it is called.
        target.add_skillRate += 30;

        Assert.Equal(counts ? before + 30 : before, stats.SkillRateBonus());
    }

    [Fact]
    public void Training_sets_its_field_to_level_times_value_however_often_it_is_applied()
    {
        using var game = Lobby();
        var row = DataManager.instance.TraningData_Manager.traningDataList[0];
        // Makes sure row 0 trains attack, since the result is looked for in add_Atk.
        Assert.Equal(TraningData.EffectType.ATK, row.effectType);
        DataManager.playerData.traningCounts[0] = 3;

        // Applied twice, once with each flag value: the field must end at 3 times the row's value,
        // not 6, so it is set from the level and not added to.
        Controller.AddTraingStat(0, true);
        Controller.AddTraingStat(0, false);

        Assert.Equal(3 * row.value, Controller.traningStat.add_Atk);
    }

    [Fact]
    public void Saved_training_levels_shape_the_team_when_the_battle_screen_starts()
    {
        using var game = Lobby();
        var rows = DataManager.instance.TraningData_Manager.traningDataList;
        // The row is found by its effect. Its place in the table is also its place in
        // traningCounts, so the same number is used for both.
        int wall = rows.Select((row, i) => (row, i)).First(r => r.row.effectType == TraningData.EffectType.WALL_HP).i;
        DataManager.playerData.traningCounts[wall] = 2;
        DataManager.Save();

        using var again = game.Restart();
        again.WaitReady();
        again.StartToLobby();

        Assert.Equal(2 * rows[wall].value, Controller.traningStat.add_WallHP);
        // The untrained wall is 5000, and two levels add twice the row's value. The test does not
        // apply the training itself, so the start-up after the restart must do it.
        Assert.Equal(5000 + 2 * rows[wall].value, Stat.maxWallHP);
    }
}
