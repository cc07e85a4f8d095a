using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stonewatch.Desktop.Rendering;

/// <summary>Copies a render texture's pixels onto the window one for one, as OpenGL blits framebuffers.</summary>
internal static partial class FramebufferCopy
{
    // OpenGL's names, which raylib passes through
    private const uint framebuffer = 0x8D40;
    private const uint read_framebuffer = 0x8CA8;
    private const uint draw_framebuffer = 0x8CA9;
    private const int color_buffer_bit = 0x4000;

    /// <summary>Puts the <paramref name="width"/> × <paramref name="height"/> pixels of <paramref name="source"/> on the window from its corner; call between batches.</summary>
    public static void ToWindow(RenderTexture2D source, int width, int height)
    {
        Rlgl.BindFramebuffer(read_framebuffer, source.Id);
        Rlgl.BindFramebuffer(draw_framebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, color_buffer_bit);
        Rlgl.BindFramebuffer(framebuffer, 0);
    }

    // the binding of raylib's own wrapper takes none of its arguments
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
