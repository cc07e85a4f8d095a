/*
 * Checks what the start button of the stage window does in each mode: which battle begins, which
 * choices are remembered, and which states of the player refuse the start. A test prepares the
 * player data, opens the window in one mode, may pick a stage, and clicks Start. The outcome is
 * then read from Battle_Manager.instance, from the player data and from the screens still loaded.
 * Fill and FillWorn stock the inventory for the cases where a dungeon is refused, or just allowed,
 * because of its items.
 */
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Player;
using Stonewatch.Tests.Flow;

namespace Stonewatch.Tests.Stages;

public sealed class StageStartTests
{
    [Fact]
    public void A_normal_stage_starts_with_the_chosen_waves_and_the_choice_is_saved()
    {
        using var game = StageGame.AtLobby();
        game.OpenStages(StageData.StageType.Default, StageData.Difficulty.Hard);
        // Position 2 is the third Hard stage, 2003, and one click on the wave selector raises the
        // count from 1 to 2.
        game.Click(StageGame.Stage(2));
        game.Click(StageGame.WavesNext);

        game.Click(StageGame.Start);

        Assert.False(game.IsLoaded(UI_Stage_Manager.ScreenName));
        var battle = Battle_Manager.instance;
        Assert.Equal(2003, battle.stageIndex);
        Assert.Equal(2, battle.BattleStat.repeatCount);
        using var again = game.Restart().WaitReady();
        again.StartToLobby();
        // Read only after the restart, so the values come from the save and not from the run in
        // which the choice was made.
        var player = DataManager.playerData;
        Assert.Equal((2, 2, StageData.Difficulty.Hard, StageData.StageType.Default),
            (player.NormalStageIndex, player.NormalStageRepeatCount, player.difficulty, player.stageType));
    }

    [Fact]
    public void A_boss_stage_starts_one_wave_of_the_chosen_boss_and_leaves_the_normal_choice_alone()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        // The boss list is opened with Normal, so if the start stored its difficulty, Hell would
        // be lost and the last check would fail.
        player.difficulty = StageData.Difficulty.Hell;
        game.OpenStages(StageData.StageType.Boss);
        Assert.Equal(("Tries Left", player.BossCount.ToString()), (game.Text(StageGame.Stages + "/Info/Entries/Lbl_Caption"), game.Text(StageGame.Entries)));
        game.Click(StageGame.Stage(4));

        game.Click(StageGame.Start);

        var battle = Battle_Manager.instance;
        // The expected number is that of the fifth boss row in table order, which is also the
        // order of the list.
        Assert.Equal(DataManager.instance.StageData_Manager.stageDataList.Where(r => r.stageType == StageData.StageType.Boss).ElementAt(4).index, battle.stageIndex);
        Assert.Equal(1, battle.BattleStat.repeatCount);
        Assert.Equal(4, player.BossStageIndex);
        Assert.Equal(StageData.Difficulty.Hell, player.difficulty);
    }

    [Fact]
    public void A_boss_rush_starts_from_its_own_panel()
    {
        using var game = StageGame.AtLobby();
        game.OpenStages(StageData.StageType.BossRush);
        // The tries stand in a panel of their own, and no stage is picked, but the start button is
        // the same as in the other modes.
        Assert.Equal("2", game.Text(StageGame.BossRushTries));

        game.Click(StageGame.Start);

        Assert.Equal(StageData.StageType.BossRush, Battle_Manager.instance.BattleStat.stageType);
    }

    [Fact]
    public void A_dungeon_starts_its_boss_run_and_remembers_the_position()
    {
        using var game = StageGame.AtLobby();
        game.OpenStages(StageData.StageType.Dungeon_Weapon);
        game.Click(StageGame.Stage(3));

        game.Click(StageGame.Start);

        var battle = Battle_Manager.instance;
        // The weapon stages begin at 30001, so position 3 is 30004. The position is remembered in
        // the one field that the dungeons share.
        Assert.Equal(30004, battle.stageIndex);
        Assert.Equal(StageData.StageType.Dungeon_Weapon, battle.BattleStat.stageType);
        Assert.Equal(3, DataManager.playerData.DungeonStageIndex);
    }

    // each row: the mode, how the player's state stands, the message the start shows
    public static TheoryData<StageData.StageType, Action<PlayerData>, string> Refusals => new()
    {
        // no boss tries left today
        { StageData.StageType.Boss, static p => p.BossCount = 0, "No boss tries left today" },
        { StageData.StageType.BossRush, static p => p.BossRushCount = 0, "No Boss Rush tries left today" },
        // neither free nor bought entries: the message names the dungeon
        { StageData.StageType.Dungeon_Weapon, static p => (p.DungeonWeaponCount, p.DungeonWeaponCount_Jem) = (0, 0), "No Weapon Dungeon entries left today" },
        // the armor dungeon is shut on Monday, so a stage list reached anyway has no free entries
        { StageData.StageType.Dungeon_Armor, static _ => { }, "No Armor Dungeon entries left today" },
        // a full inventory is checked before the entries
        { StageData.StageType.Dungeon_Helmet, static p => Fill(p, 60), "Your inventory is full" },
        // a save holding more unequipped items than the limit is full too
        { StageData.StageType.Dungeon_Weapon, static p => Fill(p, 61), "Your inventory is full" },
        // every slot taken, mostly by worn items: a won item would have nowhere to go
        { StageData.StageType.Dungeon_Weapon, static p => FillWorn(p, PlayerData.ItemSlotCount, unworn: 10), "Your inventory is full" },
    };

    /// <summary>
    /// The game starts on a Monday, when the helmet dungeon is shut as well, so its row with 60
    /// items could be refused for two reasons. The inventory message shows which check comes first.
    /// </summary>
    [Theory, MemberData(nameof(Refusals))]
    public void A_start_the_player_cannot_make_says_why_and_keeps_the_window(StageData.StageType type, Action<PlayerData> state, string message)
    {
        using var game = StageGame.AtLobby();
        // Applied before the window opens, so that the window is shown with this state.
        state(DataManager.playerData);
        game.OpenStages(type);
        var battle = Battle_Manager.instance;

        game.Click(StageGame.Start);

        Assert.StartsWith(message, game.Message());
        Assert.True(game.IsLoaded(UI_Stage_Manager.ScreenName));
        Assert.Equal(BattleState.Ready, battle.battleState);
        // A refused start must leave no trace of a battle: the state is still Ready and no enemies
        // are counted.
        Assert.Equal(0, battle.BattleStat.remainEnemyCount);
    }

    [Fact]
    public void One_free_slot_lets_a_dungeon_start()
    {
        using var game = StageGame.AtLobby();
        // One item below the 60 at which a dungeon is refused, so the two cases together fix the
        // limit exactly.
        Fill(DataManager.playerData, 59);
        game.OpenStages(StageData.StageType.Dungeon_Weapon);

        game.Click(StageGame.Start);

        Assert.False(game.MessageOpen());
        Assert.Equal(30001, Battle_Manager.instance.stageIndex);
    }

    [Fact]
    public void Closing_the_window_goes_back_to_the_lobby_without_starting()
    {
        using var game = StageGame.AtLobby();
        game.OpenStages(StageData.StageType.Default);

        game.Click(StageGame.Close);
        game.Step(0.5f);

        Assert.False(game.IsLoaded(UI_Stage_Manager.ScreenName));
        // OpenStages unloaded the lobby, so closing the window has to load it again.
        Assert.True(game.IsLoaded(LobbyScreen.Name));
        Assert.Equal(BattleState.Ready, Battle_Manager.instance.battleState);
    }

    /// <summary>
    /// Fills the slots and then marks those from unworn upwards as worn. With 10 unworn items the
    /// limit on unequipped items is far off, so a refusal can only come from the lack of a free
    /// slot. It relies on the items lying in slots 0 to items - 1 without gaps, as an empty slot
    /// would throw here.
    /// </summary>
    private static void FillWorn(PlayerData player, int items, int unworn)
    {
        Fill(player, items);
        for (int slot = unworn; slot < items; slot++)
        {
            player.haveItemList[slot]!.isEquip = true;
        }
    }

    /// <summary>
    /// Adds to whatever the player already holds, so the count is exact only for an empty
    /// inventory. The items are identical, yet each takes a slot of its own.
    /// </summary>
    private static void Fill(PlayerData player, int items)
    {
        for (int i = 0; i < items; i++)
        {
            player.AddItem(1, 0, 1);
        }
    }
}
