using System.Numerics;
using Stonewatch.Heroes;

namespace Stonewatch.Shop;

/// <summary>
/// Where the cards of a finished summon stand: as many columns and rows as the grid's area holds at the largest card
/// scale, at most <see cref="MaxScale"/>. The window keeps one size at every window shape, so one layout serves them all.
/// </summary>
public readonly record struct SummonResultLayout(int Columns, int Rows, float Scale)
{
    /// <summary>A card's scale in the grid when there is room for it.</summary>
    public const float MaxScale = 0.6f;

    /// <summary>Room between two cards, as a share of a card.</summary>
    private const float gap = 0.08f;

    /// <summary>Distance between the centres of two neighbouring cards, in canvas units.</summary>
    public Vector2 Cell => new(UI_HeroList.Width * Scale * (1f + gap), UI_HeroList.Height * Scale * (1f + gap));

    /// <summary>The width and height the cards take.</summary>
    public Vector2 Extent => new(Columns * Cell.X, Rows * Cell.Y);

    /// <summary>
    /// The layout of <paramref name="cards"/> cards within <paramref name="area"/>: the largest scale wins; between
    /// equal scales, the one leaving fewer cells empty, then the one with fewer columns (a block rather than a line).
    /// </summary>
    public static SummonResultLayout For(int cards, Vector2 area)
    {
        int count = Math.Max(1, cards);
        var best = new SummonResultLayout(1, count, 0f);
        int bestEmpty = int.MaxValue;
        for (int columns = 1; columns <= count; columns++)
        {
            int rows = (count + columns - 1) / columns;
            float scale = MathF.Min(MaxScale, MathF.Min(
                area.X / (columns * UI_HeroList.Width * (1f + gap)),
                area.Y / (rows * UI_HeroList.Height * (1f + gap))));
            int empty = columns * rows - count;
            if (scale > best.Scale + 0.0001f || (MathF.Abs(scale - best.Scale) <= 0.0001f && empty < bestEmpty))
            {
                best = new SummonResultLayout(columns, rows, scale);
                bestEmpty = empty;
            }
        }
        return best;
    }
}
