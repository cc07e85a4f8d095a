namespace Stonewatch.Services;

/// <summary>The running game's banner: whether the publisher offers one, whether it was requested, and its view.</summary>
internal sealed class GoogleAdmobState
{
    public bool offered = true;
    public bool isAdsBannerSet;
    public NewsStrip? banner;
}
