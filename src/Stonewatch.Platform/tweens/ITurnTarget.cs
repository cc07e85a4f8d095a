namespace Stonewatch.Platform.Tweens;

/// <summary>Something turned about its vertical axis a turn tween can drive (widgets), in degrees: 0 facing, 180 its back.</summary>
public interface ITurnTarget
{
    float Turn { get; set; }
}
