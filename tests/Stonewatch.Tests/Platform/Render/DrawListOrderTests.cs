using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Tests.Platform.Render;

public sealed class DrawListOrderTests
{
    // sorts drawn from a few values so that many tie, with the zeros, infinities and NaN that a broken key would misplace
    private static readonly float[] sorts = [-1000f, -999.9f, -1f, -0.001f, -0f, 0f, 0.001f, 1f, 50f, 50.001f, float.NegativeInfinity, float.PositiveInfinity, float.NaN];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void World_commands_come_in_sort_order_and_ties_in_the_order_they_were_added(int seed)
    {
        var random = new Random(seed);
        var list = new DrawList();
        list.Clear();
        var added = new List<(float Sort, int Index)>();
        for (int i = 0; i < 3000; i++)
        {
            // UI commands between them take indexes but no place in the world's order
            if (random.Next(5) == 0)
            {
                list.Rect(DrawLayer.Ui, Vector2.Zero, Vector2.One, Color.white);
                continue;
            }
            float sort = sorts[random.Next(sorts.Length)];
            added.Add((sort, list.Count));
            list.Rect(DrawLayer.World, Vector2.Zero, Vector2.One, Color.white, sort);
        }

        var expected = added.Order(Comparer<(float Sort, int Index)>.Create((a, b) =>
            a.Sort.CompareTo(b.Sort) is var bySort and not 0 ? bySort : a.Index.CompareTo(b.Index))).Select(entry => entry.Index);

        Assert.Equal(expected, list.WorldOrder().ToArray());
    }
}
