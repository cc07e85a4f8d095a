using Stonewatch.Platform.Cameras;
using Stonewatch.Platform.Fx;

namespace Stonewatch.Platform;

public sealed partial class Runtime
{
    /// <summary>The particle effects of this runtime, with the stock templates registered.</summary>
    public EffectSystem Effects { get; private set; } = null!;

    /// <summary>The camera the world is drawn through; also <see cref="Cameras.Camera.main"/>.</summary>
    public WorldCamera Camera { get; private set; } = null!;

    partial void InitEffects()
    {
        Camera = new WorldCamera(Viewport);
        Effects = new EffectSystem(this);
        StockEffects.Register(Effects);
    }

    partial void AdvanceEffects()
    {
        // a shake is the device vibrating, so it runs on while the game is paused; particles freeze
        Camera.Advance(Clock.unscaledDeltaTime);
        Effects.Advance(Clock.unscaledDeltaTime * Clock.timeScale);
    }
}
