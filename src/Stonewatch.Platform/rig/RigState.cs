namespace Stonewatch.Platform.Rig;

/// <summary>The states of a figure's two animation layers: the whole body, and the arms over it.</summary>
internal enum RigState : byte
{
    Idle,
    Run,
    Victory,
    DieBack,
    DieFront,

    Ready,
    Slash,
    Jab,
    Cast,
    ChargeAttack,
    BowDraw,
    BowRelease,
}
