/*
 * Gives a test its own directory under the system's temp path, with a GUID in the name to keep
 * tests apart.
 */
namespace Stonewatch.Desktop.Tests;

/// <summary>A fresh folder for one test's scripts and screenshots, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor's body, so Path is already set here.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "stonewatch-desktop-" + Guid.NewGuid().ToString("N"));

    public string Write(string name, string text)
    {
        string file = System.IO.Path.Combine(Path, name);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
