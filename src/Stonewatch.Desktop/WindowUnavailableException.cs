namespace Stonewatch.Desktop;

/// <summary>The window cannot open on this machine (no display, no OpenGL).</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);
