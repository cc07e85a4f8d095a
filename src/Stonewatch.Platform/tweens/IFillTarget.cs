namespace Stonewatch.Platform.Tweens;

/// <summary>Something filled by an amount 0..1 a fill tween can drive (progress bars, filled sprites).</summary>
public interface IFillTarget
{
    float fillAmount { get; set; }
}
