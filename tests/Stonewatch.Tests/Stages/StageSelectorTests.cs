/*
 * Checks the choices in the stage window: waves, difficulty, stage position, item chances and the
 * foe on show. The window takes its starting values from the player data when OpenStages shows it,
 * so each test that needs a remembered value writes it first. After that the tests click the
 * selectors and compare the labels with the window's own fields, which have to agree. Positions in
 * a list count from 0 while stage numbers count from 1, so position 5 of the Normal list is stage
 * 1006.
 */
using System.Text.RegularExpressions;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform.Ui;
using Stonewatch.Tests.Data.Registry;

namespace Stonewatch.Tests.Stages;

public sealed class StageSelectorTests
{
    // wave training level -> the largest wave count ("DefaultRepeatCount" 3, one more wave per level)
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 5)]
    public void The_wave_selector_wraps_at_the_maximum_the_training_allows(int trained, int max)
    {
        using var game = StageGame.AtLobby();
        // Entry 7 holds the wave training; it is set before the window opens, which then offers 3
        // + 2 = 5 waves at level 2.
        DataManager.playerData.traningCounts[7] = trained;
        game.OpenStages(StageData.StageType.Default);
        Assert.Equal($"1/{max}", game.Text(StageGame.Waves));

        // One step back from the first count lands on the maximum, and one step on from there
        // returns to 1.
        game.Click(StageGame.WavesPrev);
        Assert.Equal($"{max}/{max}", game.Text(StageGame.Waves));
        game.Click(StageGame.WavesNext);
        Assert.Equal($"1/{max}", game.Text(StageGame.Waves));
        // From 1 it takes max - 1 clicks to reach the maximum, four when it is 5; a selector that
        // wrapped too early would end on another count.
        for (int i = 1; i < max; i++)
        {
            game.Click(StageGame.WavesNext);
        }
        Assert.Equal($"{max}/{max}", game.Text(StageGame.Waves));
    }

    // a stored wave count -> the count the window starts on (maximum 3 without training)
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 3)]      // a save from before the training was lost, or a hand-edited one, stays playable
    [InlineData(0, 1)]
    public void A_saved_wave_count_is_brought_into_range(int saved, int shown)
    {
        using var game = StageGame.AtLobby();
        DataManager.playerData.NormalStageRepeatCount = saved;
        var window = game.OpenStages(StageData.StageType.Default);

        Assert.Equal(shown, window.repeatCount);
        Assert.Equal($"{shown}/3", game.Text(StageGame.Waves));
    }

    [Fact]
    public void Difficulty_wraps_both_ways_and_selects_the_first_stage()
    {
        using var game = StageGame.AtLobby();
        DataManager.playerData.NormalStageIndex = 7;
        var window = game.OpenStages(StageData.StageType.Default, StageData.Difficulty.Ancient);
        // Position 7 is the eighth stage of a difficulty whose numbers begin at 6001, so 6008.
        Assert.Equal(6007 + 1, window.stageIndex);

        // Ancient is the last difficulty and Normal the first, so one step on wraps round. The
        // position goes back to 0 with it.
        game.Click(StageGame.DifficultyNext);
        Assert.Equal(("Normal", StageData.Difficulty.Normal, 0, 1001), (game.Text(StageGame.Difficulty), window.selectStageDifficulty, window.selectNormalStageListIndex, window.stageIndex));
        Assert.Equal("Normal 1", game.Text(StageGame.Stage(0) + "/Lbl_Name"));
        Assert.Equal("stage_normal_selected", game.Find<Sprite>(StageGame.Stage(0)).SpriteName);

        game.Click(StageGame.DifficultyPrev);
        // Coming back gives 6001 and not 6008: a change of difficulty does not bring the earlier
        // position back.
        Assert.Equal(("Ancient", 6001), (game.Text(StageGame.Difficulty), window.stageIndex));
    }

    // the mode and a remembered position -> the list position the window selects
    [Theory]
    [InlineData(StageData.StageType.Default, 39, 39)]
    [InlineData(StageData.StageType.Default, 99, 39)]           // past the 40 normal stages: the last one
    [InlineData(StageData.StageType.Boss, -5, 0)]               // a negative position: the first one
    [InlineData(StageData.StageType.Dungeon_Weapon, 15, 9)]     // the dungeons share one position; theirs are 10 long
    public void A_remembered_position_outside_the_list_selects_the_nearest_stage(StageData.StageType type, int remembered, int selected)
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        (player.NormalStageIndex, player.BossStageIndex, player.DungeonStageIndex) = (remembered, remembered, remembered);
        // All three modes remember the same number here, so a row need not say which field its
        // mode reads.
        var window = game.OpenStages(type);

        // The selected position and the stage number must name the same list entry, also after the
        // position was moved into range, as from 15 to 9.
        Assert.Equal(window.stageButtonList[selected].stageIndex, window.stageIndex);
        Assert.Equal(selected, type switch
        {
            StageData.StageType.Default => window.selectNormalStageListIndex,
            StageData.StageType.Boss => window.selectBossStageListIndex,
            _ => window.selectDungeonStageListIndex,
        });
        Assert.NotNull(window.Model);
    }

    [Fact]
    public void A_difficulty_without_stages_says_so_and_cannot_start()
    {
        var texts = TableTexts.Shipped();
        // Takes out each Hell row of the normal stages together with its line end, so that no
        // blank line stays behind in the table.
        texts["Stage"] = Regex.Replace(texts["Stage"], @"^\d+,Hell,Default,.*\n", "", RegexOptions.Multiline);
        // The changed tables must be in use before the game starts. Being declared first, the
        // registry is also disposed last, after the game that reads it.
        using var registry = DataManager.Use(TableTexts.Load(texts));
        using var game = StageGame.AtLobby();
        var window = game.OpenStages(StageData.StageType.Default, StageData.Difficulty.Hell);

        Assert.Empty(window.stageButtonList);
        Assert.True(game.Find<Widget>(StageGame.Empty).IsVisible);
        Assert.False(game.Find<Button>(StageGame.Start).isEnabled);

        // Leaving the empty difficulty must undo its effects: the next one selects its first
        // stage, enables the start and hides the notice.
        game.Click(StageGame.DifficultyNext);
        Assert.Equal(5001, window.stageIndex);
        Assert.True(game.Find<Button>(StageGame.Start).isEnabled);
        Assert.False(game.Find<Widget>(StageGame.Empty).IsVisible);
    }

    // dungeon stage -> the entries shown: chance and gold stars of each, in grade order, zero chances left out
    public static TheoryData<int, string[]> Chances => new()
    {
        { 0, ["70% 1", "28% 2", "2% 3"] },                       // 70, 28, 2, 0, 0: the two best grades never drop here
        { 3, ["30% 1", "45% 2", "18% 3", "6% 4", "1% 5"] },      // every grade can drop
        { 9, ["10% 2", "30% 3", "40% 4", "20% 5"] },             // the best stage has no grade 0
    };

    /// <summary>
    /// A grade shows one star more than its number, so grade 0 has one star. For position 9 the
    /// list therefore begins with two stars, as grade 0 has no chance there.
    /// </summary>
    [Theory, MemberData(nameof(Chances))]
    public void A_dungeon_shows_its_item_chances_as_stars(int position, string[] shown)
    {
        using var game = StageGame.AtLobby();
        DataManager.playerData.DungeonStageIndex = position;
        var window = game.OpenStages(StageData.StageType.Dungeon_Helmet);
        // the list has scrolled to the remembered stage, so it can be clicked (again: nothing changes)
        game.Click(StageGame.Stage(position));

        // Entries without a chance stay in the list but are hidden, so they are filtered out
        // first. Each visible one becomes a text such as "70% 1", its chance followed by the
        // number of lit stars, and the order counts too.
        var entries = window.itemChanceInfoList.Where(e => e.GetRequiredComponent<Widget>().IsVisible)
            .Select(e => $"{e.label_Chance.PlainText} {e.starList.Count(s => s.SpriteName == UI_DungeonItemChanceInfo.LitStar)}");
        Assert.Equal(shown, entries);
    }

    [Fact]
    public void The_chosen_stage_shows_its_foe_mirrored_in_the_window()
    {
        using var game = StageGame.AtLobby();
        var window = game.OpenStages(StageData.StageType.Boss);
        // The expected name and health are read from the tables by the selected stage number, so
        // the test holds when the figures are changed there.
        var stage = DataManager.instance.StageData_Manager.GetStageData(window.stageIndex);

        Assert.Equal(DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, stage.enemyIndex), game.Text(StageGame.FoeName));
        // N0 in the invariant culture groups thousands with commas, so 12500 reads "12,500"
        // whatever the machine's language.
        Assert.Equal(stage.enemyHP.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Text(StageGame.Hp));
        var model = window.Model!;
        // A negative horizontal scale, taken over all parents, is what mirrors the figure.
        Assert.True(model.transform.lossyScale.X < 0f);
        var frame = new Stonewatch.Platform.Render.FrameCollector(game.Runtime).Collect();
        // The head's atlas frame serves to recognise the foe among everything drawn in the frame.
        var head = game.Runtime.Atlas.Get(model.GetRequiredComponent<Stonewatch.Platform.Rig.Figure>().Head.sprite);
        bool inWorld = false, onCanvas = false;
        // Goes through all draws without stopping early, because a single copy of the head on the
        // world layer is enough to fail.
        for (int i = 0; i < frame.Count; i++)
        {
            if (frame[i].Shape == Stonewatch.Platform.Render.DrawShape.Sprite && frame[i].Frame.Equals(head))
            {
                inWorld |= frame[i].Layer == Stonewatch.Platform.Render.DrawLayer.World;
                onCanvas |= frame[i].Layer == Stonewatch.Platform.Render.DrawLayer.Ui;
            }
        }
        Assert.True(onCanvas && !inWorld, "the foe is drawn over the window, not under it on the field");
    }

    [Fact]
    public void Picking_another_stage_replaces_the_foe_and_clicking_it_again_changes_nothing()
    {
        using var game = StageGame.AtLobby();
        var window = game.OpenStages(StageData.StageType.Default);
        var first = window.Model;

        game.Click(StageGame.Stage(5));
        var fifth = window.Model;
        game.Click(StageGame.Stage(5));

        // Another stage builds a new model and destroys the old one, whereas a click on the stage
        // already selected keeps the very same object.
        Assert.NotSame(first, fifth);
        Assert.Same(fifth, window.Model);
        Assert.True(first!.IsDestroyed);
        Assert.Equal(1006, window.stageIndex);
        Assert.Equal("stage_normal", game.Find<Sprite>(StageGame.Stage(0)).SpriteName);
    }
}
