using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Tweens;

/// <summary>Something tinted by a colour a colour tween can drive (widgets, sprite renderers).</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
