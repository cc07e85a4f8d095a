/*
 * Checks which widget the pointer hits and when a click is refused. The tests stack widgets at the
 * canvas centre, vary depth, alpha and the various enabled flags, then ask Ui.HitTest for the
 * topmost taker or call Ui.Click. The two differ on an unavailable button: HitTest passes over it
 * to whatever lies below, whereas Click throws with a message that gives the reason. Changes take
 * effect without a frame in between; just the fading test ticks the runtime. The last tests cover
 * rectangle placement and finding labels by text.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class HitTestTests : IDisposable
{
    private readonly CanvasFixture canvas = new();

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// Buttons made with the default x under the screen overlap completely at the origin, which is
    /// what lets the tests probe them all with Vector2.Zero.
    /// </summary>
    private Button Btn(string name, int depth = 0, GameObject? parent = null, float x = 0f) =>
        canvas.Add(parent ?? canvas.Screen, name, new Button { Size = new(100f, 50f), Depth = depth }, x);

    // depth of A, depth of B (added after A) -> the one on top
    [Theory]
    [InlineData(0, 0, "B")]    // a tie goes to the later sibling
    [InlineData(5, 0, "A")]    // a higher depth wins over tree order
    [InlineData(-1, -2, "A")]  // negative depths order the same way
    public void The_topmost_widget_by_depth_takes_the_hit(int depthA, int depthB, string expected)
    {
        Btn("A", depthA);
        Btn("B", depthB);

        Assert.Equal(expected, canvas.Ui.HitTest(Vector2.Zero)!.name);
    }

    [Fact]
    public void Children_are_above_their_parent_but_a_higher_sibling_covers_the_whole_subtree()
    {
        var panel = canvas.Add("Panel", new Widget { Size = new(400f, 400f), Depth = 1 }).gameObject;
        var inside = Btn("Btn_Inside", depth: -10, parent: panel);
        // Has to be interactive to take the hit, as a plain widget like the panel lets the pointer
        // through.
        var cover = canvas.Add("Cover", new Widget { Size = new(400f, 400f), Depth = 2, Interactive = true });

        Assert.Same(cover, canvas.Ui.HitTest(Vector2.Zero));
        // Now below the panel's depth of 1, the cover loses to the whole panel subtree. The
        // button's own -10 does not matter, since it counts only among the panel's children.
        cover.Depth = 0;
        Assert.Same(inside, canvas.Ui.HitTest(Vector2.Zero));
    }

    [Fact]
    public void Alpha_zero_on_a_parent_hides_its_buttons_and_lets_the_pointer_through()
    {
        var below = Btn("Below");
        var window = canvas.Add("Window", new Sprite { Size = new(300f, 300f) });
        var ok = Btn("Btn_OK", parent: window.gameObject);
        int clicks = 0;
        ok.Clicked += () => clicks++;

        window.alpha = 0f;

        Assert.False(ok.IsVisible);
        Assert.False(ok.IsInteractable);
        // The hidden button lies above Below in the tree but must not block it.
        Assert.Same(below, canvas.Ui.HitTest(Vector2.Zero));
        var refused = Assert.Throws<InvalidOperationException>(() => canvas.Ui.Click(ok));
        // The message names the ancestor whose alpha is 0, not the button, whose own alpha was
        // left alone.
        Assert.Contains("hidden (alpha 0 on Screen/Window)", refused.Message);
        Assert.Equal(0, canvas.Draw().Count);   // the window's sprite is not drawn either
        Assert.Equal(0, clicks);

        window.alpha = 1f;
        // The refused click left nothing behind: once the window is visible the same button works
        // again, and the count is 1.
        canvas.Ui.Click(ok);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_window_fading_out_in_real_time_stops_taking_clicks_when_it_reaches_zero()
    {
        var window = canvas.Add("Window", new Sprite { Size = new(300f, 300f) });
        var ok = Btn("Btn_OK", parent: window.gameObject);
        canvas.Runtime.Clock.timeScale = 0f;   // paused: the canvas still runs on real time

        Tween.Fade(window, 0f, 0.5f, realTime: true);
        canvas.Frame(new Vector2(999f, 999f));
        // One frame into the fade the window is partly transparent but still takes input; being
        // hidden means reaching zero.
        Assert.True(ok.IsInteractable);
        // With the frame above this makes 41 frames of 1/60 s, about 0.68 s, which is past the
        // fade's 0.5 s.
        for (int i = 0; i < 40; i++)
        {
            canvas.Frame(new Vector2(999f, 999f));
        }

        Assert.False(ok.IsInteractable);
        Assert.Null(canvas.Ui.HitTest(Vector2.Zero));
    }

    [Fact]
    public void A_sprite_hidden_on_the_buttons_own_object_makes_the_button_unavailable()
    {
        var face = canvas.Add("Btn_Ad", new Sprite("ad") { Size = new(120f, 60f) });
        var button = face.gameObject.AddComponent(new Button());   // zero size: takes the sprite's

        // The point lies within the sprite's 120 by 60, whose half size is 60 by 30, so a hit here
        // proves that the button took over the sprite's size.
        Assert.Same(button, canvas.Ui.HitTest(new Vector2(55f, 25f)));
        // The alpha belongs to the sprite, a different component from the button, but hides the
        // object they share.
        face.alpha = 0f;
        Assert.Null(canvas.Ui.HitTest(Vector2.Zero));
    }

    [Fact]
    public void A_disabled_button_refuses_clicks_and_passes_the_pointer_to_what_is_below()
    {
        var below = Btn("Below");
        var top = Btn("Top", depth: 1);
        // isEnabled is the button's own switch for clicks. It is separate from the component's
        // enabled flag, and Click reports the two with different messages.
        top.isEnabled = false;

        Assert.Same(below, canvas.Ui.HitTest(Vector2.Zero));
        var refused = Assert.Throws<InvalidOperationException>(() => canvas.Ui.Click(top));
        Assert.Contains("isEnabled is false", refused.Message);
    }

    [Fact]
    public void A_covered_button_cannot_be_clicked_and_the_message_names_the_cover()
    {
        var ok = Btn("Btn_OK");
        // Covers the whole button and wins by depth. The message gives the type as well as the
        // path of the widget in the way.
        canvas.Add("ClickGuard", new Sprite { Size = new(1280f, 720f), Depth = 10, Interactive = true });

        var refused = Assert.Throws<InvalidOperationException>(() => canvas.Ui.Click(ok));
        Assert.Contains("covered by Sprite Screen/ClickGuard", refused.Message);
    }

    [Fact]
    public void Inactive_and_disabled_widgets_take_no_input()
    {
        var inactive = Btn("Inactive");
        inactive.gameObject.SetActive(false);
        // Placed 300 to the right so that each hit test meets just one of the two buttons. One is
        // switched off through its game object, the other through the component.
        var disabled = Btn("Disabled", x: 300f);
        disabled.enabled = false;

        Assert.Null(canvas.Ui.HitTest(Vector2.Zero));
        Assert.Null(canvas.Ui.HitTest(new Vector2(300f, 0f)));
        Assert.Contains("inactive", Assert.Throws<InvalidOperationException>(() => canvas.Ui.Click(inactive)).Message);
        Assert.Contains("disabled", Assert.Throws<InvalidOperationException>(() => canvas.Ui.Click(disabled)).Message);
    }

    [Fact]
    public void Scale_and_pivot_place_the_rectangle()
    {
        var node = canvas.Add("Scaled", new Widget { Size = new(100f, 50f), Pivot = new(0f, 1f) }, x: 10f, y: 20f);
        canvas.Screen.transform.localScale = new Vector3(2f, 2f, 1f);

        // Pivot (0, 1) puts the top-left corner at the widget's position. The parent's scale of 2
        // moves (10, 20) to (20, 40) and doubles the size to 200 by 100, so the bottom edge is 40
        // - 100 = -60.
        Assert.Equal(new UiRect(20f, -60f, 200f, 100f), node.CanvasRect);
    }

    [Fact]
    public void Find_by_text_gives_the_visible_label_and_the_button_it_sits_on()
    {
        var ok = Btn("Btn_OK");
        var caption = canvas.Add(ok.gameObject, "Lbl_OK", new Label { Text = "[00FF00]OK[-]" });
        canvas.Add("Hidden", new Label { Text = "Cancel", alpha = 0f });

        // The search compares the text as shown, without its colour tags, which is why the tagged
        // string finds nothing below. Labels with alpha 0 are skipped.
        var match = canvas.Ui.FindByText("OK");

        Assert.NotNull(match);
        Assert.Same(caption, match.Label);
        // The label itself is not clickable, so the match also gives the button above it in the
        // tree as the thing to click.
        Assert.Same(ok, match.Target);
        Assert.Null(canvas.Ui.FindByText("Cancel"));
        Assert.Null(canvas.Ui.FindByText("[00FF00]OK[-]"));
    }
}
