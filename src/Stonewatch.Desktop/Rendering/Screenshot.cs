using Raylib_cs;

namespace Stonewatch.Desktop.Rendering;

/// <summary>
/// Saves what has been drawn so far this frame. Raylib's own TakeScreenshot keeps only the file name and writes
/// to the working folder, so this reads the pixels and exports them to the path as given.
/// </summary>
internal static class Screenshot
{
    /// <summary>Call between BeginDrawing and EndDrawing, after the frame's last draw.</summary>
    public static void Save(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // the batch still holds the frame's last shapes until it is flushed
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"The screenshot could not be written to {full}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
