using System.Numerics;
using Raylib_cs;
using Stonewatch.Platform.Render;
using RayColor = Raylib_cs.Color;

namespace Stonewatch.Desktop.Rendering;

/// <summary>
/// The still commands drawn first in the world (a backdrop) kept as one picture the size of the window: drawn into a
/// texture when they, the view or the window change, and copied onto the window pixel for pixel every frame. The
/// picture is the same pixels as drawing the commands straight onto the window, whose clear colour it starts from.
/// Commands wholly off the window among them draw nothing either way, so they do not end the backdrop.
/// </summary>
internal sealed class StillBackdrop(RayColor clearColor) : IDisposable
{
    // fewer than this are cheaper to draw than to compare
    private const int fewest_worth_keeping = 4;

    private readonly List<DrawCommand> kept = [];
    private readonly List<int> backdrop = [];
    private RenderTexture2D texture;
    private bool hasTexture;
    private PixelSpace keptSpace;
    private (int Width, int Height) refusedSize;

    /// <summary>What the last frame did with the picture, for the benchmark.</summary>
    public BackdropUse LastUse { get; private set; }

    /// <summary>
    /// Puts the still commands that open <paramref name="order"/> on the window, drawing them with
    /// <paramref name="draw"/> first when the picture is not what they show; returns how many commands of the order it
    /// covered (0: none, the caller draws them all).
    /// </summary>
    public int Draw(DrawList list, ReadOnlySpan<int> order, PixelSpace space, Vector2 window, Action<DrawCommand, PixelSpace> draw, Func<DrawCommand, PixelSpace, bool> offWindow)
    {
        LastUse = BackdropUse.None;
        backdrop.Clear();
        int covered = 0;
        for (; covered < order.Length; covered++)
        {
            ref readonly var command = ref list[order[covered]];
            // a still text would be kept pointing at a label's buffer, which changes under it
            if (command.Still && command.Shape is not (DrawShape.Text or DrawShape.ClipBegin or DrawShape.ClipEnd))
            {
                backdrop.Add(order[covered]);
            }
            else if (!offWindow(command, space))
            {
                break;
            }
        }
        if (backdrop.Count < fewest_worth_keeping)
        {
            return 0;
        }
        int width = (int)window.X, height = (int)window.Y;
        if (!hasTexture || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            // a minimised window has no size, and a size the graphics could not give a texture is not asked again
            if (width <= 0 || height <= 0 || (width, height) == refusedSize)
            {
                return 0;
            }
            Release();
            texture = Raylib.LoadRenderTexture(width, height);
            hasTexture = texture.Id != 0 && texture.Texture.Id != 0;
            kept.Clear();
            if (!hasTexture)
            {
                refusedSize = (width, height);
                return 0;
            }
        }
        if (!Shows(list, space))
        {
            Keep(list, space);
            Raylib.BeginTextureMode(texture);
            Raylib.ClearBackground(clearColor);
            foreach (var command in kept)
            {
                draw(command, space);
            }
            Raylib.EndTextureMode();
            LastUse = BackdropUse.Redrawn;
        }
        else
        {
            LastUse = BackdropUse.Kept;
        }
        // the picture replaces the window's pixels, so they are copied, not drawn: blending it would count the alpha its
        // own blending left twice, and a copy costs a fraction of a screen-sized quad in software graphics
        Rlgl.DrawRenderBatchActive();
        FramebufferCopy.ToWindow(texture, width, height);
        return covered;
    }

    private bool Shows(DrawList list, PixelSpace space)
    {
        if (kept.Count != backdrop.Count || keptSpace != space)
        {
            return false;
        }
        for (int i = 0; i < backdrop.Count; i++)
        {
            if (!Same(kept[i], list[backdrop[i]]))
            {
                return false;
            }
        }
        return true;
    }

    private void Keep(DrawList list, PixelSpace space)
    {
        kept.Clear();
        foreach (int index in backdrop)
        {
            kept.Add(list[index]);
        }
        keptSpace = space;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Shape == b.Shape && a.Center == b.Center && a.Size == b.Size && a.End == b.End && a.Rotation == b.Rotation
        && a.Color == b.Color && a.Frame == b.Frame && a.FlipX == b.FlipX && a.FillAmount == b.FillAmount;

    private void Release()
    {
        if (hasTexture)
        {
            Raylib.UnloadRenderTexture(texture);
            hasTexture = false;
        }
    }

    public void Dispose() => Release();
}
