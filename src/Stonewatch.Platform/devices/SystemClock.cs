namespace Stonewatch.Platform.Devices;

/// <summary>The machine's local time: the one place the game reads the wall clock.</summary>
public sealed class SystemClock : IGameClock
{
    public static readonly SystemClock Instance = new();

    private SystemClock()
    {
    }

#pragma warning disable RS0030 // this is the clock everything else is told to read
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
