namespace Stonewatch.Platform.Devices;

/// <summary>A clock that stands still until told to move, so tests can cross midnight or a weekday on purpose.</summary>
public sealed class FixedClock(DateTime now) : IGameClock
{
    public DateTime Now { get; private set; } = now;

    public void Set(DateTime now) => Now = now;

    public void Advance(TimeSpan by) => Now += by;
}
