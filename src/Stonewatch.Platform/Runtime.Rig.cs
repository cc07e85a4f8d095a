/*
 * Creates the figure animation with the runtime and advances it each frame by the clock's
 * deltaTime, before the effects.
 */
using Stonewatch.Platform.Rig;

namespace Stonewatch.Platform;

public sealed partial class Runtime
{
    /// <summary>The figure animation of this runtime.</summary>
    public RigSystem Rig { get; private set; } = null!;

    partial void InitRig() => Rig = new RigSystem(Log);

    partial void AdvanceAnimation() => Rig.Advance(Clock.deltaTime);
}
