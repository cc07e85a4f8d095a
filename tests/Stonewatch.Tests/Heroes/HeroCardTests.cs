/*
 * Checks what a hero card shows for a given state of its hero. Most tests change a hero first,
 * then let NewCard create a card and fill it through Init, and read its labels, bar and colours.
 * The order matters: a card shows the hero as it was at Init, and later changes appear after a
 * refresh such as LevelInit.
 */
using Stonewatch.Heroes;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Heroes;

public sealed class HeroCardTests
{
    // star rank, star pieces gathered -> the count shown and whether the bar is green (the upgrade is affordable in pieces)
    [Theory]
    [InlineData(0, 0, "0/1", false)]    // a new hero: none of the one piece its first rank needs
    [InlineData(0, 1, "1/1", true)]     // the piece is in: green exactly from here
    [InlineData(1, 2, "1/2", false)]    // the second rank counts only what was gathered past the first's need
    [InlineData(1, 3, "2/2", true)]
    [InlineData(8, 400, "MAX", true)]   // the last rank: MAX and a full bar
    [InlineData(1, 0, "0/2", false)]    // a hand-edited save short of what its rank took: an empty bar, no count below zero
    public void The_star_bar_counts_pieces_within_the_rank_and_turns_green_when_they_reach_its_need(int starGrade, int starCount, string shown, bool green)
    {
        using var game = HeroGame.Lobby();
        var hero = HeroGame.BenchNew(1)[0];
        // The need of ranks already reached is taken off first. At rank 1 with 3 pieces, the first
        // rank took 1, so 2 of the next 2 remain: "2/2" and green. With 0 pieces the result would
        // be -1 and is shown as 0.
        hero.starGrade = starGrade;
        hero.starCount = starCount;

        var card = NewCard(game, hero);

        Assert.Equal(shown, card.label_StarCount.PlainText);
        Assert.Equal(green ? UI_HeroList.StarReady : UI_HeroList.StarShort, card.slider_Star.ForegroundColor);
        // One star more than the rank is lit: rank 0 shows one and rank 8 shows nine.
        Assert.Equal(starGrade + 1, card.starList.Count(star => star.alpha > 0f));
        if (starGrade == 8)
        {
            Assert.Equal(1f, card.slider_Star.Value);
        }
    }

    [Fact]
    public void A_card_names_the_hero_with_its_awakening_and_marks_a_new_hero_until_it_is_opened()
    {
        using var game = HeroGame.Lobby();
        var hero = HeroGame.BenchNew(1)[0];
        string name = HeroGame.Name(hero);
        hero.awakeCount = 2;
        hero.grade = 3;

        var card = NewCard(game, hero);
        Assert.Equal(name + "+2", card.label_Name.PlainText);
        Assert.Equal(UIData.SetColor(UIData.LabelColor.Grade_3), card.label_Name.color);
        // While isNew is set, the word for new stands where the level would be; clearing the flag
        // and calling LevelInit brings up the level.
        Assert.Equal(Texts.Ui(HeroText.New), card.label_Level.PlainText);
        Assert.Equal(0f, card.label_Team.alpha);

        hero.isNew = false;
        hero.level = 7;
        card.LevelInit();
        Assert.Equal("Lv 7", card.label_Level.PlainText);
    }

    [Fact]
    public void Worn_items_get_an_icon_on_their_anchor_and_a_key_no_item_answers_to_gets_none()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        var hero = HeroGame.BenchNew(1)[0];
        int helmet = player.AddItem(DataManager.instance.ItemData_Manager.helmetList[0], 0, 0);
        player.EquipItem(hero.haveIndex, helmet);
        // No item has this key. The card must leave the weapon anchor empty and still fill the
        // others.
        hero.equipWeapon = "lost-in-a-damaged-save";

        var card = NewCard(game, hero);

        // The anchors run weapon, helmet, armor, so the helmet gives the single child in the
        // middle.
        Assert.Equal([0, 1, 0], card.transform_ItemSlotList.Select(anchor => anchor.ChildCount));
    }

    [Fact]
    public void A_shop_card_ignores_taps_and_hides_its_items_only_when_the_state_came_before_init()
    {
        using var game = HeroGame.Lobby();
        game.OpenRoster();
        var hero = HeroGame.Player.haveCharacterList[0];
        // Init reads the state when it decides on the items. The first card is a shop card by then
        // and hides them; the second becomes one afterwards and keeps them visible.
        var before = UI_HeroList.Create(game.Object(HeroGame.Roster), "Card_Shop");
        before.state = UI_HeroList.State.Shop;
        before.Init(hero);
        var after = UI_HeroList.Create(game.Object(HeroGame.Roster), "Card_Later");
        after.transform.localPosition = new System.Numerics.Vector3(0f, -200f, 0f);
        after.Init(hero);
        after.state = UI_HeroList.State.Shop;
        game.Step(0.1f);

        Assert.Equal(0f, before.gride_Item.alpha);
        Assert.Equal(1f, after.gride_Item.alpha);
        game.Runtime.Ui.Click(before.GetRequiredComponent<Button>());
        // Half a second gives the details time to open, so their absence means the tap was
        // ignored.
        game.Step(0.5f);
        Assert.False(game.IsLoaded(UI_HeroInfo.ScreenName));
    }

    [Fact]
    public void The_card_of_a_hero_not_owned_shows_its_figure_and_grey_name_only()
    {
        using var game = HeroGame.Lobby();
        var card = UI_HeroList.Create(game.Object("Battle/Ui"), "Card_Codex");
        game.Step(TestGame.FrameSeconds);

        // This overload takes a number and no owned hero, so there is no level, star or team state
        // to show.
        card.Init(0);

        Assert.Equal(global::Stonewatch.Platform.Render.Color.gray, card.label_Name.color);
        Assert.All(new Widget[] { card.label_Level, card.slider_Star, card.label_Team }, part => Assert.Equal(0f, part.alpha));
        Assert.NotNull(card.Model);
    }

    /// <summary>
    /// Creates a card under the battle UI, so no roster has to be open, and fills it from the hero.
    /// Set the hero's fields before calling.
    /// </summary>
    private static UI_HeroList NewCard(TestGame game, PlayerData.Character hero)
    {
        var card = UI_HeroList.Create(game.Object("Battle/Ui"), "Card_Test");
        game.Step(TestGame.FrameSeconds);
        card.Init(hero);
        return card;
    }
}
