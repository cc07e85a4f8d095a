namespace Stonewatch.Platform.Tweens;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,

    /// <summary>Play backward to the start, then forward again, alternating.</summary>
    PingPong,
}
