namespace Stonewatch.Shop;

/// <summary>The UI and Message table keys of the shop screen (docs/strings.md).</summary>
public static class ShopText
{
    public const int Title = 400;
    public const int TabJem = 401;
    public const int TabHero = 402;
    public const int TabEtc = 403;
    public const int TabSpecials = 404;
    public const int SummonOne = 405;
    public const int SummonTen = 406;
    public const int SummonHundred = 407;

    /// <summary>UI: the timed speed x2 entry; {0} the minutes one purchase adds.</summary>
    public const int SpeedHour = 408;

    public const int SpeedUnlimited = 409;
    public const int WatchVideo = 410;
    public const int HeroHint = 411;
    public const int SpecialsHint = 412;
    public const int SpeedHint = 413;

    /// <summary>UI: the video offer; {0} the Jem one watched video pays.</summary>
    public const int VideoOffer = 43;

    /// <summary>Message: a video button pressed while no video is ready.</summary>
    public const int NoVideoReady = 3;
}
