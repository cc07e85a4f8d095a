/*
 * Drives the summon result panel in a running test game and checks what its cards show, when they
 * turn over and where they end up. Every test but the last opens the lobby, lets Grant make the
 * draws from character rows, and hands them either to ShowFinished, when only the end state
 * matters, or to Panel.InitGetHero, after which the test steps the clock itself. Player data is
 * static state reached through DataManager, so the lobby has to be open before a test reads or
 * changes it. The last test needs no game: it checks the arithmetic of SummonResultLayout alone.
 */
using Stonewatch.Heroes;
using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Shop;
using Stonewatch.Tests.Hosting;
using static Stonewatch.Tests.Shop.SummonResultGame;

namespace Stonewatch.Tests.Shop;

public sealed class SummonResultTests
{
    // playable rows the new game does not own, in table order
    private static int[] NotOwned(int count) =>
        [.. DataManager.instance.CharacterData_Manager.characterDataList
            .Where(row => row.isUse && DataManager.playerData.FindCharacter(row.index) is null)
            .Select(row => row.index).Take(count)];

    [Fact]
    public void A_hero_drawn_again_keeps_one_card_whose_label_counts_only_the_stars_its_draws_gave()
    {
        using var game = Lobby();
        var owned = DataManager.playerData.haveCharacterList[0];
        owned.starGrade = 1;
        owned.starCount = 2;
        // Has to be picked before Grant runs, because a granted hero is owned and NotOwned would
        // then pass over it.
        int[] fresh = NotOwned(6);
        // the owned hero three times; a new one twice (its first draw brought it in, the second gave its star)
        var draws = Grant(owned.characterIndex, fresh[0], owned.characterIndex, fresh[1], fresh[0], owned.characterIndex, fresh[2], fresh[3], fresh[4], fresh[5]);

        game.ShowFinished(draws);

        // Ten draws name only seven different heroes, the owned one and six new ones, so three
        // draws add to a card that is already there.
        Assert.Equal(7, Panel.heroList.Count);
        Assert.Equal(7, game.Object(Grid()).ChildCount);
        // step 1 asks 2 stars past the 1 of step 0: it held 1 within the step before the summon and gained 3
        Assert.Equal("1+3/2", CardOf(owned.haveIndex)!.label_StarCount.PlainText);
        // Draws 1 and 4 are the same hero and share one card, so the index kept by the first of
        // them finds it. The first draw gave no star and the second gave one, hence 0+1 against
        // the 1 star that step 0 asks.
        var twice = CardOf(draws[1].HaveIndex)!;
        Assert.Equal("0+1/1", twice.label_StarCount.PlainText);
        Assert.Equal(Texts.Ui(HeroText.New), twice.label_Level.PlainText);
        Assert.True(twice.slider_Star.IsVisible);
        // the owned hero keeps the grid place of its first draw
        Assert.Same(CardOf(owned.haveIndex), game.Find<UI_HeroList>(Face(InGrid(0))));
    }

    [Fact]
    public void A_card_shown_before_its_heros_next_draw_counts_only_the_stars_gained_so_far()
    {
        using var game = Lobby();
        var owned = DataManager.playerData.haveCharacterList[0];
        owned.starGrade = 1;
        // One star at grade 1 is used up by step 0, so the hero stands at 0 within a step that
        // asks 2.
        owned.starCount = 1;
        int[] fresh = NotOwned(1);
        Panel.InitGetHero(Grant(owned.characterIndex, fresh[0], owned.characterIndex));

        // One draw's time and a little more: the owned hero's first card is done and the new
        // hero's has begun, while the third draw is still to come. The small extra keeps the check
        // off the exact boundary between two draws.
        game.Step(DrawSeconds + 0.05f);

        var card = CardOf(owned.haveIndex)!;
        // The list holds two draws of this hero, but only one has been shown, so the label reads
        // +1 and not +2. The bar stands at 1/2 = 0.5 and keeps the colour for too few stars.
        Assert.Equal("0+1/2", card.label_StarCount.PlainText);
        Assert.Equal(0.5f, card.slider_Star.Value, 3);
        Assert.Equal(UI_HeroList.StarShort, card.slider_Star.ForegroundColor);
    }

    [Fact]
    public void A_new_hero_drawn_once_reads_new_in_yellow_and_shows_no_star_bar()
    {
        using var game = Lobby();
        var draws = Grant(NotOwned(1));

        game.ShowFinished(draws);

        var card = CardOf(draws[0].HaveIndex)!;
        // The wording is spelled out here, so a changed text fails this test, while the test of
        // repeated draws looks the text up.
        Assert.Equal("New!!", card.label_Level.PlainText);
        Assert.Equal(Stonewatch.Platform.Render.Color.yellow, card.label_Level.color);
        Assert.False(card.slider_Star.IsVisible);
        Assert.Equal(UI_HeroList.State.Shop, card.state);
        // a single summon keeps its card in front, large, and has no grid and no skip
        Assert.True(game.Shows(Face(InFront(0))));
        Assert.Equal(UI_GetHeroManager.ShownScale, game.Object(InFront(0)).transform.localScale.X, 3);
        Assert.False(game.Shows(Skip()));
        Assert.True(game.Shows(Ok()));
    }

    [Fact]
    public void Cards_turn_over_one_after_another_each_with_its_sound_and_gather_in_the_grid()
    {
        using var game = Lobby();
        var audio = new RecordingAudioBackend();
        // The recorder has to be in place before InitGetHero, or the sound of the first card would
        // be missed.
        game.Runtime.Audio.Backend = audio;
        var draws = Grant(NotOwned(10));

        Panel.InitGetHero(draws);
        // A single frame is enough to bring out the first card, still face down.
        game.Step(TestGame.FrameSeconds);

        Assert.True(Panel.IsShowing);
        Assert.True(game.Shows(Back(InFront(0))));
        Assert.False(game.Shows(Face(InFront(0))));

        // Two full draws and a little more, so cards 0 and 1 have moved to the grid and card 2 is
        // in front.
        game.Step(DrawSeconds * 2f + 0.05f);

        foreach (int place in (int[])[0, 1])
        {
            Assert.True(game.Shows(Face(InGrid(place))));
            Assert.False(game.Shows(Back(InGrid(place))));
        }
        // the third has just begun to turn; the rest are not drawn yet
        Assert.True(game.Shows(Back(InFront(2))));
        // The list grows with the draws instead of being filled up front. The sound belongs to the
        // start of a turn, so the third card has already played its own and the count is 3, not 2.
        Assert.Equal(3, Panel.heroList.Count);
        Assert.Equal(3, audio.OneShots().Count(clip => clip == UI_GetHeroManager.DrawSound));
        Assert.True(game.Shows(Skip()));
        Assert.False(game.Shows(Ok()));

        // The turn ends before the draw does: the third card is face up at full size but has not
        // left for the grid.
        game.Step(0.3f);
        Assert.True(game.Shows(Face(InFront(2))));
        Assert.Equal(UI_GetHeroManager.ShownScale, game.Object(InFront(2)).transform.localScale.X, 3);
    }

    [Fact]
    public void Skip_puts_the_remaining_cards_face_up_in_the_grid_at_once_without_sound_and_every_hero_cheers()
    {
        using var game = Lobby();
        var audio = new RecordingAudioBackend();
        game.Runtime.Audio.Backend = audio;
        var draws = Grant(NotOwned(10));
        Panel.InitGetHero(draws);
        // the second card has just begun to turn: it comes to the grid face up all the same
        game.Step(DrawSeconds + 0.05f);

        game.Click(Skip());
        game.Step(TestGame.FrameSeconds * 2f);

        Assert.True(Panel.IsFinished);
        Assert.Equal(10, game.Object(Grid()).ChildCount);
        // The expected scale is computed from the same layout code for ten cards, so it follows a
        // change of the layout rules.
        var layout = SummonResultLayout.For(10, new(880f, 422f));
        foreach (int place in Enumerable.Range(0, 10))
        {
            Assert.True(game.Shows(Face(InGrid(place))));
            Assert.False(game.Shows(Back(InGrid(place))));
            Assert.Equal(layout.Scale, game.Object(InGrid(place)).transform.localScale.X, 3);
        }
        // Only the two cards begun before the click made a sound; the eight that the skip brought
        // in add none.
        Assert.Equal(2, audio.OneShots().Count(clip => clip == UI_GetHeroManager.DrawSound));
        Assert.False(game.Shows(Skip()));
        Assert.True(game.Shows(Ok()));
        game.Step(TestGame.FrameSeconds);
        Assert.All(Panel.heroList, card => Assert.Equal("Victory", card.Model!.GetComponent<Figure>()!.Animator.BodyStateName));
    }

    [Fact]
    public void The_panel_covers_the_window_beneath_while_it_shows_and_ok_clears_everything()
    {
        using var game = Lobby();
        var close = game.Find<Button>(WindowClose);
        int closed = 0;
        // The counter tells whether a click reaches the window beneath. It must end at 1, so the
        // click on Ok may not fall through to this button.
        close.Clicked += () => closed++;
        game.ShowFinished(Grant(NotOwned(10)));

        // Whatever part of the panel lies over the button's centre will do, so only the start of
        // the path is compared.
        Assert.StartsWith(StandInPanel, game.Runtime.Ui.HitTest(close.CanvasRect.Center)!.gameObject.Path, StringComparison.Ordinal);

        game.Click(Ok());
        game.Step(TestGame.FrameSeconds);

        Assert.False(Panel.IsShowing);
        Assert.Empty(Panel.heroList);
        Assert.False(game.Shows(StandInPanel));
        Assert.Equal(0, game.Object(Grid()).ChildCount);
        // A card in front hangs directly under the panel and not under the grid, so an empty grid
        // alone would not prove that the cards are gone.
        Assert.DoesNotContain(game.Object(StandInPanel).Children, child => child.name.StartsWith("Card_", StringComparison.Ordinal));
        Assert.Same(close, game.Runtime.Ui.HitTest(close.CanvasRect.Center));

        game.Click(WindowClose);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(23)]
    [InlineData(40)]
    public void The_grid_holds_every_card_of_a_summon_within_its_area(int cards)
    {
        var area = new System.Numerics.Vector2(880f, 422f);

        var layout = SummonResultLayout.For(cards, area);

        // Not an equality, because a number such as 7 or 23 is prime and fills no grid of several
        // rows and columns without leaving places empty.
        Assert.True(layout.Columns * layout.Rows >= cards);
        // The hundredth allows for float rounding when the cards fill the area exactly.
        Assert.True(layout.Extent.X <= area.X + 0.01f && layout.Extent.Y <= area.Y + 0.01f, $"{layout} takes {layout.Extent}");
        Assert.InRange(layout.Scale, 0.4f, SummonResultLayout.MaxScale);
    }
}
