using System.Numerics;

namespace Stonewatch.Platform.Render;

public enum DrawLayer : byte
{
    /// <summary>World units, drawn through the world camera.</summary>
    World,

    /// <summary>Canvas units: origin at the screen centre, y up, 720 units high.</summary>
    Ui,
}

public enum DrawShape : byte
{
    /// <summary>A filled rectangle: Center, Size, Rotation.</summary>
    Rect,

    /// <summary>An atlas frame stretched over Center/Size, rotated about the centre; FlipX mirrors it.</summary>
    Sprite,

    /// <summary>Text with its top-left corner at Center, FontSize tall; Size.X scales its width about that corner (1 as printed, negative mirrored).</summary>
    Text,

    /// <summary>A filled circle of diameter Size.X at Center; an ellipse Size.X wide and Size.Y high when Size.Y is larger.</summary>
    Circle,

    /// <summary>A line from Center to End, Size.X thick.</summary>
    Line,

    /// <summary>A pie of diameter Size.X at Center: FillAmount of a turn clockwise from 12 o'clock.</summary>
    Pie,

    /// <summary>Commands until the matching ClipEnd draw only inside the rectangle Center/Size.</summary>
    ClipBegin,

    ClipEnd,
}

/// <summary>One thing to draw. Built by the game's drawables each frame and read by the host's renderer.</summary>
public struct DrawCommand
{
    public DrawShape Shape;
    public DrawLayer Layer;
    public bool FlipX;
    public bool Bold;

    /// <summary>World layer: drawn in ascending order, ties in the order added. Unused for the UI layer.</summary>
    public float Sort;

    public Vector2 Center;
    public Vector2 Size;
    public Vector2 End;

    /// <summary>Degrees, counter-clockwise, about the centre.</summary>
    public float Rotation;

    public Color Color;
    public SpriteFrame Frame;

    public ReadOnlyMemory<char> Text;
    public float FontSize;

    public float FillAmount;

    /// <summary>
    /// Part of a backdrop that looks the same frame after frame. A host may keep the still commands drawn first in the
    /// world as one picture, drawn again only when one of them or the view changes.
    /// </summary>
    public bool Still;
}
