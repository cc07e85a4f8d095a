/*
 * Drives buttons on a test canvas and checks which events they raise, in what order, and how they
 * are tinted. Input arrives either as pointer frames stepped through CanvasFixture.Frame or as
 * direct Press, Release and Click calls on the UI system. Handlers attached by Watched write into
 * one shared journal, which most event tests compare as a whole, so a missing, extra or misplaced
 * event fails them. Colours are read back by drawing the canvas afresh.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class ButtonTests : IDisposable
{
    private readonly CanvasFixture canvas = new();
    private readonly List<string> journal = new();

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// Subscribes before any input arrives and prefixes each entry with the name, as in
    /// "Btn.Pressed". The button is 100 wide and centred on x, so at the default it covers -50 to
    /// 50.
    /// </summary>
    private Button Watched(string name, float x = 0f)
    {
        var button = canvas.Add(name, new Button { Size = new(100f, 50f) }, x);
        button.Pressed += () => journal.Add(name + ".Pressed");
        button.Released += () => journal.Add(name + ".Released");
        button.Clicked += () => journal.Add(name + ".Clicked");
        return button;
    }

    // pointer frames as (x, pressed, held, released) -> what the button heard
    public static TheoryData<(float X, bool Down, bool Held, bool Up)[], string[]> Sequences => new()
    {
        { [(0f, true, true, false), (0f, false, false, true)], ["Btn.Pressed", "Btn.Released", "Btn.Clicked"] },            // press and release over it
        { [(0f, true, true, true)], ["Btn.Pressed", "Btn.Released", "Btn.Clicked"] },                                           // both within one frame
        { [(0f, true, true, false), (300f, false, true, false), (300f, false, false, true)], ["Btn.Pressed", "Btn.Released"] },  // released outside: no click
        { [(0f, true, true, false), (300f, false, true, false), (10f, false, true, false), (10f, false, false, true)], ["Btn.Pressed", "Btn.Released", "Btn.Clicked"] },   // came back before letting go
        { [(300f, true, true, false), (0f, false, true, false), (0f, false, false, true)], [] },                                 // pressed elsewhere, released over it
    };

    [Theory, MemberData(nameof(Sequences))]
    public void Press_release_and_click_follow_the_pointer((float X, bool Down, bool Held, bool Up)[] frames, string[] expected)
    {
        Watched("Btn");
        // Of the x values in the rows, 0 and 10 land on the button and 300 misses it. Each tuple
        // is one whole tick, so a row with down and up both true tests a press and release that no
        // frame separates.
        foreach (var (x, down, held, up) in frames)
        {
            canvas.Frame(new Vector2(x, 0f), pressed: down, held: held, released: up);
        }
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Scripted_press_and_release_report_both_edges_like_a_skill_icon_needs()
    {
        var icon = Watched("Icon");

        // Press and Release act at once, without a tick, so IsPressed and Ui.Pressed can be
        // checked between the two edges.
        canvas.Ui.Press(icon);
        Assert.True(icon.IsPressed);
        Assert.Same(icon, canvas.Ui.Pressed);
        canvas.Ui.Release(icon);

        Assert.Equal(["Icon.Pressed", "Icon.Released", "Icon.Clicked"], journal);
        // The first Release already let the button go, so a second one has nothing to release and
        // must throw.
        Assert.Throws<InvalidOperationException>(() => canvas.Ui.Release(icon));
    }

    [Fact]
    public void Input_reaches_buttons_before_update_in_the_same_frame()
    {
        var button = Watched("Btn");
        // The watcher writes into the same list as the button's handlers, which is what makes the
        // order of input and Update comparable.
        canvas.Add("Watcher", new UpdateJournal { Journal = journal });

        canvas.Frame(Vector2.Zero, pressed: true, released: true);

        Assert.Equal(["Btn.Pressed", "Btn.Released", "Btn.Clicked", "Update"], journal);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_hidden_while_held_does_not_click_on_release()
    {
        var button = Watched("Btn");
        canvas.Frame(Vector2.Zero, pressed: true);
        // Hiding happens between the press and the release. Released must still arrive so that the
        // press is ended, but Clicked must not.
        button.alpha = 0f;
        canvas.Frame(Vector2.Zero, released: true);

        Assert.Equal(["Btn.Pressed", "Btn.Released"], journal);
    }

    [Fact]
    public void A_click_plays_the_buttons_sound_and_the_back_key_is_raised_once()
    {
        var sounds = new List<string>();
        int backs = 0;
        var speaker = new Stonewatch.Platform.Audio.RecordingAudioBackend();
        canvas.Runtime.Audio.Backend = speaker;
        // The sound is observed twice: as the name raised by SoundRequested and, through the
        // backend set above, as a one-shot that was really played.
        canvas.Ui.SoundRequested += sounds.Add;
        canvas.Ui.BackPressed += () => backs++;
        var button = canvas.Add("Btn", new Button { Size = new(100f, 50f), Sound = "ui_click" });

        canvas.Ui.Click(button);
        canvas.Runtime.Input.PressKey("Escape");
        canvas.Frame(new Vector2(999f, 999f));
        // The second frame has no new key press. If the first had left the key marked as pressed,
        // backs would reach 2.
        canvas.Frame(new Vector2(999f, 999f));

        Assert.Equal(["ui_click"], sounds);
        Assert.Equal(["ui_click"], speaker.OneShots());
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Hover_and_press_tint_the_buttons_face_and_what_is_under_it()
    {
        var button = canvas.Add("Btn", new Button { Size = new(100f, 50f) });
        // Neither the sprite nor the label is given a colour, so the drawn colour can be compared
        // directly with the button's tint.
        button.gameObject.AddComponent(new Sprite());
        canvas.Add(button.gameObject, "Lbl", new Label { Text = "go" });

        canvas.Frame(new Vector2(500f, 5f));
        Assert.False(button.IsHovered);
        canvas.Frame(new Vector2(5f, 5f));
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverTint, FirstColor(DrawShape.Rect));

        canvas.Frame(new Vector2(5f, 5f), pressed: true);
        Assert.Equal(button.PressedTint, FirstColor(DrawShape.Text));

        canvas.Frame(new Vector2(500f, 5f), released: true);
        // No frame runs after this change, so the disabled tint has to be worked out by the time
        // the canvas is drawn.
        button.isEnabled = false;
        Assert.Equal(button.DisabledTint, FirstColor(DrawShape.Rect));
    }

    [Fact]
    public void A_throwing_click_handler_is_reported_and_the_pointer_is_free_again()
    {
        // The fixture switches StrictErrors on. Here it must be off, because the test expects the
        // handler's exception in the log and not thrown out of Click.
        canvas.Runtime.StrictErrors = false;
        var button = Watched("Btn");
        // Added after the journal's handler, so "Btn.Clicked" is written before the exception is
        // thrown.
        button.Clicked += () => throw new InvalidOperationException("boom");

        canvas.Ui.Click(button);
        // This click can succeed only if the failed one before it gave up its hold on the pointer.
        canvas.Ui.Click(button);

        Assert.Equal(2, journal.Count(j => j == "Btn.Clicked"));
        Assert.True(canvas.Runtime.Log.Contains("boom"));
        Assert.Null(canvas.Ui.Pressed);
    }

    /// <summary>
    /// Draws anew on each call, so it reflects changes made since the last frame. It returns the
    /// first match in drawing order and throws when there is none, so a shape that was not drawn is
    /// not mistaken for a wrong colour.
    /// </summary>
    private Color FirstColor(DrawShape shape)
    {
        var list = canvas.Draw();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Shape == shape)
            {
                return list[i].Color;
            }
        }
        throw new InvalidOperationException($"nothing drawn as {shape}");
    }

    private sealed class UpdateJournal : Behaviour
    {
        /// <summary>
        /// Has to be set in the object initialiser, since Update uses it without a null check.
        /// </summary>
        public List<string> Journal = null!;

        public override void Update() => Journal.Add("Update");
    }

    [Fact]
    public void A_button_anchored_this_frame_is_clicked_where_it_will_be_drawn()
    {
        int clicks = 0;
        var button = canvas.Add("Btn", new Button { Size = new(100f, 50f) });
        button.Clicked += () => clicks++;
        canvas.Frame(new Vector2(999f, 999f));

        // The frame above settled the button at its old place. None follows the new anchor, so
        // Click itself has to cope with a position that no tick has laid out yet.
        button.Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 10f, Top = 10f };
        canvas.Ui.Click(button);

        Assert.Equal(1, clicks);
    }
}
