using Stonewatch.Desktop.Rendering;
using Stonewatch.Platform;

namespace Stonewatch.Desktop.Drive;

/// <summary>
/// Plays a drive script into the game, one frame at a time: every step takes the frame it is applied in, a wait
/// takes its frames (its own frame is the first), a screenshot is of its frame once drawn. When the steps run out
/// the game quits as if the last step were <c>quit</c>.
/// </summary>
internal sealed class ScriptDriver(DriveScript script)
{
    private int next;
    private int framesToWait;
    private DriveStep? screenshot;

    /// <summary>The size a <c>window</c> step asked for, until the window takes it (<see cref="WindowResized"/>).</summary>
    public (int Width, int Height)? WantedWindowSize { get; private set; }

    /// <summary>Set once the script says quit or has no steps left.</summary>
    public bool WantsQuit { get; private set; }

    /// <summary>Applies what is due before this frame's tick; throws <see cref="DriveStepException"/> when a step cannot be done.</summary>
    public void BeginFrame(Runtime runtime)
    {
        screenshot = null;
        if (framesToWait > 0)
        {
            framesToWait--;
            return;
        }
        while (next < script.Steps.Count)
        {
            var step = script.Steps[next++];
            if (step.Action == DriveAction.Wait && step.Frames == 0)
            {
                continue;
            }
            Apply(step, runtime);
            return;
        }
        WantsQuit = true;
    }

    /// <summary>The window has taken the size a <c>window</c> step asked for.</summary>
    public void WindowResized() => WantedWindowSize = null;

    /// <summary>Call once the frame is drawn, before it is shown: saves the picture a screenshot step asked for.</summary>
    public void FrameDrawn()
    {
        if (screenshot is null)
        {
            return;
        }
        try
        {
            Screenshot.Save(screenshot.Argument);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DriveStepException(screenshot, failure.Message);
        }
    }

    private void Apply(DriveStep step, Runtime runtime)
    {
        switch (step.Action)
        {
            case DriveAction.Wait:
                framesToWait = step.Frames - 1;
                break;
            case DriveAction.Key:
                runtime.Input.PressKey(step.Argument);
                break;
            case DriveAction.Type:
                runtime.Input.Type(step.Argument);
                break;
            case DriveAction.Screenshot:
                screenshot = step;
                break;
            case DriveAction.Window:
                WantedWindowSize = step.Size;
                break;
            case DriveAction.CheckLayout:
                CheckLayout(step, runtime);
                break;
            case DriveAction.Quit:
                WantsQuit = true;
                break;
            default:
                ActOnWidget(step, runtime);
                break;
        }
    }

    private static void CheckLayout(DriveStep step, Runtime runtime)
    {
        var problems = runtime.Ui.LayoutProblems();
        if (problems.Count > 0)
        {
            throw new DriveStepException(step, $"the layout does not hold at {runtime.Viewport.Width}x{runtime.Viewport.Height}:{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", problems)}");
        }
    }

    private static void ActOnWidget(DriveStep step, Runtime runtime)
    {
        var widget = DriveTargets.Find(runtime, step.Target, out string reason)
            ?? throw new DriveStepException(step, reason);
        var ui = runtime.Ui;
        try
        {
            switch (step.Action)
            {
                case DriveAction.Click:
                    ui.Click(widget);
                    break;
                case DriveAction.Press:
                    ui.Press(widget);
                    break;
                case DriveAction.Release:
                    ui.Release(widget);
                    break;
                default:
                    ui.Drag(widget, step.Delta);
                    break;
            }
        }
        catch (InvalidOperationException refused)
        {
            // the toolkit says why a player could not do it either: hidden, disabled, covered
            throw new DriveStepException(step, refused.Message);
        }
    }
}
