using System.Numerics;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// A bar filled to <see cref="Value"/> (0..1): a background frame over the whole rectangle, the foreground over the
/// filled part. No sprite names draw plain boxes of the two colours. <see cref="fillAmount"/> is the same value for fill tweens.
/// </summary>
public sealed class ProgressBar : Widget, IFillTarget
{
    private float value = 1f;
    private SpriteAtlas? resolvedIn;
    private SpriteFrame background;
    private SpriteFrame foreground;
    private string? backgroundSprite;
    private string? foregroundSprite;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0f, 1f);
    }

    public float fillAmount
    {
        get => Value;
        set => Value = value;
    }

    public string? BackgroundSprite
    {
        get => backgroundSprite;
        set => (backgroundSprite, resolvedIn) = (value, null);
    }

    public string? ForegroundSprite
    {
        get => foregroundSprite;
        set => (foregroundSprite, resolvedIn) = (value, null);
    }

    public Color BackgroundColor { get; set; } = new(0.15f, 0.15f, 0.15f, 0.85f);
    public Color ForegroundColor { get; set; } = Color.white;

    /// <summary>Horizontal fills from the left, vertical from the bottom; radial is not a bar and reads as horizontal.</summary>
    public FillDirection Direction { get; set; }

    /// <summary>Fill from the right (or top) instead.</summary>
    public bool InvertFill { get; set; }

    /// <summary>Draw both frames nine-sliced, so rounded ends keep their shape at any length.</summary>
    public bool Sliced { get; set; }

    protected internal override void Draw(DrawList list, in WidgetPaint paint)
    {
        Resolve();
        var rect = CanvasRect;
        var scale = transform.lossyScale;
        float turn = TurnMap().Scale;
        var abs = new Vector2(MathF.Abs(scale.X * turn), MathF.Abs(scale.Y));
        Paint(list, background, rect, paint.Apply(color * BackgroundColor), abs);
        if (value <= 0f)
        {
            return;
        }
        var direction = Direction == FillDirection.Vertical ? FillDirection.Vertical : FillDirection.Horizontal;
        // seen from behind a turned ancestor, a bar that fills from the left fills from the right
        bool invert = direction == FillDirection.Horizontal ? InvertFill ^ (turn < 0f) : InvertFill;
        var (shown, source) = SpritePainter.FilledPart(foreground, rect, direction, value, invert);
        Paint(list, Sliced ? foreground : source, shown, paint.Apply(color * ForegroundColor), abs);
    }

    private void Paint(DrawList list, SpriteFrame frame, UiRect rect, Color tinted, Vector2 scale)
    {
        if (tinted.a <= 0f)
        {
            return;
        }
        if (Sliced)
        {
            SpritePainter.Sliced(list, frame, rect, tinted, 1f, scale, mirrored: false);
        }
        else
        {
            SpritePainter.Simple(list, frame, rect, tinted, SpriteFlip.Nothing);
        }
    }

    private void Resolve()
    {
        var atlas = Runtime.Current.Atlas;
        if (ReferenceEquals(atlas, resolvedIn))
        {
            return;
        }
        resolvedIn = atlas;
        var log = Runtime.Current.Log;
        background = string.IsNullOrEmpty(backgroundSprite) ? default : atlas.Get(backgroundSprite, log);
        foreground = string.IsNullOrEmpty(foregroundSprite) ? default : atlas.Get(foregroundSprite, log);
    }
}
