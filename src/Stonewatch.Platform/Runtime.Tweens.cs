using Stonewatch.Platform.Tweens;

namespace Stonewatch.Platform;

public sealed partial class Runtime
{
    /// <summary>The tweens of this runtime; game code starts them through <see cref="Tween"/>.</summary>
    public TweenRunner Tweens { get; private set; } = null!;

    partial void InitTweens() => Tweens = new TweenRunner(this);

    partial void AdvanceTweens() => Tweens.Advance();
}
