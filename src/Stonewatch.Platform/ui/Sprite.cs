using System.Numerics;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// A frame of the atlas (<see cref="Runtime.Atlas"/>) drawn over the widget's rectangle: simple, nine-sliced with the
/// frame's borders, or filled by <see cref="fillAmount"/>. No name draws a plain box of the colour; a name missing from
/// the atlas draws the same box and logs once. A simple sprite turns with its object's rotation about its centre; sliced
/// and filled ones stay upright.
/// </summary>
public sealed class Sprite : Widget, IFillTarget
{
    private string? spriteName;
    private SpriteAtlas? resolvedIn;
    private SpriteFrame frame;
    private float fill = 1f;

    public Sprite()
    {
    }

    public Sprite(string spriteName) => this.spriteName = spriteName;

    /// <summary>The atlas name of the frame; null or empty for a plain box.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (spriteName != value)
            {
                spriteName = value;
                resolvedIn = null;
            }
        }
    }

    public SpriteKind Kind { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>Shown part of a filled sprite, 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fill from the right (or top) instead.</summary>
    public bool InvertFill { get; set; }

    /// <summary>Mirroring; a sliced sprite mirrors across x only.</summary>
    public SpriteFlip Flip { get; set; }

    /// <summary>Canvas units per atlas pixel for the borders of a sliced sprite and for <see cref="MakePixelPerfect"/>.</summary>
    public float UnitsPerPixel { get; set; } = 1f;

    /// <summary>The frame drawn: empty for a plain box.</summary>
    public SpriteFrame Frame => Resolve();

    /// <summary>Sizes the widget to its frame's pixels times <see cref="UnitsPerPixel"/>.</summary>
    public void MakePixelPerfect()
    {
        var own = Resolve();
        if (!own.IsEmpty)
        {
            Size = new Vector2(own.Width, own.Height) * UnitsPerPixel;
        }
    }

    private SpriteFrame Resolve()
    {
        var atlas = Runtime.Current.Atlas;
        if (ReferenceEquals(atlas, resolvedIn))
        {
            return frame;
        }
        resolvedIn = atlas;
        frame = string.IsNullOrEmpty(spriteName) ? default : atlas.Get(spriteName, Runtime.Current.Log);
        return frame;
    }

    protected internal override void Draw(DrawList list, in WidgetPaint paint)
    {
        var rect = CanvasRect;
        var tinted = paint.Apply(color);
        if (tinted.a <= 0f)
        {
            return;
        }
        var own = Resolve();
        // seen from behind a turned ancestor, the sprite shows mirrored across x
        float turn = TurnMap().Scale;
        bool behind = turn < 0f;
        var flip = behind ? Mirrored(Flip) : Flip;
        switch (Kind)
        {
            case SpriteKind.Sliced:
                var scale = transform.lossyScale;
                SpritePainter.Sliced(list, own, rect, tinted, UnitsPerPixel, new Vector2(MathF.Abs(scale.X * turn), MathF.Abs(scale.Y)),
                    flip is SpriteFlip.Horizontally or SpriteFlip.Both);
                break;
            case SpriteKind.Filled:
                bool invert = FillDirection == FillDirection.Horizontal ? InvertFill ^ behind : InvertFill;
                SpritePainter.Filled(list, own, rect, tinted, FillDirection, fill, invert, flip);
                break;
            default:
                SpritePainter.Simple(list, own, rect, tinted, flip, behind ? -transform.rotation : transform.rotation);
                break;
        }
    }

    private static SpriteFlip Mirrored(SpriteFlip flip) => flip switch
    {
        SpriteFlip.Nothing => SpriteFlip.Horizontally,
        SpriteFlip.Horizontally => SpriteFlip.Nothing,
        SpriteFlip.Vertically => SpriteFlip.Both,
        _ => SpriteFlip.Vertically,
    };
}
