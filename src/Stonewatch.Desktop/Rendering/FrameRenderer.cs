using System.Numerics;
using Raylib_cs;
using Stonewatch.Desktop.Text;
using Stonewatch.Platform.Render;
using RayColor = Raylib_cs.Color;

namespace Stonewatch.Desktop.Rendering;

/// <summary>
/// Draws a collected frame: the world's commands in their sort order through the world camera, the still backdrop
/// at their back kept as one picture, then the canvas's in the order the UI added them. Every shape is a quad from the
/// atlas texture, so they batch with the sprites, and a shape wholly off the window is skipped. Allocates nothing once
/// its buffers have grown to the frame's longest text.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly FontBook fonts;
    private readonly AtlasTexture atlas;
    private readonly StillBackdrop backdrop;
    private readonly Action<DrawCommand, PixelSpace> drawOne;
    private readonly Func<DrawCommand, PixelSpace, bool> isOffWindow;
    private readonly ScissorStack clips = new();
    private readonly RayColor clearColor;
    private int[] codepoints = new int[256];
    private Vector2 window;

    /// <param name="clearColor">What the window is cleared to before a frame, which the kept backdrop starts from too.</param>
    public FrameRenderer(FontBook fonts, AtlasTexture atlas, RayColor clearColor)
    {
        this.clearColor = clearColor;
        this.fonts = fonts;
        this.atlas = atlas;
        backdrop = new StillBackdrop(clearColor);
        drawOne = (command, space) => DrawCommand(command, space);
        isOffWindow = (command, space) => OffWindow(command, space);
    }

    /// <summary>What the last frame did with its kept backdrop.</summary>
    public BackdropUse LastBackdrop => backdrop.LastUse;

    /// <summary>Clears the window unless the kept backdrop covers it, then draws the world and the canvas.</summary>
    public void Draw(DrawList list, PixelSpace world, PixelSpace canvas)
    {
        window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        RequireGlyphs(list);
        var order = list.WorldOrder();
        // the kept backdrop replaces every pixel of the window, so a frame drawn on it needs no clear (a whole screen
        // of fill in software graphics); a framebuffer larger than the window's size would keep a margin, so it is cleared
        bool pictureFillsWindow = Raylib.GetRenderWidth() == (int)window.X && Raylib.GetRenderHeight() == (int)window.Y;
        if (!pictureFillsWindow)
        {
            Raylib.ClearBackground(clearColor);
        }
        int covered = backdrop.Draw(list, order, world, window, drawOne, isOffWindow);
        if (pictureFillsWindow && covered == 0)
        {
            Raylib.ClearBackground(clearColor);
        }
        for (int i = covered; i < order.Length; i++)
        {
            DrawCommand(list[order[i]], world);
        }
        clips.Reset();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Layer == DrawLayer.Ui)
            {
                DrawCommand(command, canvas);
            }
        }
        clips.Reset();
    }

    // every text of the frame is checked before any is drawn, so new glyphs cost one font rebuild, not one per label
    private void RequireGlyphs(DrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Shape == DrawShape.Text)
            {
                fonts.Require(command.Text.Span);
            }
        }
        fonts.Refresh();
    }

    private void DrawCommand(in DrawCommand command, PixelSpace space)
    {
        if (OffWindow(command, space))
        {
            return;
        }
        switch (command.Shape)
        {
            case DrawShape.Rect:
                DrawRect(command, space);
                break;
            case DrawShape.Sprite:
                DrawSprite(command, space);
                break;
            case DrawShape.Text:
                DrawText(command, space);
                break;
            case DrawShape.Circle:
                DrawCircle(command, space);
                break;
            case DrawShape.Line:
                DrawLine(command, space);
                break;
            case DrawShape.Pie:
                DrawPie(command, space);
                break;
            case DrawShape.ClipBegin:
                clips.Push(PixelRect(command, space));
                break;
            case DrawShape.ClipEnd:
                clips.Pop();
                break;
        }
    }

    private static void DrawRect(in DrawCommand command, PixelSpace space)
    {
        var rect = PixelRect(command, space);
        var center = space.ToPixel(command.Center);
        var size = new Vector2(rect.Width, rect.Height);
        // raylib turns clockwise on a y-down screen; the game's degrees turn counter-clockwise with y up
        Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size * 0.5f, -command.Rotation, ToRaylib(command.Color));
    }

    private void DrawSprite(in DrawCommand command, PixelSpace space)
    {
        var frame = command.Frame;
        if (frame.IsEmpty || !atlas.IsLoaded)
        {
            DrawRect(command, space);
            return;
        }
        var center = space.ToPixel(command.Center);
        var size = new Vector2(space.ToPixels(command.Size.X), space.ToPixels(command.Size.Y));
        var source = new Rectangle(frame.X, frame.Y, command.FlipX ? -frame.Width : frame.Width, frame.Height);
        Raylib.DrawTexturePro(atlas.Texture, source, new Rectangle(center.X, center.Y, size.X, size.Y), size * 0.5f, -command.Rotation, ToRaylib(command.Color));
    }

    private unsafe void DrawText(in DrawCommand command, PixelSpace space)
    {
        if (command.Text.IsEmpty)
        {
            return;
        }
        int count = Codepoints.Decode(command.Text.Span, ref codepoints);
        // whole pixels keep glyph edges from smearing across two pixel columns
        var topLeft = space.ToPixel(command.Center);
        topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        // a label on a turning card is squeezed about its corner; the usual text takes no matrix
        float widthScale = command.Size.X;
        bool squeezed = widthScale != 1f;
        if (squeezed)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(topLeft.X, topLeft.Y, 0f);
            Rlgl.Scalef(widthScale, 1f, 1f);
            Rlgl.Translatef(-topLeft.X, -topLeft.Y, 0f);
        }
        fixed (int* glyphs = codepoints)
        {
            Raylib.DrawTextCodepoints(fonts.Get(command.Bold), glyphs, count, topLeft,
                space.ToPixels(command.FontSize), FontBook.Spacing, ToRaylib(command.Color));
        }
        if (squeezed)
        {
            Rlgl.PopMatrix();
        }
    }

    private void DrawCircle(in DrawCommand command, PixelSpace space)
    {
        var center = space.ToPixel(command.Center);
        float width = space.ToPixels(command.Size.X);
        // a circle on a turning card narrows into an ellipse
        float height = command.Size.Y > command.Size.X ? space.ToPixels(command.Size.Y) : width;
        var size = new Vector2(width, height);
        Raylib.DrawTexturePro(atlas.Texture, atlas.Disc, new Rectangle(center.X, center.Y, size.X, size.Y), size * 0.5f, 0f, ToRaylib(command.Color));
    }

    // a line is a thin turned rectangle, so it joins the shapes' batch
    private static void DrawLine(in DrawCommand command, PixelSpace space)
    {
        var from = space.ToPixel(command.Center);
        var span = space.ToPixel(command.End) - from;
        float length = span.Length();
        if (length <= 0f)
        {
            return;
        }
        var size = new Vector2(length, MathF.Max(1f, space.ToPixels(command.Size.X)));
        var center = from + span * 0.5f;
        float angle = MathF.Atan2(span.Y, span.X) * (180f / MathF.PI);
        Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size * 0.5f, angle, ToRaylib(command.Color));
    }

    // a shape's reach from its centre, whatever its turn, against the window's edges
    private bool OffWindow(in DrawCommand command, PixelSpace space)
    {
        Vector2 center;
        float reach;
        switch (command.Shape)
        {
            case DrawShape.Rect or DrawShape.Sprite or DrawShape.Circle or DrawShape.Pie:
                center = space.ToPixel(command.Center);
                reach = space.ToPixels(command.Size.Length()) * 0.5f;
                break;
            case DrawShape.Line:
                var from = space.ToPixel(command.Center);
                var to = space.ToPixel(command.End);
                center = (from + to) * 0.5f;
                reach = Vector2.Distance(from, to) * 0.5f + MathF.Max(1f, space.ToPixels(command.Size.X));
                break;
            default:
                return false;
        }
        return center.X + reach < 0f || center.Y + reach < 0f || center.X - reach > window.X || center.Y - reach > window.Y;
    }

    private static void DrawPie(in DrawCommand command, PixelSpace space)
    {
        float fill = Math.Clamp(command.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }
        // raylib's angles run clockwise on screen from 3 o'clock, so 12 o'clock is -90
        Raylib.DrawCircleSector(space.ToPixel(command.Center), space.ToPixels(command.Size.X * 0.5f), -90f, -90f + 360f * fill, 0, ToRaylib(command.Color));
    }

    private static Rectangle PixelRect(in DrawCommand command, PixelSpace space)
    {
        var center = space.ToPixel(command.Center);
        float width = MathF.Abs(space.ToPixels(command.Size.X));
        float height = MathF.Abs(space.ToPixels(command.Size.Y));
        return new Rectangle(center.X - width * 0.5f, center.Y - height * 0.5f, width, height);
    }

    private static RayColor ToRaylib(Platform.Render.Color color) => new(color.R8, color.G8, color.B8, color.A8);

    public void Dispose() => backdrop.Dispose();
}
