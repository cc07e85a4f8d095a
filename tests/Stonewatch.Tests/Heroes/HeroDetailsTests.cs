/*
 * Covers the hero details screen: moving to and from it, the growth buttons, skills, and worn
 * items. Tests enter through HeroGame.Lobby, prepare heroes, items and currencies directly in the
 * player's data, then open the details and click by path. Results are checked on the live hero, on
 * the labels and, where a change must last, in the save read back by HeroGame.Saved. Screens are
 * reached through static instances that are null while closed, so after a change of screen the
 * instance is fetched again.
 */
using Stonewatch.Battle;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Heroes;

public sealed class HeroDetailsTests
{
    [Fact]
    public void The_roster_comes_back_where_it_was_left_for_a_heros_details_and_from_the_lobby_at_its_top()
    {
        using var game = HeroGame.Lobby();
        // Ten more heroes make the roster long enough to scroll.
        HeroGame.BenchNew(10);
        var roster = game.OpenRoster();
        roster.dragCamera.ScrollOffset = HeroManagerScreen.Cell.Y;
        game.Step(0.1f);

        // Scrolled down by one cell, the roster has its second line on top; index CardsPerLine is
        // the first card of that line.
        var details = game.OpenDetails(HeroManagerScreen.CardsPerLine);
        Assert.Equal(HeroGame.Hud.SortedHaveCharacterList[HeroManagerScreen.CardsPerLine], details.haveCharacterIndex);
        game.Click(HeroGame.DetailsClose);
        // The instance is null while the details are open. A new one comes with the return, so the
        // offset is read from it and not from the roster variable above.
        game.StepUntil(() => UI_HeroManager.instance is not null, maxSeconds: 2f);
        game.Step(0.1f);
        Assert.Equal(HeroManagerScreen.Cell.Y, UI_HeroManager.instance!.dragCamera.ScrollOffset, 0.01f);

        game.Click(HeroGame.RosterClose);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
        // Going through the lobby forgets the scroll position, unlike the return from the details.
        game.Step(1f);
        Assert.Equal(0f, game.OpenRoster().dragCamera.ScrollOffset);
    }

    [Theory]
    [InlineData(0, false, -1)]   // previous on the first goes round to the last
    [InlineData(-1, true, 0)]    // next on the last goes round to the first
    [InlineData(1, true, 2)]
    public void Previous_and_next_step_through_the_roster_order_and_wrap(int from, bool next, int expected)
    {
        using var game = HeroGame.Lobby();
        HeroGame.BenchNew(2);
        var order = (IReadOnlyList<int>)[];
        game.OpenRoster();
        // Copied once the roster is open, so the expected order stays fixed even if the list is
        // sorted again later.
        order = [.. HeroGame.Hud.SortedHaveCharacterList];
        // A negative index counts from the end: with five heroes, -1 becomes 4, the last one, and
        // next from there must give 0.
        var details = game.OpenDetails(from < 0 ? order.Count + from : from);

        game.Click(next ? HeroGame.Next : HeroGame.Prev);

        Assert.Equal(order[expected < 0 ? order.Count + expected : expected], details.haveCharacterIndex);
        Assert.Equal(UI_HeroList.NameOf(HeroGame.Player.haveCharacterList[details.haveCharacterIndex]), details.label_Name.PlainText);
    }

    /// <summary>
    /// Button, preparation, message key of the refusal or null for success, currency, price paid.
    /// The poor cases hold one less than the price: 42 of 43 gold, 49 of 50 Jem, 4 of 5 books, 999
    /// of 1000 gold. The preparations read HeroGame.Player when they run, not when the rows are
    /// built, so a game must be up by then.
    /// </summary>
    public static TheoryData<string, Action<PlayerData.Character>, int?, GoodsKind, long> Growths => new()
    {
        { HeroGame.LevelUp, _ => { }, null, GoodsKind.Money, 43 },
        { HeroGame.LevelUp, hero => hero.level = 20, 6, GoodsKind.Money, 0 },                   // the grade's cap, whatever the gold
        { HeroGame.LevelUp, _ => HeroGame.Player.goods.Money = 42, 7, GoodsKind.Money, 0 },
        { HeroGame.Upgrade, hero => hero.level = 19, 10, GoodsKind.Jem, 0 },
        { HeroGame.Upgrade, hero => (hero.level, HeroGame.Player.goods.Jem) = (20, 49), 8, GoodsKind.Jem, 0 },
        { HeroGame.Upgrade, hero => hero.level = 20, null, GoodsKind.Jem, 50 },
        { HeroGame.Upgrade, hero => hero.grade = 4, 9, GoodsKind.Jem, 0 },                        // the last grade
        { HeroGame.Awake, _ => { }, null, GoodsKind.Book, 5 },
        { HeroGame.Awake, _ => HeroGame.Player.goods.Book = 4, 12, GoodsKind.Book, 0 },
        { HeroGame.StarUpgrade, _ => { }, 14, GoodsKind.Money, 0 },                               // no star piece gathered
        { HeroGame.StarUpgrade, hero => hero.starCount = 1, null, GoodsKind.Money, 1000 },
        { HeroGame.StarUpgrade, hero => (hero.starCount, HeroGame.Player.goods.Money) = (1, 999), 7, GoodsKind.Money, 0 },
    };

    [Theory]
    [MemberData(nameof(Growths))]
    public void A_growth_button_pays_through_the_currency_bar_and_saves_or_says_why_not(
        string button, Action<PlayerData.Character> setUp, int? refusal, GoodsKind currency, long price)
    {
        using var game = HeroGame.Lobby();
        var hero = HeroGame.BenchNew(1)[0];
        // Runs before the details open and before the held amount is noted, because it may change
        // both the hero and the currency.
        setUp(hero);
        game.DetailsOf(hero.haveIndex);
        var before = (hero.level, hero.grade, hero.awakeCount, hero.starGrade);
        long held = HeroGame.Player.goods.Amount(currency);

        game.Click(button);

        // No open message counts as empty text, so a success that also shows a message fails as
        // well.
        Assert.Equal(refusal is { } key ? Texts.Message(key) : "", game.MessageOpen() ? game.Text(TitleGame.MessageText) : "");
        Assert.Equal(held - price, HeroGame.Player.goods.Amount(currency));
        // The changes of all four values are added up: 1 after a success, 0 after a refusal. An
        // upgrade must therefore leave the level alone; falling from 20 to 1 would make the sum
        // -18.
        Assert.Equal(refusal is null ? 1 : 0, (hero.level, hero.grade, hero.awakeCount, hero.starGrade) switch
        {
            var now => now.level - before.level + now.grade - before.grade + now.awakeCount - before.awakeCount + now.starGrade - before.starGrade,
        });
        if (refusal is null)
        {
            // The payment must already be in the save, and the label, found by the currency's enum
            // name, must show the same amount.
            Assert.Equal(held - price, HeroGame.Saved().goods.Amount(currency));
            Assert.Equal(((long)(held - price)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Text("Battle/Ui/Goods/Lbl_" + currency));
        }
    }

    [Fact]
    public void An_upgrade_opens_the_next_skill_and_a_team_passive_counts_for_the_team_at_once()
    {
        using var game = HeroGame.Lobby();
        var hero = HeroGame.Bench(Stonewatch.Tests.Battle.BattleGame.Sorcerer)[0];
        (hero.grade, hero.level) = (3, 80);
        HeroGame.Player.goods.Jem = 1000;
        // The hero has to stand on the wall for its passive to count for the team.
        HeroGame.Wall.PlayerTeamSpawn(0, hero.haveIndex);
        game.Step(1.5f);
        var details = game.DetailsOf(hero.haveIndex);
        // Noted before the upgrade, because other passives may already add to it; the check below
        // looks only at the 50 gained.
        int teamAttack = Battle_Manager.instance.passiveStat.add_Atk;
        Assert.Equal(UI_HeroInfo.LockedSkill, details.sprite_skillIconList[3].color);

        game.Click(HeroGame.Upgrade);

        Assert.Equal(4, hero.grade);
        Assert.Equal(Color.white, details.sprite_skillIconList[3].color);
        Assert.Equal(1f, details.label_SkillActive.alpha);
        Assert.Equal(teamAttack + 50, Battle_Manager.instance.passiveStat.add_Atk);
        // Grade 4 is the last one, so the price gives way to the word for the maximum.
        Assert.Equal(Texts.Ui(HeroText.Max), details.label_UpgradePrice.PlainText);
        // Just past the time the label is shown, so it must have gone again.
        game.Step(UI_HeroInfo.SkillLabelSeconds + 0.1f);
        Assert.Equal(0f, details.label_SkillActive.alpha);
    }

    [Fact]
    public void Holding_a_skill_shows_its_description_and_a_locked_one_says_how_it_opens()
    {
        using var game = HeroGame.Lobby();
        var hero = HeroGame.BenchNew(1)[0];
        hero.grade = 1;
        var details = game.DetailsOf(hero.haveIndex);
        var open = game.Find<Button>(HeroGame.Skill(0));
        var locked = game.Find<Button>(HeroGame.Skill(1));

        // Press and release are sent apart, since the description is visible only in between; a
        // click would end with it hidden.
        game.Runtime.Ui.Press(open);
        Assert.Equal(1f, details.sprite_SkillInfo.alpha);
        Assert.DoesNotContain(Texts.Ui(HeroText.SkillLocked), details.label_Skill.PlainText);
        game.Runtime.Ui.Release(open);
        Assert.Equal(0f, details.sprite_SkillInfo.alpha);
        game.Runtime.Ui.Press(locked);
        Assert.Contains(Texts.Ui(HeroText.SkillLocked), details.label_Skill.PlainText);
    }

    [Fact]
    public void An_empty_slot_with_nothing_to_wear_says_so_and_with_something_opens_the_inventory_for_this_hero()
    {
        using var game = HeroGame.Lobby();
        var hero = HeroGame.BenchNew(1)[0];
        game.DetailsOf(hero.haveIndex);

        game.Click(HeroGame.Slot(0));
        Assert.Equal(Texts.Message(HeroText.NothingToEquip), game.Text(TitleGame.MessageText));
        game.Click(TitleGame.MessageOk);

        HeroGame.Player.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 0);
        // The item went straight into the player's data, so the counts held by the hud are
        // refreshed by hand before the slot is tapped again.
        HeroGame.Hud.SetEquipAbleItemCountList();
        game.Click(HeroGame.Slot(0));
        game.StepUntil(() => game.IsLoaded(global::Stonewatch.Inventory.UI_InventoryManager.ScreenName), maxSeconds: 2f);
        game.Step(0.1f);
        Assert.False(game.IsLoaded(UI_HeroInfo.ScreenName));
        var inventory = global::Stonewatch.Inventory.UI_InventoryManager.instance!;
        // The inventory must know that it was opened to equip, and for which hero.
        Assert.Equal((true, hero.haveIndex), (inventory.isEquiping, inventory.heroInfoIndex));
    }

    [Fact]
    public void A_worn_item_comes_off_from_its_panel_unless_the_inventory_is_full()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        var hero = HeroGame.BenchNew(1)[0];
        int armor = player.AddItem(DataManager.instance.ItemData_Manager.armorList[0], 0, 0);
        player.EquipItem(hero.haveIndex, armor);
        int limit = DataManager.instance.systemConst.GetConst("MaxItemCount");
        // As many items as the limit allows, beside the worn armor, leave no room for it to come
        // back. ToList makes the lazy query add them now, and once.
        var filler = Enumerable.Range(0, limit).Select(_ => player.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 0)).ToList();
        var details = game.DetailsOf(hero.haveIndex);

        game.Click(HeroGame.Slot(2));
        Assert.Equal(1f, details.OBJ_itemManager.alpha);
        game.Click(HeroGame.ItemRemove);
        Assert.Equal(Texts.Message(46), game.Text(TitleGame.MessageText));
        // After the refusal the hero still refers to the armor by its key, so nothing was taken
        // off halfway.
        Assert.Equal(player.haveItemList[armor]!.haveIndex, hero.equipArmor);
        game.Click(TitleGame.MessageOk);

        // Frees exactly one place, enough for the armor.
        player.RemoveItem(filler[0]);
        game.Click(HeroGame.ItemRemove);
        Assert.Equal("", hero.equipArmor);
        Assert.Equal(0f, details.OBJ_itemManager.alpha);
        Assert.Equal("", HeroGame.Saved().haveCharacterList[hero.haveIndex].equipArmor);
        // Lying in the inventory again, the armor makes its slot show that something can be worn
        // there.
        Assert.Equal(1f, details.sprite_EquipAbleItemList[2].alpha);
    }

    [Fact]
    public void A_worn_item_enchanted_from_its_panel_shows_its_new_mark_on_the_slot_and_its_bonus_in_the_numbers_and_is_saved()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        player.goods.Hammer = 1000;
        int hero = player.BattleCharacters[2];
        // Starts at enchant level 3, so one success gives 4 and the mark " +4".
        int weapon = player.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 3);
        player.EquipItem(hero, weapon);
        var details = game.DetailsOf(hero);
        // Kept as text to show that the attack number changes without reopening the screen.
        string before = details.label_Atk.PlainText;

        game.Click(HeroGame.Slot(0));
        game.Click(HeroGame.ItemEnchant);

        Assert.Equal(4, player.haveItemList[weapon]!.level);
        Assert.Equal(" +4", game.Text(HeroGame.Slot(0) + "/Item/Icon/Lbl_Enchant"));
        Assert.NotEqual(before, details.label_Atk.PlainText);
        // A worn item cannot be taken apart, so that button stays hidden in its panel.
        Assert.Equal(0f, game.Find<Widget>(HeroGame.ItemPanel + "/Btn_Decomposition").alpha);
        Assert.Equal(4, HeroGame.Saved().haveItemList[weapon]!.level);
    }

    [Fact]
    public void Details_opened_from_the_wall_close_to_the_lobby_and_a_closed_screen_leaves_no_instance()
    {
        using var game = HeroGame.Lobby();
        int standing = HeroGame.Player.BattleCharacters[2];

        game.Click(HeroGame.Positions + 2);
        // The instance can exist before it has been given its hero, so the wait also asks for a
        // valid index; the pattern is false for null.
        game.StepUntil(() => UI_HeroInfo.instance is { haveCharacterIndex: >= 0 }, maxSeconds: 2f);
        Assert.Equal(standing, UI_HeroInfo.instance!.haveCharacterIndex);
        // Opening the details is what ends a hero's being new.
        Assert.False(HeroGame.Player.haveCharacterList[standing].isNew);
        game.Click(HeroGame.DetailsClose);
        // Opened from the wall, the details close to the lobby; opened from the roster, they go
        // back to the roster.
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);

        Assert.Null(UI_HeroInfo.instance);
        game.Step(1f);
        game.OpenRoster();
        game.Click(HeroGame.RosterClose);
        game.Step(TestGame.FrameSeconds);
        // One frame after closing is enough for the instance to be cleared, so later code cannot
        // reach a closed screen through it.
        Assert.Null(UI_HeroManager.instance);
    }
}
