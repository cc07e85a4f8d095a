namespace Stonewatch.Platform.Devices;

/// <summary>The calendar clock the game reads for dates (daily resets, weekday dungeons, save stamps). Local time.</summary>
public interface IGameClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }

    /// <summary>The local calendar day, at midnight.</summary>
    DateTime Today => Now.Date;

    DayOfWeek DayOfWeek => Now.DayOfWeek;
}
