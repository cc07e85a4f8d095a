using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Desktop.Drive;

/// <summary>Finds the widget a step names: by object path (first part a root's name) or by the text a label shows.</summary>
internal static class DriveTargets
{
    /// <summary>The widget to act on, or null with <paramref name="reason"/> saying what was looked for.</summary>
    public static Widget? Find(Runtime runtime, DriveTarget target, out string reason)
    {
        if (target.IsText)
        {
            reason = $"no visible label shows the text {target}";
            return runtime.Ui.FindByText(target.Value) is { } match ? match.Target ?? match.Label : null;
        }
        var node = runtime.World.FindPath(target.Value);
        if (node is null)
        {
            reason = $"no object is at the path {target.Value}";
            return null;
        }
        reason = $"{node.Path} has no widget";
        // an object may carry a picture and a button: the one a player can use, else the one meant for input, so
        // the failure names the button that is hidden or disabled rather than the picture under it
        Widget? meantForInput = null;
        Widget? first = null;
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Widget widget)
            {
                if (widget.IsInteractable)
                {
                    return widget;
                }
                if (widget.Interactive)
                {
                    meantForInput ??= widget;
                }
                first ??= widget;
            }
        }
        return meantForInput ?? first;
    }
}
