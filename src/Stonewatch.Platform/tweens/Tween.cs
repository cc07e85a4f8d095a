using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Tweens;

/// <summary>
/// Starts tweens on the current runtime. Each returns its <see cref="Tweener"/> for delay, loops, a completion
/// callback and control. Game time by default (frozen while timeScale is 0); <c>realTime</c> runs on regardless.
/// </summary>
public static class Tween
{
    private static TweenRunner Runner => Runtime.Current.Tweens;

    /// <summary>Moves the local position to <paramref name="to"/>, or by it when <paramref name="relative"/>.</summary>
    public static Tweener Move(Transform target, Vector3 to, float seconds, Ease ease = Ease.Linear, bool relative = false, bool realTime = false) =>
        Start(TweenProperty.Position, target, new Vector4(to, 0f), seconds, ease, relative, realTime);

    /// <summary>Scales the local scale to <paramref name="to"/>, or by adding it when <paramref name="relative"/>.</summary>
    public static Tweener Scale(Transform target, Vector3 to, float seconds, Ease ease = Ease.Linear, bool relative = false, bool realTime = false) =>
        Start(TweenProperty.Scale, target, new Vector4(to, 0f), seconds, ease, relative, realTime);

    /// <summary>Scales every axis to <paramref name="to"/>.</summary>
    public static Tweener Scale(Transform target, float to, float seconds, Ease ease = Ease.Linear, bool realTime = false) =>
        Start(TweenProperty.Scale, target, new Vector4(to, to, to, 0f), seconds, ease, false, realTime);

    /// <summary>Turns the local rotation to <paramref name="degrees"/> about z (counter-clockwise), or by it when <paramref name="relative"/>.</summary>
    public static Tweener Rotate(Transform target, float degrees, float seconds, Ease ease = Ease.Linear, bool relative = false, bool realTime = false) =>
        Start(TweenProperty.Rotation, target, new Vector4(degrees), seconds, ease, relative, realTime);

    public static Tweener Fade(IAlphaTarget target, float to, float seconds, Ease ease = Ease.Linear, bool realTime = false) =>
        Start(TweenProperty.Alpha, target, new Vector4(to), seconds, ease, false, realTime);

    public static Tweener Fill(IFillTarget target, float to, float seconds, Ease ease = Ease.Linear, bool realTime = false) =>
        Start(TweenProperty.Fill, target, new Vector4(to), seconds, ease, false, realTime);

    public static Tweener Color(IColorTarget target, Color to, float seconds, Ease ease = Ease.Linear, bool realTime = false) =>
        Start(TweenProperty.Color, target, new Vector4(to.r, to.g, to.b, to.a), seconds, ease, false, realTime);

    /// <summary>Turns a widget about its vertical axis to <paramref name="degrees"/> (180 shows its back), or by it when <paramref name="relative"/>.</summary>
    public static Tweener Turn(ITurnTarget target, float degrees, float seconds, Ease ease = Ease.Linear, bool relative = false, bool realTime = false) =>
        Start(TweenProperty.Turn, target, new Vector4(degrees), seconds, ease, relative, realTime);

    /// <summary>
    /// Drives any number through <paramref name="setter"/> from <paramref name="from"/> to <paramref name="to"/>.
    /// When the setter belongs to a component or object, the tween stops with it; otherwise see <see cref="Tweener.LinkTo"/>.
    /// </summary>
    public static Tweener Float(float from, float to, float seconds, Action<float> setter, Ease ease = Ease.Linear, bool realTime = false) =>
        Start(TweenProperty.Float, setter, new Vector4(to), seconds, ease, false, realTime).StartingAt(from);

    /// <summary>Kills the tweens of a target (see <see cref="TweenRunner.Kill"/>); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    private static Tweener Start(TweenProperty property, object target, Vector4 to, float seconds, Ease ease, bool relative, bool realTime)
    {
        ArgumentNullException.ThrowIfNull(target);
        var runner = Runner;
        return runner.Start(new Tweener(runner, property, target, to, seconds, ease, relative, realTime));
    }
}
