/*
 * Plays through the codex as a player would and compares what its hero, skill and item pages show
 * with the loaded tables and the player's data. Tests start in the lobby, on the game
 * StageGame.AtLobby gives or on FixtureLobby's edited tables, then open the codex by its button
 * and click widgets by path. Expected lists are mostly worked out from the same tables the game
 * loaded, so they follow changes to the table contents, while a few descriptions are fixed texts.
 * The managers are reached through static instances, so they are read after the game has started.
 */
using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Codex;
using Stonewatch.Data;
using Stonewatch.Heroes;
using Stonewatch.Inventory;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player.Json;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Services;
using Stonewatch.Tests.Stages;
using static Stonewatch.Tests.Codex.CodexGame;

namespace Stonewatch.Tests.Codex;

public sealed class CodexTests
{
    /// <summary>
    /// Read anew on each use, so it follows the DataManager instance of the game now running.
    /// </summary>
    private static CharacterData_Manager Heroes => DataManager.instance.CharacterData_Manager;

    [Fact]
    public void The_hero_page_lists_each_hero_in_use_in_table_order_owned_ones_as_owned_the_rest_grey_with_their_four_skills()
    {
        // Declared before the game because using variables are disposed in reverse order: the game
        // ends first, while its table folder still exists.
        using var tables = new TempFolder();
        using var game = FixtureLobby(tables);
        var owned = DataManager.playerData.haveCharacterList.Select(hero => hero.characterIndex).ToHashSet();

        var entries = game.OpenCodex().UI_Dictionary_Hero_Manager.heroList;

        // The place of a row in this filtered list is the number in its entry's path, so an unused
        // row leaves no gap in the grid.
        var inUse = Heroes.characterDataList.Where(row => row.isUse).ToList();
        // Proves that the fixture edit took hold: a pattern that matches nothing leaves the table
        // text as it was, without an error.
        Assert.DoesNotContain(Heroes.characterDataList[RetiredHero], inUse);
        Assert.Equal(inUse.Count, entries.Count);
        for (int i = 0; i < inUse.Count; i++)
        {
            var card = game.Find<UI_HeroList>(Entry(i) + "/Card");
            Assert.Equal(HeroName(inUse[i].index), card.label_Name.PlainText);
            bool isOwned = owned.Contains(inUse[i].index);
            Assert.Equal(isOwned, card.haveCharacter is not null);
            Assert.Equal(isOwned ? 1f : 0f, card.label_Level.alpha);
            Assert.Equal(isOwned, card.label_Name.color != Color.gray);
            // Compared slot by slot, so order and repeats count: Brann's row, holding 308 in two
            // slots, must show two icons for it.
            Assert.Equal(inUse[i].skillIndex, entries[i].skillIcons.Select(icon => icon.skillIndex));
            Assert.Equal(UI_HeroList.State.Shop, card.state);
        }
    }

    [Fact]
    public void A_hero_gained_while_the_codex_is_open_shows_as_owned_when_it_opens_again()
    {
        using var game = StageGame.AtLobby();
        // First throws if the player already owns all heroes in use, so this needs a save with at
        // least one still to gain.
        int row = Heroes.characterDataList.First(r => r.isUse && DataManager.playerData.FindCharacter(r.index) is null).index;
        int place = Heroes.characterDataList.Where(r => r.isUse).ToList().FindIndex(r => r.index == row);
        game.OpenCodex();

        DataManager.playerData.AddCharacter(row);
        // The open codex does not follow the player's data. Checking this first shows that the
        // change seen at the end comes from opening it again.
        Assert.Null(game.Find<UI_HeroList>(Entry(place) + "/Card").haveCharacter);
        game.Click(Close);
        game.StepUntil(game.InLobby, maxSeconds: 2f);
        game.Step(1f);
        game.OpenCodex();

        Assert.NotNull(game.Find<UI_HeroList>(Entry(place) + "/Card").haveCharacter);
    }

    // the tab clicked -> the page shown, the selected skill's box shown or not
    [Theory]
    [InlineData("Skill", UI_Dictionary_Manager.ActiveTab.Skill, true)]
    [InlineData("Item", UI_Dictionary_Manager.ActiveTab.Item, false)]
    [InlineData("Hero", UI_Dictionary_Manager.ActiveTab.Hero, true)]
    public void A_tab_shows_its_page_alone_marks_its_button_white_and_closes_the_item_panel(string tab, UI_Dictionary_Manager.ActiveTab expected, bool skillShown)
    {
        using var game = StageGame.AtLobby();
        var codex = game.OpenCodex();
        Assert.Equal(UI_Dictionary_Manager.ActiveTab.Hero, codex.activeTab);
        // Starting on the item page with its panel open gives the last click something to close,
        // and makes Hero a real change of page although the codex opens on it.
        game.Click(Tab("Item"));
        game.Click(Item(0));
        Assert.True(codex.UI_Dictionary_Item_Manager.SelectItemInfo.IsShown);

        game.Click(Tab(tab));

        Assert.Equal(expected, codex.activeTab);
        Assert.Equal(expected == UI_Dictionary_Manager.ActiveTab.Hero, PageShown(codex.UI_Dictionary_Hero_Manager));
        Assert.Equal(expected == UI_Dictionary_Manager.ActiveTab.Skill, PageShown(codex.UI_Dictionary_Skill_Manager));
        Assert.Equal(expected == UI_Dictionary_Manager.ActiveTab.Item, PageShown(codex.UI_Dictionary_Item_Manager));
        Sprite[] buttons = [codex.sprite_Hero, codex.sprite_Skill, codex.sprite_Item];
        // The buttons stand in the order of the ActiveTab values, which count from 1. For Skill,
        // value 2, only i = 1 matches, so the expected colours are gray, white, gray.
        Assert.Equal(buttons.Select((_, i) => i + 1 == (int)expected ? Color.white : Color.gray), buttons.Select(button => button.color));
        Assert.Equal(skillShown ? 1f : 0f, codex.skillInfo.alpha);
        // the item tab clicked again while it is active leaves the panel open; any other tab closes it
        Assert.Equal(expected == UI_Dictionary_Manager.ActiveTab.Item, codex.UI_Dictionary_Item_Manager.SelectItemInfo.IsShown);
    }

    // tab -> what the drag starts on: a hero card, a skill icon, an item cell
    [Theory]
    [InlineData("Hero", "Page_Hero/List/Scroll_Heroes", "Page_Hero/List/Scroll_Heroes/Grid_Hero/Hero_0/Card")]
    [InlineData("Skill", "Page_Skill/List/Scroll_Skills", "Page_Skill/List/Scroll_Skills/Groups/Group_1/Grid_SkillIcon/Skill_0")]
    [InlineData("Item", "Page_Item/List/Scroll_Items", "Page_Item/List/Scroll_Items/Content/Grid_Items/Item_0")]
    public void A_page_longer_than_its_list_scrolls_when_dragged_from_what_it_holds(string tab, string scroll, string start)
    {
        using var game = StageGame.AtLobby();
        game.OpenCodex();
        game.Click(Tab(tab));
        var view = game.Find<ScrollView>($"{Window}/{scroll}");
        // A list that fits its view has nothing to scroll, and the drag below would then prove
        // nothing.
        Assert.True(view.MaxScrollOffset > 0f);

        game.Drag($"{Window}/{start}", new Vector2(0f, 200f));

        // Half of the 200 dragged is enough, so the test does not demand that the list follows the
        // pointer one to one.
        Assert.True(view.ScrollOffset > 100f, $"scrolled {view.ScrollOffset:0} of {view.MaxScrollOffset:0}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Close_and_the_back_key_return_to_the_lobby(bool backKey)
    {
        using var game = StageGame.AtLobby();
        game.OpenCodex();

        if (backKey)
        {
            game.PressBack();
        }
        else
        {
            game.Click(Close);
        }
        game.StepUntil(game.InLobby, maxSeconds: 2f);

        Assert.False(game.IsLoaded(UI_Dictionary_Manager.ScreenName));
        // The static instance must be cleared as well, because OpenCodex returns it and a stale
        // one would pass for the next codex.
        Assert.Null(UI_Dictionary_Manager.instance);
    }

    // skill -> its description in English with its numbers: value, chance, seconds, damage, damage rate
    [Theory]
    [InlineData(101, "All heroes gain 50 attack.")]
    [InlineData(301, "10% chance on attack: all heroes gain 30% attack for 8 seconds.")]
    [InlineData(410, "20% chance on attack: the next attack deals 200% damage.")]
    public void Selecting_a_skill_shows_its_icon_name_and_description_with_its_numbers(int skill, string description)
    {
        using var game = StageGame.AtLobby();
        var codex = game.OpenCodex();
        game.Click(Tab("Skill"));

        game.ClickInList(SkillIconOn(codex, skill));

        Assert.Equal(skill, codex.UI_Dictionary_Skill_Manager.SelectSkillIndex);
        // Checked against a fixed text, so a wrong or unfilled number fails. The icon and name
        // below need only agree with the tables.
        Assert.Equal(description, game.Text(SkillDesc));
        Assert.Equal(DataManager.instance.skillData_Manager.GetSkillData(skill).icon, codex.sprite_selectSkillIcon.SpriteName);
        Assert.Equal(DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.SkillName, skill), codex.label_skillName.PlainText);
    }

    [Fact]
    public void The_skill_page_opens_on_the_first_skill_and_groups_only_the_codex_skills_by_hundreds()
    {
        using var tables = new TempFolder();
        using var game = FixtureLobby(tables);
        var codex = game.OpenCodex();
        var skills = DataManager.instance.skillData_Manager.skillDataList;

        Assert.Equal(skills[0].index, codex.UI_Dictionary_Skill_Manager.SelectSkillIndex);
        Assert.Equal("All heroes gain 50 attack.", game.Text(SkillDesc));
        foreach (var group in codex.UI_Dictionary_Skill_Manager.skillGroupList)
        {
            // Integer division makes the group: 301 and 308 both give 3. Skill 102 would fall in
            // group 1, but the fixture clears its isShowDic.
            Assert.Equal(skills.Where(s => s.index / 100 == group.skillIndexGroup && s.isShowDic).Select(s => s.index), group.icons.Select(icon => icon.skillIndex));
        }
        Assert.DoesNotContain(codex.UI_Dictionary_Skill_Manager.skillGroupList.SelectMany(group => group.icons), icon => icon.skillIndex == Unlisted);
        // The loop above checks just the groups that exist, so a group missing altogether would
        // pass it. The total catches that.
        Assert.Equal(skills.Count(s => s.isShowDic), codex.UI_Dictionary_Skill_Manager.skillGroupList.Sum(group => group.icons.Count));
    }

    [Fact]
    public void A_skill_lists_the_heroes_in_use_holding_it_once_per_slot_as_cards_that_ignore_taps()
    {
        using var tables = new TempFolder();
        using var game = FixtureLobby(tables);
        var codex = game.OpenCodex();
        game.Click(Tab("Skill"));

        game.ClickInList(SkillIconOn(codex, TwiceHeld));

        // Heroes come in table order, and the inner query yields a name for each slot that
        // matches: a row holding 308 twice gives two equal names, one with it once gives one.
        string[] expected = [.. Heroes.characterDataList.Where(row => row.isUse).SelectMany(row => row.skillIndex.Where(s => s == TwiceHeld).Select(_ => HeroName(row.index)))];
        var cards = codex.UI_Dictionary_Skill_Manager.heroCards;
        Assert.Equal(expected, cards.Select(card => card.label_Name.PlainText));
        // Guards the fixture: had the edit of Brann's row not matched, the comparison above could
        // pass without a hero listed twice.
        Assert.Equal(2, expected.Count(name => name == HeroName(3)));
        // Elowen holds 306 too, but is out of use
        game.ClickInList(SkillIconOn(codex, 306));
        Assert.DoesNotContain(HeroName(RetiredHero), codex.UI_Dictionary_Skill_Manager.heroCards.Select(card => card.label_Name.PlainText));
        // Keeps the check above from passing merely because the list is empty.
        Assert.NotEmpty(codex.UI_Dictionary_Skill_Manager.heroCards);

        game.Runtime.Ui.Click(codex.UI_Dictionary_Skill_Manager.heroCards[0].GetRequiredComponent<Button>());
        // Gives a details screen time to load; looking at once could miss one that was about to
        // open.
        game.Step(0.5f);

        Assert.All(codex.UI_Dictionary_Skill_Manager.heroCards, card => Assert.Equal(UI_HeroList.State.Shop, card.state));
        Assert.False(game.IsLoaded(UI_HeroInfo.ScreenName));
        Assert.True(game.IsLoaded(UI_Dictionary_Manager.ScreenName));
    }

    [Fact]
    public void A_skill_off_the_codex_is_still_a_heros_icon_and_selects_from_the_hero_page_and_the_selected_one_again_changes_nothing()
    {
        using var tables = new TempFolder();
        using var game = FixtureLobby(tables);
        var codex = game.OpenCodex();
        // The path needs the place among rows in use, not the table position. Elowen's unused row
        // 1 comes before row 23, so this hero stands at least one place earlier.
        int place = Heroes.characterDataList.Where(row => row.isUse).ToList().FindIndex(row => row.index == UnlistedHolder);

        game.ClickInList(EntrySkill(place, 3));

        Assert.Equal(Unlisted, codex.UI_Dictionary_Skill_Manager.SelectSkillIndex);
        Assert.Equal("All heroes gain 150 attack.", game.Text(SkillDesc));
        Assert.Equal(UI_Dictionary_Manager.ActiveTab.Hero, codex.activeTab);
        // A copy, since the manager may refill the same list object, and a comparison of that list
        // with itself would show nothing.
        var cards = codex.UI_Dictionary_Skill_Manager.heroCards.ToList();

        game.ClickInList(EntrySkill(place, 3));

        Assert.Equal(cards, codex.UI_Dictionary_Skill_Manager.heroCards);
        // The same cards in the list are not enough: one could be destroyed already or waiting to
        // be, so both flags are checked.
        Assert.All(cards, card => Assert.False(card.gameObject.IsDestroyed || card.gameObject.PendingDestroy));
    }

    [Fact]
    public void A_tap_on_a_hero_pages_card_opens_no_hero_details()
    {
        using var game = StageGame.AtLobby();
        game.OpenCodex();

        game.Click(Entry(0) + "/Card");
        game.Step(0.5f);

        Assert.False(game.IsLoaded(UI_HeroInfo.ScreenName));
        Assert.True(game.IsLoaded(UI_Dictionary_Manager.ScreenName));
    }

    [Fact]
    public void Every_item_shows_at_grade_4_and_level_45_and_a_tap_shows_it_plain_with_plus_9_and_frames_its_cell()
    {
        using var game = StageGame.AtLobby();
        var codex = game.OpenCodex();
        game.Click(Tab("Item"));
        var items = DataManager.instance.ItemData_Manager;
        var cells = codex.UI_Dictionary_Item_Manager.uI_InventoryItemsList;
        // One cell per table row in the same order, which is what lets Item(row) below address an
        // item by its table position.
        Assert.Equal(items.itemDataList.Select(row => row.index), cells.Select(cell => cell.itemIndex));
        Assert.All(cells, cell => Assert.Equal("slot_grade_4", game.Find<Sprite>(cell.gameObject.Path + "/Icon/Spr_BG").SpriteName));
        Assert.All(cells, cell => Assert.Equal(0f, game.Find<Widget>(cell.gameObject.Path + "/Icon/Lbl_New").alpha));

        // The last item lies farthest down the list, so the tap also depends on scrolling to it.
        int row = items.itemDataList.Count - 1;
        game.ClickInList(Item(row));

        // Built just to work out the expected name, colour and stat lines, and never added to the
        // player. Its grade and level are those the codex shows its items at.
        var best = new Stonewatch.Player.PlayerData.Item { itemIndex = items.itemDataList[row].index, grade = 4, level = 45 };
        Assert.Equal(" +9", game.Text(Item(row) + "/Icon/Lbl_Enchant"));
        Assert.Equal(DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.ItemName, best.itemIndex) + " +9", game.Text(ItemPanel + "/Lbl_Name"));
        Assert.Equal(UI_ItemIcon.GradeColor(4), game.Find<Label>(ItemPanel + "/Lbl_Name").color);
        var lines = Stonewatch.Player.ItemDisplay.StatLines(best);
        Assert.NotEmpty(lines);
        Assert.Equal(lines[0].Value.ToString(System.Globalization.CultureInfo.InvariantCulture), Digits(game.Text(ItemPanel + "/Lbl_Stat_0")));
        // With no text for enchanting on screen, the panel is shown to describe the item without
        // offering that action.
        Assert.Null(game.Runtime.Ui.FindByText(Texts.Ui(InventoryText.Enchant)));
        var frame = codex.UI_Dictionary_Item_Manager.sprite_Select;
        Assert.Equal(1f, frame.alpha);
        // The frame becomes a child of the tapped cell, so it moves with the cell when the list
        // scrolls.
        Assert.Equal(game.Object(Item(row)), frame.gameObject.parent);
    }

    [Fact]
    public void Browsing_every_page_changes_neither_the_player_state_nor_the_save_file()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        int slot = player.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 0);
        Assert.True(player.ItemAt(slot)!.isNew);
        // Writes the new item to the file before its bytes are read, so a later difference can
        // come only from the browsing below.
        DataManager.Save();
        string file = Path.Combine(game.DataDir, DataManager.PlayerFile);
        byte[] saved = File.ReadAllBytes(file);
        // Kept as text because the player object is live: a change made while browsing would alter
        // both sides of a comparison by reference.
        string state = SaveJson.Write(PlayerDataJson.Contract, player);
        var codex = game.OpenCodex();

        game.Click(Entry(0) + "/Card");
        game.Click(EntrySkill(1, 0));
        game.Click(Tab("Skill"));
        game.ClickInList(SkillIconOn(codex, 301));
        game.Runtime.Ui.Click(codex.UI_Dictionary_Skill_Manager.heroCards[0].GetRequiredComponent<Button>());
        game.Click(Tab("Item"));
        foreach (var cell in codex.UI_Dictionary_Item_Manager.uI_InventoryItemsList)
        {
            game.ClickInList(cell.gameObject.Path);
        }
        game.Click(Close);
        game.StepUntil(game.InLobby, maxSeconds: 2f);

        // Reads DataManager.playerData again instead of using the local variable, so a player
        // object swapped during browsing is caught too.
        Assert.Equal(state, SaveJson.Write(PlayerDataJson.Contract, DataManager.playerData));
        Assert.Equal(saved, File.ReadAllBytes(file));
        Assert.True(DataManager.playerData.ItemAt(slot)!.isNew);
    }

    /// <summary>
    /// A page off view is still there with alpha 0, so being shown is judged by its widget and not
    /// by whether the page exists.
    /// </summary>
    private static bool PageShown(Stonewatch.Platform.Behaviour page) => page.GetRequiredComponent<Widget>().alpha > 0f;

    /// <summary>
    /// First throws if no group holds the skill, as with 102 on the fixture tables, so use it for
    /// skills the skill page lists.
    /// </summary>
    private static string SkillIconOn(UI_Dictionary_Manager codex, int skill) =>
        codex.UI_Dictionary_Skill_Manager.skillGroupList.SelectMany(group => group.icons).First(icon => icon.skillIndex == skill).gameObject.Path;

    private static string HeroName(int characterIndex) =>
        DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, characterIndex);

    /// <summary>
    /// Drops the words around a number, so "Attack +120" gives "120". A minus sign or decimal point
    /// is lost too, so it suits whole numbers that are not negative.
    /// </summary>
    private static string Digits(string text) => new([.. text.Where(char.IsAsciiDigit)]);
}
