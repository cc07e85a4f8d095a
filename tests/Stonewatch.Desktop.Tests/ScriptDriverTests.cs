/*
 * Plays drive scripts against a small lobby scene and checks what reaches its buttons, how many
 * frames the steps take and how a step fails. The constructor builds the scene and records button
 * events in a list; xUnit makes a new instance for each test, so both start fresh. Play gives each
 * script its own driver but keeps the runtime, so what one script leaves behind, such as a held
 * button, is there for the next in the same test.
 */
using System.Numerics;
using Stonewatch.Desktop.Drive;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Desktop.Tests;

/// <summary>The driver against a headless runtime: the same steps a window run takes, without the window.</summary>
public sealed class ScriptDriverTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    private readonly List<string> heard = new();

    public ScriptDriverTests()
    {
        var root = new GameObject("Lobby");
        var stage = root.AddChild("Btn_Stage", new Sprite("button_green") { Size = new Vector2(200f, 60f) }, new Button());
        // The colour markup is not part of the text shown, so a script finds this label as "Stage
        // 1".
        stage.AddChild("Lbl_Stage", new Label { Text = "[FFD700]Stage[-] 1", Size = new Vector2(180f, 40f) });
        var button = stage.GetRequiredComponent<Button>();
        button.Pressed += () => heard.Add("pressed");
        button.Clicked += () => heard.Add("clicked");
        // Zero alpha leaves the button in the tree but out of a player's sight, and the offset of
        // 300 keeps it clear of the 200-wide stage button.
        var hidden = root.AddChild("Btn_Shop", new Button { Size = new Vector2(100f, 40f), alpha = 0f });
        hidden.transform.localPosition = new Vector3(300f, 0f, 0f);
        runtime.World.Attach(root, "Lobby");
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>Runs the script frame by frame as the window does and returns the frames it took.</summary>
    private int Play(string text)
    {
        var driver = new ScriptDriver(DriveScript.Parse(text, "t.drive"));
        int frames = 0;
        while (true)
        {
            // The driver goes first so that the tick sees this frame's input. It also asks to quit
            // once its steps run out, which ends scripts that have no quit; that last pass is
            // neither ticked nor counted.
            driver.BeginFrame(runtime);
            if (driver.WantsQuit)
            {
                return frames;
            }
            runtime.Loop.Tick(1f / DriveScript.FramesPerSecond);
            runtime.Input.EndFrame();
            frames++;
        }
    }

    [Fact]
    public void Clicks_reach_a_button_by_its_path_and_by_the_text_it_shows()
    {
        Play("""
            click Lobby/Btn_Stage
            click "Stage 1"
            """);

        Assert.Equal(["pressed", "clicked", "pressed", "clicked"], heard);
    }

    [Fact]
    public void Typed_text_and_backspace_reach_the_text_field_a_click_focused()
    {
        var field = new GameObject("Form").AddChild("Field", new TextField { Size = new Vector2(300f, 60f), MaxLength = 6 });
        field.AddChild("Lbl", new Label { Size = new Vector2(280f, 40f) });
        var text = field.GetRequiredComponent<TextField>();
        text.Display = field.Find("Lbl")!.GetRequiredComponent<Label>();
        // Moved up so that it does not overlap the stage button, which stays at the origin.
        field.transform.localPosition = new Vector3(0f, 200f, 0f);
        // AddChild returned the child, so the root to attach is its parent.
        runtime.World.Attach(field.transform.parent!.gameObject, "Form");

        Play("""
            type "ignored"
            click Form/Field
            type "Mina 7!"
            key Backspace
            """);

        // unfocused, it took nothing; then six characters at most, the '!' never taken, the last one taken back
        Assert.Equal("Mina ", text.Text);
        // The label shows a caret after the text while the field has focus; Text does not hold it.
        Assert.Equal("Mina |", text.Display.PlainText);
    }

    [Fact]
    public void A_press_is_held_until_its_release()
    {
        Play("""
            press Lobby/Btn_Stage
            wait 0.5
            """);
        Assert.Equal(["pressed"], heard);
        // The hold outlives the script: the release below comes from a second driver and still
        // completes this click.
        Assert.True(runtime.Ui.Pressed is Button { IsPressed: true });

        Play("release Lobby/Btn_Stage");
        Assert.Equal(["pressed", "clicked"], heard);
    }

    [Fact]
    public void Each_step_takes_a_frame_and_a_wait_its_own_frames()
    {
        // 1 (click) + 90 (wait 1.5) + 0 (wait 0) + 1 (key); nothing after quit runs
        Assert.Equal(92, Play("click Lobby/Btn_Stage\nwait 1.5\nwait 0\nkey Escape\nquit\nwait 9"));
    }

    [Theory]
    [InlineData("click Lobby/Btn_Nothing", "no object is at the path Lobby/Btn_Nothing")]          // a path that is not there
    [InlineData("click \"Stage 2\"", "no visible label shows the text \"Stage 2\"")]               // a text nobody shows
    [InlineData("click Lobby/Btn_Shop", "hidden")]                                                  // there, but a player cannot see it
    [InlineData("release Lobby/Btn_Stage", "not being pressed")]                                    // a release without its press
    public void Step_a_player_could_not_do_fails_naming_its_line_and_why(string step, string reason)
    {
        var failure = Assert.Throws<DriveStepException>(() => Play($"wait 0.1\n{step}\nquit"));

        Assert.StartsWith($"line 2: \"{step}\": ", failure.Message);
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void A_layout_check_fails_naming_what_the_window_shape_breaks_and_passes_once_it_holds()
    {
        var banner = runtime.World.Roots[0].AddChild("Spr_Banner", new Sprite("button_green") { Size = new Vector2(300f, 60f) });
        // Half of the 1280-wide canvas is 640, so a 300-wide banner placed at 560 crosses the
        // edge; at 1920 the half is 960 and it fits.
        banner.transform.localPosition = new Vector3(560f, 200f, 0f);

        var failure = Assert.Throws<DriveStepException>(() => Play("check-layout"));
        Assert.Contains("the layout does not hold at 1280x720", failure.Message);
        Assert.Contains("Lobby/Spr_Banner (Sprite) reaches past the canvas", failure.Message);

        runtime.Viewport.Resize(1920, 720);
        // The check takes one frame and the zero wait none.
        Assert.Equal(1, Play("check-layout\nwait 0"));
    }

    [Fact]
    public void A_window_step_asks_for_its_size_until_the_window_takes_it()
    {
        // Driven by hand because Play never reports a resize: the driver only asks for a size, and
        // its caller must answer with WindowResized.
        var driver = new ScriptDriver(DriveScript.Parse("window 1024 768\nwait 1", "t.drive"));

        driver.BeginFrame(runtime);
        Assert.Equal((1024, 768), driver.WantedWindowSize);
        driver.WindowResized();
        Assert.Null(driver.WantedWindowSize);
    }
}
