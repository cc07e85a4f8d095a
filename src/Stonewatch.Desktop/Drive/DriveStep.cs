using System.Numerics;

namespace Stonewatch.Desktop.Drive;

/// <summary>One line of a drive script. Frames is set for waits, Delta (canvas units) for drags, Argument for keys and screenshots, Size (pixels) for window.</summary>
internal sealed record DriveStep(int Line, string Source, DriveAction Action)
{
    public DriveTarget Target { get; init; }
    public int Frames { get; init; }
    public Vector2 Delta { get; init; }
    public (int Width, int Height) Size { get; init; }
    public string Argument { get; init; } = "";

    public override string ToString() => $"line {Line}: {Source}";
}
