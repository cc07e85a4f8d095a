namespace Stonewatch.Platform.Rig;

/// <summary>Length and name of each state's clip, in seconds at speed 1.</summary>
internal static class RigClips
{
    public const string ready_one_handed = "ReadyMelee1H";
    public const string ready_two_handed = "ReadyMelee2H";

    /// <summary>One breath of the idle loop.</summary>
    public const float idle_cycle = 2.4f;

    /// <summary>Two strides of the run loop.</summary>
    public const float run_cycle = 0.5f;

    public static float Length(RigState state) => state switch
    {
        RigState.Idle or RigState.Ready => idle_cycle,
        RigState.Run => run_cycle,
        RigState.Victory => 1f,
        RigState.DieBack or RigState.DieFront => 0.6f,
        RigState.Slash or RigState.Jab or RigState.Cast => 0.5f,
        RigState.ChargeAttack => 1f,
        RigState.BowDraw => 0.25f,
        _ => 1f / 6f,
    };

    /// <summary>Arm states that play once and return to the ready pose.</summary>
    public static bool IsOneShot(RigState state) =>
        state is RigState.Slash or RigState.Jab or RigState.Cast or RigState.ChargeAttack or RigState.BowRelease;

    public static string Name(RigState state, string readyName) => state switch
    {
        RigState.Idle => "Idle",
        RigState.Run => "Run",
        RigState.Victory => "Victory",
        RigState.DieBack => "DieBack",
        RigState.DieFront => "DieFront",
        RigState.Ready => readyName,
        RigState.Slash => "Slash",
        RigState.Jab => "Jab",
        RigState.Cast => "Cast",
        RigState.ChargeAttack => "ChargeAttack",
        RigState.BowDraw => "BowDraw",
        _ => "BowRelease",
    };
}
