/*
 * Stores whatever a tween writes in plain members, so tests can read the values back without
 * drawing anything.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Tests.Platform.Tweens;

/// <summary>A stand-in widget with every property a tween can drive.</summary>
internal sealed class Gauge : Component, IAlphaTarget, IFillTarget, IColorTarget, ITurnTarget
{
    public float alpha { get; set; } = 1f;
    public float fillAmount { get; set; }
    public Color color { get; set; } = Color.white;
    public float Turn { get; set; }
    public float Volume;

    /// <summary>
    /// Passed as a setter, this method carries its gauge with it, which links a float tween to that
    /// component.
    /// </summary>
    public void SetVolume(float value) => Volume = value;
}
