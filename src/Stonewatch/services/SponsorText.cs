namespace Stonewatch.Services;

/// <summary>Keys of the sponsor break's texts in the string tables.</summary>
public static class SponsorText
{
    public const int Title = 390;
    public const int Countdown = 391;
    public const int Close = 392;

    /// <summary>The game's tips a break shows, one per break in turn.</summary>
    public static readonly IReadOnlyList<int> Tips = [75, 76, 77, 78, 79];
}
