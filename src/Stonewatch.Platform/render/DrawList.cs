using System.Numerics;

namespace Stonewatch.Platform.Render;

/// <summary>
/// The frame's drawing, collected from the world and the canvas. World commands are drawn sorted by
/// <see cref="DrawCommand.Sort"/>; UI commands in the order added (the UI adds them by depth). The list
/// keeps its storage between frames, so a warm frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[1024];
    private int[] worldOrder = new int[1024];
    private long[] worldKeys = new long[1024];
    private int count;
    private int worldCount;

    public int Count => count;

    public ref readonly DrawCommand this[int index] => ref commands[index];

    public void Clear()
    {
        count = 0;
        worldCount = 0;
    }

    public void Add(in DrawCommand command)
    {
        if (count == commands.Length)
        {
            Array.Resize(ref commands, count * 2);
        }
        commands[count] = command;
        if (command.Layer == DrawLayer.World)
        {
            if (worldCount == worldOrder.Length)
            {
                Array.Resize(ref worldOrder, worldCount * 2);
                Array.Resize(ref worldKeys, worldCount * 2);
            }
            worldOrder[worldCount++] = count;
        }
        count++;
    }

    public void Rect(DrawLayer layer, Vector2 center, Vector2 size, Color color, float sort = 0f, float rotation = 0f) =>
        Add(new DrawCommand { Shape = DrawShape.Rect, Layer = layer, Center = center, Size = size, Color = color, Sort = sort, Rotation = rotation });

    public void Sprite(DrawLayer layer, SpriteFrame frame, Vector2 center, Vector2 size, Color color, float sort = 0f, float rotation = 0f, bool flipX = false) =>
        Add(new DrawCommand { Shape = DrawShape.Sprite, Layer = layer, Frame = frame, Center = center, Size = size, Color = color, Sort = sort, Rotation = rotation, FlipX = flipX });

    /// <summary>Text from <paramref name="topLeft"/>; <paramref name="widthScale"/> narrows its glyphs about that corner (negative mirrors them).</summary>
    public void Text(DrawLayer layer, ReadOnlyMemory<char> text, Vector2 topLeft, float fontSize, Color color, float sort = 0f, bool bold = false, float widthScale = 1f) =>
        Add(new DrawCommand { Shape = DrawShape.Text, Layer = layer, Text = text, Center = topLeft, Size = new Vector2(widthScale, 1f), FontSize = fontSize, Color = color, Sort = sort, Bold = bold });

    public void Circle(DrawLayer layer, Vector2 center, float diameter, Color color, float sort = 0f) =>
        Add(new DrawCommand { Shape = DrawShape.Circle, Layer = layer, Center = center, Size = new Vector2(diameter), Color = color, Sort = sort });

    public void Line(DrawLayer layer, Vector2 from, Vector2 to, float thickness, Color color, float sort = 0f) =>
        Add(new DrawCommand { Shape = DrawShape.Line, Layer = layer, Center = from, End = to, Size = new Vector2(thickness), Color = color, Sort = sort });

    public void Pie(DrawLayer layer, Vector2 center, float diameter, float fillAmount, Color color, float sort = 0f) =>
        Add(new DrawCommand { Shape = DrawShape.Pie, Layer = layer, Center = center, Size = new Vector2(diameter), FillAmount = fillAmount, Color = color, Sort = sort });

    public void BeginClip(DrawLayer layer, Vector2 center, Vector2 size) =>
        Add(new DrawCommand { Shape = DrawShape.ClipBegin, Layer = layer, Center = center, Size = size });

    public void EndClip(DrawLayer layer) => Add(new DrawCommand { Shape = DrawShape.ClipEnd, Layer = layer });

    /// <summary>Marks the commands added since <paramref name="first"/> (an earlier <see cref="Count"/>) as <see cref="DrawCommand.Still"/>.</summary>
    public void MarkStill(int first)
    {
        for (int i = Math.Max(0, first); i < count; i++)
        {
            commands[i].Still = true;
        }
    }

    /// <summary>Indexes of the world commands in drawing order (stable by Sort).</summary>
    public ReadOnlySpan<int> WorldOrder()
    {
        // each key holds the sort above the command's index, so one sort of plain numbers gives the order, and
        // insertion order breaks ties: equal sorts keep their emission order
        var keys = worldKeys.AsSpan(0, worldCount);
        for (int i = 0; i < keys.Length; i++)
        {
            int index = worldOrder[i];
            keys[i] = ((long)OrderedBits(commands[index].Sort) << 32) | (uint)index;
        }
        keys.Sort();
        var order = worldOrder.AsSpan(0, worldCount);
        for (int i = 0; i < keys.Length; i++)
        {
            order[i] = (int)(keys[i] & uint.MaxValue);
        }
        return order;
    }

    /// <summary>
    /// A number that orders as <see cref="float.CompareTo(float)"/> orders sorts: the two zeros as one and every NaN
    /// below everything else.
    /// </summary>
    private static int OrderedBits(float sort)
    {
        if (float.IsNaN(sort))
        {
            return int.MinValue;
        }
        int bits = BitConverter.SingleToInt32Bits(sort == 0f ? 0f : sort);
        // negative floats order backwards by their bits: flipping all but the sign puts them in order below the positives
        return bits < 0 ? bits ^ int.MaxValue : bits;
    }
}
