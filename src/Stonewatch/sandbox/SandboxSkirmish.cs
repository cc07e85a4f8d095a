/*
 * Collects the foes under World/Foes once, in Awake, so they must be in place by then. Heroes ask
 * NearestStanding for a target and launch shots under Shots; a shot that lands raises Hits.
 */
using System.Numerics;
using Stonewatch.Platform;

namespace Stonewatch.Sandbox;

/// <summary>Knows the sandbox's foes and hands heroes the nearest one still standing.</summary>
public sealed class SandboxSkirmish : Behaviour
{
    private readonly List<SandboxFoe> foes = new();

    public GameObject Shots { get; private set; } = null!;

    /// <summary>Foes felled so far.</summary>
    public int Kills { get; internal set; }

    /// <summary>Shots that reached a foe.</summary>
    public int Hits { get; internal set; }

    public override void Awake()
    {
        Shots = Find("World/Shots");
        Find("World/Foes").GetComponentsInChildren(foes);
    }

    /// <summary>
    /// Compares X and Y only, so draw depth does not count. Fallen foes stay listed but are
    /// skipped; on a tie the earlier one wins, and null means none stands.
    /// </summary>
    public SandboxFoe? NearestStanding(Vector3 from)
    {
        SandboxFoe? best = null;
        float bestDistance = float.MaxValue;
        foreach (var foe in foes)
        {
            float distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(foe.transform.position.X, foe.transform.position.Y));
            if (foe.IsStanding && distance < bestDistance)
            {
                (best, bestDistance) = (foe, distance);
            }
        }
        return best;
    }
}
