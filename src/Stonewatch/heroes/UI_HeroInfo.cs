using Stonewatch.Platform;

namespace Stonewatch.Heroes;

/// <summary>The hero details screen ("HeroInfo"): one owned hero, its growth, skills, equipment and team place.</summary>
public sealed class UI_HeroInfo : Behaviour
{
    public const string ScreenName = "HeroInfo";

    public static UI_HeroInfo? instance;

    /// <summary>Shows the owned hero at roster index <paramref name="hIndex"/>.</summary>
    public void Init(int hIndex)
    {
    }
}
