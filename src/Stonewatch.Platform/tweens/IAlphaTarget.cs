namespace Stonewatch.Platform.Tweens;

/// <summary>Something with an opacity a fade tween can drive (widgets, sprites); 0 transparent, 1 opaque.</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }
}
