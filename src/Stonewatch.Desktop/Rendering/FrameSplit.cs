namespace Stonewatch.Desktop.Rendering;

/// <summary>
/// Where one frame's time went, in seconds: the game's tick, collecting its drawing, issuing the draw calls, presenting;
/// and what it did with its kept backdrop.
/// </summary>
internal readonly record struct FrameSplit(double Tick, double Collect, double Draw, double Present, int Commands, BackdropUse Backdrop = BackdropUse.None)
{
    public double Total => Tick + Collect + Draw + Present;
}
