/*
 * Plays two long journeys through the game's own screens, from winning battles to a hero who is
 * stronger on the wall. The first spends battle gold on levels and an upgrade, hears the opened
 * skill fire through SkillLog, and puts a third hero on the wall. The second wins a weapon, wears
 * it and follows one stat from the details to the figure, then through a restart. Steps depend on
 * the ones before them: gold, drops and open screens carry over, so a wait for the next screen
 * stands between most clicks and what follows.
 */
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Inventory;
using Stonewatch.Platform.Ui;
using Stonewatch.Platform.Render;
using Stonewatch.Player;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Inventory;
using Stonewatch.Tests.Battle;
using Stonewatch.Tests.Result;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Heroes;

public sealed class HeroScenarioTests
{
    [Fact]
    public void Gold_from_three_wins_levels_a_hero_to_its_upgrade_whose_skill_then_fires_and_the_third_hero_joins_the_wall()
    {
        using var game = HeroGame.Lobby(seed: 2);
        var player = HeroGame.Player;
        // The gold of these wins has to pay for the levels up to the cap and for the upgrade after
        // them, so fewer wins or a dearer growth table can break the test further down.
        for (int win = 0; win < 3; win++)
        {
            game.Win(() => BattleGame.Controller.StartBattle(BattleGame.FirstStage, 1));
            game.UntilButtons();
            game.Click(ResultGame.Ok);
            game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
            game.Step(1f);
        }
        // BattleCharacters maps a wall position to an index in haveCharacterList. Position 2 holds
        // a starting hero in a new game, and the skill check below relies on the same position.
        int hero = player.BattleCharacters[2];
        var owned = player.haveCharacterList[hero];
        var details = game.DetailsOf(hero);

        // The cap is asked for again on each pass, as it is worked out from the hero itself. A
        // click that opens a message, such as a refusal, fails at once and reports the message's
        // text.
        while (owned.level < HeroGrowth.LevelCap(owned))
        {
            game.Click(HeroGame.LevelUp);
            Assert.False(game.MessageOpen(), StageGame.Message(game));
        }
        game.Click(HeroGame.Upgrade);
        Assert.Equal(1, owned.grade);
        // Full alpha on the label and an untinted icon are how the details show that the first
        // skill is open.
        Assert.Equal(1f, details.label_SkillActive.alpha);
        Assert.Equal(Color.white, details.sprite_skillIconList[0].color);
        game.Click(HeroGame.DetailsClose);
        game.StepUntil(() => UI_HeroManager.instance is not null, maxSeconds: 2f);
        game.Step(0.1f);
        game.Click(HeroGame.RosterClose);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
        game.Step(1f);

        // The listener has to be registered before the battle starts, or a skill fired early would
        // be missed.
        var skills = new SkillLog();
        BattleGame.Controller.Events.Add(skills);
        game.Click("Lobby/Ui/Menu/Btn_Battle");
        game.StepUntil(() => game.IsLoaded(UI_Stage_Manager.ScreenName), maxSeconds: 2f);
        game.Step(0.2f);
        game.Click(StageGame.Start);
        int opened = DataManager.instance.CharacterData_Manager.GetCharacterData(owned.characterIndex).skillIndex[0];
        // The pair is wall position and skill row, so the same skill fired by a hero on another
        // position does not satisfy the wait.
        game.StepUntil(() => skills.Fired.Contains((2, opened)), maxSeconds: 120f);
        game.RunToResult();
        game.StepUntil(() => game.IsLoaded(Battle_UI.BattleResultScreen.Name), maxSeconds: 2f);
        game.UntilButtons();
        game.Click(ResultGame.Ok);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
        game.Step(1f);

        var third = player.haveCharacterList.First(h => !h.isTeam);
        game.DetailsOf(third.haveIndex);
        game.Click(HeroGame.TeamButton);
        // Position 0 is empty in a new game, so the hero joins as a third figure; a tap on
        // position 2 or 3 would replace a starting hero and leave the count at two.
        game.Click(HeroGame.Positions + 0);
        game.Step(2f);
        Assert.Equal(third.haveIndex, player.BattleCharacters[0]);
        Assert.Equal(3, HeroGame.Wall.spawnedPlayerList.Count(figure => figure is not null));
        Assert.Equal(third.haveIndex, HeroGame.Saved().BattleCharacters[0]);
    }

    [Fact]
    public void A_weapon_won_in_the_dungeon_worn_from_the_details_raises_the_shown_stat_and_the_figure_and_survives_a_restart()
    {
        using var game = TestGame.Start(seed: 3, now: StageGame.Monday).WaitReady();
        game.StartToLobby();
        game.Step(2f);
        var player = HeroGame.Player;
        game.Click("Lobby/Ui/Menu/Btn_Dungeon");
        game.StepUntil(() => game.IsLoaded(UI_DungeonManager.ScreenName), maxSeconds: 2f);
        game.Step(0.2f);
        game.Click(StageGame.WeaponCard);
        game.StepUntil(() => game.IsLoaded(UI_Stage_Manager.ScreenName), maxSeconds: 2f);
        game.Step(0.2f);
        game.Win(() => game.Click(StageGame.Start));
        game.UntilButtons();
        // Assert.Single proves that the battle dropped exactly one item and returns its index in
        // haveItemList. That index names the owned item, while itemIndex, compared below, names
        // its kind.
        int dropped = Assert.Single(player.useHaveItemIndexList);
        var item = player.haveItemList[dropped]!;
        Assert.Equal(item.itemIndex, game.Find<UI_ItemInfo>("BattleResult/ItemInfo").itemIndex);
        game.Click(ResultGame.Ok);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
        game.Step(1f);

        int hero = InventoryGame.HeroOnWall();
        game.DetailsOf(hero);
        var line = ItemDisplay.StatLines(item)[0];
        // a grade 0 drop adds nothing until enchanted: this seed's drop is a grade 1 weapon, whose first stat adds at once
        Assert.True(line.Value > 0, $"The dropped weapon (grade {item.grade}) adds no {line.StatName}.");
        string shown = ShownStat(line.StatName);
        // The bonus has to be read before the weapon is worn, to give the later comparison its
        // baseline. From "5%  +10%" Bonus cuts after the last plus, trims the percent sign and
        // returns 10.
        long before = Bonus(game.Text(shown));
        Assert.Equal(0f, game.Find<Widget>(HeroGame.Slot(0) + "/Item").alpha);
        game.Click(HeroGame.Slot(0));
        game.StepUntil(() => UI_InventoryManager.instance is not null, maxSeconds: 2f);
        game.Step(0.1f);
        // The inventory was opened from a slot, so it is in equipping mode and lists the dropped
        // weapon as the only choice.
        Assert.True(UI_InventoryManager.instance!.isEquiping);
        Assert.Equal([dropped], game.Shown());
        game.Click(game.CellOf(dropped));
        game.Click(InventoryGame.Equip);
        // Both conditions are needed: the details must be back and the inventory gone before the
        // slot and the numbers are read.
        game.StepUntil(() => UI_HeroInfo.instance is not null && UI_InventoryManager.instance is null, maxSeconds: 2f);
        game.Step(0.1f);

        var details = UI_HeroInfo.instance!;
        Assert.Equal(hero, details.haveCharacterIndex);
        Assert.Equal(dropped, details.equipItemList[0].index);
        Assert.Equal(1f, game.Find<Widget>(HeroGame.Slot(0) + "/Item").alpha);
        // The screen's number only has to rise; the exact amount is checked on the figure's
        // itemStat below.
        Assert.True(Bonus(game.Text(shown)) > before, $"{shown} reads {game.Text(shown)} with the weapon worn, as before it.");
        var figure = HeroGame.Wall.spawnedPlayerList.First(f => f?.haveCharacterIndex == hero)!;
        Assert.Equal(line.Value, ItemStatOf(figure.statManager.itemStat, line.StatName));
        Assert.Equal(item.haveIndex, HeroGame.Saved().haveCharacterList[hero].equipWeapon);

        // The restart reads the player from disk, so the data is fetched again from DataManager,
        // while item and line keep the values of the first run as the expected ones.
        using var again = game.Restart().WaitReady();
        again.StartToLobby();
        again.Step(2f);
        var reloaded = DataManager.playerData;
        Assert.Equal(item.haveIndex, reloaded.haveCharacterList[hero].equipWeapon);
        Assert.True(reloaded.haveItemList[dropped]!.isEquip);
        var standing = HeroGame.Wall.spawnedPlayerList.First(f => f?.haveCharacterIndex == hero)!;
        Assert.Equal(line.Value, ItemStatOf(standing.statManager.itemStat, line.StatName));
    }

    // the details' number that shows an item stat, and the figure's block that carries it into battle
    private static string ShownStat(string stat) => HeroGame.Details + "/Content/Stats/" + stat switch
    {
        "ADD_ATK_RATE" => "Atk",
        "ADD_CRI_RATE" => "CriRate",
        "ADD_CRI_DAMAGE" => "CriDamage",
        _ => throw new InvalidOperationException($"The dropped weapon's first stat {stat} shows in none of the details' numbers."),
    } + "/Lbl_Value";

    /// <summary>
    /// The last arm stands for ADD_CRI_DAMAGE. Other names cannot get this far, because ShownStat
    /// has already thrown for them earlier in the test.
    /// </summary>
    private static long ItemStatOf(SkillStat block, string stat) => stat switch
    {
        "ADD_ATK_RATE" => block.add_AtkRate,
        "ADD_CRI_RATE" => block.add_CriRate,
        _ => block.add_CriDamage,
    };

    // "120  +30" or "5%  +10%": the green bonus after the plus
    private static long Bonus(string text) =>
        long.Parse(text[(text.LastIndexOf('+') + 1)..].TrimEnd('%'), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    private sealed class SkillLog : IBattleListener
    {
        /// <summary>
        /// A set, because the tests ask only whether a skill fired from a position, not how often.
        /// </summary>
        public HashSet<(int Position, int Skill)> Fired { get; } = [];

        public void OnSkill(int positionIndex, SkillData skill) => Fired.Add((positionIndex, skill.index));
    }
}
