namespace Stonewatch.Platform.Rig;

/// <summary>
/// The runtime's figure animation: every live, enabled <see cref="Animator"/> advances once per frame in game
/// time, after tweens and before LateUpdate, so LateUpdate sees this frame's pose and may aim over it.
/// </summary>
public sealed class RigSystem
{
    private readonly List<Animator> animators = new();
    private readonly HashSet<string> reportedParameters = new(StringComparer.Ordinal);
    private readonly GameLog log;

    internal RigSystem(GameLog log) => this.log = log;

    /// <summary>Animators on live objects.</summary>
    public int LiveCount => animators.Count;

    internal void Register(Animator animator)
    {
        if (animator.Slot >= 0)
        {
            return;
        }
        animator.Slot = animators.Count;
        animators.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        int slot = animator.Slot;
        if (slot < 0 || slot >= animators.Count || !ReferenceEquals(animators[slot], animator))
        {
            return;
        }
        var moved = animators[^1];
        animators[slot] = moved;
        moved.Slot = slot;
        animators.RemoveAt(animators.Count - 1);
        animator.Slot = -1;
    }

    internal void Advance(float gameSeconds)
    {
        if (gameSeconds <= 0f)
        {
            return;
        }
        for (int i = 0; i < animators.Count; i++)
        {
            animators[i].Advance(gameSeconds);
        }
    }

    /// <summary>Logs once per name a parameter the rig does not have, so a misspelt name shows up.</summary>
    internal void ReportUnknownParameter(string name, AnimatorParameterKind kind)
    {
        if (reportedParameters.Add(name))
        {
            log.Warning($"Animator has no {kind} parameter \"{name}\".");
        }
    }
}
