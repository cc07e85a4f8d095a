/*
 * Checks that battles can be fought without a screen and trusted to match the game. Most tests
 * vary one base setup, hand it to BattleSimulator.Run and read the SimulationResult, whose Events
 * is a fingerprint of the battle log. FightOnTheBattleScreen plays the same fight with the real
 * screens loaded and returns the log's hash for comparison. That comparison holds just while both
 * sides share the seed, the frame length and the steps before the battle.
 */
using Stonewatch.Battle;
using Stonewatch.Battle.Sim;
using Stonewatch.Battle_UI;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Services;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Sim;

public sealed class BattleSimulatorTests
{
    /// <summary>
    /// Shared by the tests but never altered: each variation is a copy made by a with expression.
    /// </summary>
    private static readonly SimulationSetup first_stage = new() { Stage = "1001", Waves = 1, Seed = 3 };

    [Fact]
    public void The_same_setup_fights_the_same_battle_and_another_seed_another()
    {
        var once = BattleSimulator.Run(first_stage);
        var twice = BattleSimulator.Run(first_stage);
        var other = BattleSimulator.Run(first_stage with { Seed = 4 });

        // The repeat is compared on the whole JSON line, the other seed on Events alone, because
        // the line contains the seed and would differ even if the fights were the same.
        Assert.Equal(once.ToJson(), twice.ToJson());
        Assert.NotEqual(once.Events, other.Events);
    }

    [Theory]
    [InlineData("1001", 3, 5)]    // a stage run of three waves
    [InlineData("10001", 1, 6)]   // a boss stage: the boss bar follows the boss
    [InlineData("30001", 1, 7)]   // a dungeon: its enemies, then its boss
    public void The_battle_screen_with_its_hud_fights_the_same_battle_as_the_simulator_without_one(string stage, int waves, int seed)
    {
        var alone = BattleSimulator.Run(first_stage with { Stage = stage, Waves = waves, Seed = seed });

        // The expected hash comes from the simulator, so a HUD or widget that changed the course
        // of the fight would fail here.
        Assert.Equal(alone.Events, FightOnTheBattleScreen(int.Parse(stage, System.Globalization.CultureInfo.InvariantCulture), waves, seed));
    }

    [Fact]
    public void An_empty_wall_loses_with_nothing_collected()
    {
        var result = BattleSimulator.Run(first_stage with { NoHeroes = true });

        Assert.False(result.Won);
        Assert.False(result.TimedOut);
        Assert.Equal((0, 0L, 0L), (result.Kills, result.WallHP, result.Money));
        // The lower bound shows that the opening was played through; the upper one, that the wall
        // did not stand for long.
        Assert.InRange(result.Seconds, OpeningSeconds, 60f);
    }

    [Fact]
    public void Heroes_from_a_save_win_and_are_paid_the_kills_and_the_clear_reward()
    {
        using var game = Lobby();
        // The save is written from a running game, and the simulator then loads it from disk
        // through SaveFile.
        string save = SaveFixture.Write(game, level: 1, (0, Knight), (1, 15), (2, 24), (3, 34));
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstStage);

        var result = BattleSimulator.Run(first_stage with { SaveFile = save, KeepLog = true });

        Assert.True(result.Won);
        Assert.Equal(row.spawnCount, result.Kills);
        // Money is paid per kill plus once for the clear: with 10 enemies worth 5 each and a clear
        // reward of 100, it would be 10 * 5 + 100 = 150.
        Assert.Equal(row.spawnCount * row.enemyMoney + row.clearMoney, result.Money);
        Assert.Equal(row.clearHammer, result.Hammer);
        // The third word of an attack line tells who attacked. All four heroes must turn up, so a
        // hero that was loaded but never fought is noticed. LogText is there to read because the
        // setup asks for KeepLog.
        var attackers = result.LogText.Split('\n').Where(line => line.Contains(" attack ", StringComparison.Ordinal)).Select(line => line.Split(' ')[2]).ToHashSet();
        Assert.Equal(["0", "1", "2", "3"], attackers.Order());
    }

    [Fact]
    public void The_speed_up_shortens_the_battle()
    {
        // With no heroes in either run, their attacks cannot blur the comparison; the speed-up is
        // the one difference.
        var plain = BattleSimulator.Run(first_stage with { NoHeroes = true });
        var fast = BattleSimulator.Run(first_stage with { NoHeroes = true, Speed2 = true });

        Assert.True(fast.Seconds < plain.Seconds, $"{fast.Seconds} s with the speed-up, {plain.Seconds} s without");
    }

    [Theory]
    [InlineData("bossrush")]   // the boss rush
    [InlineData("30001")]      // a dungeon
    [InlineData("10001")]      // a boss stage
    public void Every_kind_of_battle_reaches_a_result(string stage)
    {
        var result = BattleSimulator.Run(first_stage with { Stage = stage, NoHeroes = true });

        Assert.False(result.TimedOut);
        Assert.Equal(stage, result.Stage);
        // The wall at 0 shows that the fight was lost in earnest and not merely cut off.
        Assert.Equal(0, result.WallHP);
    }

    [Fact]
    public void A_battle_past_the_time_cap_is_reported_as_a_timeout()
    {
        var result = BattleSimulator.Run(first_stage with { NoHeroes = true, MaxSeconds = 3f });

        // A timeout is a flag of its own: Won is false here as it is after a defeat, so a reader
        // of the result has to look at both.
        Assert.True(result.TimedOut);
        Assert.False(result.Won);
        Assert.Contains("\"timeout\":true", result.ToJson());
    }

    [Theory]
    [InlineData("1001", null)]                          // an ordinary stage
    [InlineData("bossrush", null)]                      // the boss rush
    [InlineData("99", "no stage has the key 99")]       // a key the table lacks
    [InlineData("first", "neither a stage key")]        // not a number
    [InlineData("-1001", "neither a stage key")]        // signs are not keys
    public void Stage_names_are_checked_before_a_battle(string stage, string? problem)
    {
        // CheckStage returns null for a name that can be fought and otherwise the reason it
        // cannot. Run must refuse the same names with an exception.
        string? found = BattleSimulator.CheckStage(stage);

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found);
            Assert.Throws<ArgumentException>(() => BattleSimulator.Run(first_stage with { Stage = stage }));
        }
    }

    [Fact]
    public void A_save_that_is_not_a_player_file_is_refused_and_left_as_it_was()
    {
        string file = Path.GetTempFileName();
        File.WriteAllText(file, "{ not a save");
        try
        {
            // The message has to name the file, so that the user can tell which save was refused.
            // Reading the file again afterwards shows that no new game was written over it.
            var refused = Assert.Throws<InvalidDataException>(() => BattleSimulator.Run(first_stage with { SaveFile = file }));

            Assert.Contains(file, refused.Message);
            Assert.Equal("{ not a save", File.ReadAllText(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_results_line_carries_every_field_in_order()
    {
        // The constructor takes the timeout flag fourth while the line prints it last, and the
        // closing empty string, the log text, is not printed. Money, jem, book and hammer get
        // different values, so two swapped fields would show.
        var result = new SimulationResult("bossrush", 7, true, false, 3, 1200, 61.5f, 10, 9, 0, 1, "00ff", "");

        Assert.Equal("""{"stage":"bossrush","seed":7,"won":true,"kills":3,"wallHP":1200,"seconds":61.5,"money":10,"jem":9,"book":0,"hammer":1,"events":"00ff","timeout":false}""", result.ToJson());
    }

    // the battle as the game shows it: the shared screen, the battle screen with its HUD and widgets listening,
    // booted on the simulator's clock and fought the same frames after the heroes take the wall
    private static string FightOnTheBattleScreen(int stage, int waves, int seed)
    {
        using var folder = new TempFolder();
        // Booting a game makes its runtime the current one, so the caller's is remembered and
        // restored in the finally block. By then the new runtime has been disposed, as it is
        // declared inside the try. The folder is declared outside and goes last, after the runtime
        // that kept its data there.
        var caller = Runtime.HasCurrent ? Runtime.Current : null;
        try
        {
            using var runtime = GameBoot.Start(new GameOptions
            {
                Seed = seed,
                DataDir = folder.Path,
                Language = "en",
                Clock = new FixedClock(new DateTime(2026, 1, 5, 9, 0, 0)),
                StartScreen = CommonScreen.Name,
                StrictErrors = true,
            });
            runtime.Ui.Attended = false;
            // the screen opened at boot drew its own new game; this one draws from the seed as the simulator's does
            runtime.Random.Reseed(seed);
            DataManager.LoadSettingOrSystem("en");
            DataManager.SetNewGame();
            runtime.Screens.Load(BattleScreen.Name, additive: true);
            Frames(runtime, 120);
            var battle = Battle_Manager.instance;
            bool ended = false;
            // Set by the event, which is subscribed to before either start call below.
            battle.BattleEnded += _ => ended = true;
            // A dungeon has its own start call, which takes no wave count, so waves is not used on
            // this path.
            if (stage == FirstDungeon)
            {
                battle.StartBattleDungeon(stage);
            }
            else
            {
                battle.StartBattle(stage, waves);
            }
            // At 60 frames a second, 60 * 600 = 36,000 frames is ten minutes. The cap turns a
            // battle that never ends into a failed assertion instead of a hung test run.
            for (int frame = 0; !ended && frame < 60 * 600; frame++)
            {
                Frames(runtime, 1);
            }
            Assert.True(ended, "the battle on the screen was still undecided after ten minutes");
            return battle.Log.Hash;
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    /// <summary>
    /// Ticks one frame at a time with the simulator's own frame length and closes the input after
    /// each. Another length would time the fight differently and break the match with the
    /// simulator.
    /// </summary>
    private static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Loop.Tick(BattleSimulator.FrameSeconds);
            runtime.Input.EndFrame();
        }
    }
}
