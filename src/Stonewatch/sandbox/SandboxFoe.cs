/*
 * Runs one foe as a loop of two coroutines: Live walks it to the wall and swings until Hit takes
 * its last point, then Fall plays the death, moves it back to the right and starts Live again. The
 * hp field ties them together, being refilled only by Live.
 */
using System.Collections;
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Physics;
using Stonewatch.Platform.Rig;

namespace Stonewatch.Sandbox;

/// <summary>A foe that walks on the wall, strikes it, falls after a few hits and comes back from the right.</summary>
public sealed class SandboxFoe : Behaviour
{
    private const int hit_points = 4;
    private const float walk_speed = 85f;   // world units per second

    private Animator animator = null!;
    private BoxTrigger body = null!;
    private SandboxSkirmish skirmish = null!;
    /// <summary>
    /// Stays 0 until Live first runs and again during a fall, so Hit ignores the foe at those
    /// times.
    /// </summary>
    private int hp;

    public int Lane { get; init; }

    public bool IsStanding => hp > 0;

    public override void Awake()
    {
        animator = Find<Animator>("Model");
        body = GetRequiredComponent<BoxTrigger>();
        skirmish = gameObject.Root.GetRequiredComponent<SandboxSkirmish>();
    }

    public override void Start() => StartCoroutine(Live());

    public void Hit(bool heavy)
    {
        if (hp <= 0)
        {
            return;
        }
        hp -= heavy ? 2 : 1;
        Effects.Play(heavy ? StockEffects.Impact : StockEffects.HitSpark, transform.position + new Vector3(0f, 90f, -1f));
        if (hp <= 0)
        {
            skirmish.Kills++;
            // Live never ends by itself, so without this it would go on walking or swinging during
            // the fall.
            StopAllCoroutines();
            StartCoroutine(Fall());
        }
    }

    private IEnumerator Live()
    {
        hp = hit_points;
        body.enabled = true;
        animator.Rebind();
        animator.SetBool("Run", true);
        var step = new WaitForFixedUpdate();
        // At 85 units per second, the 990 units from 520 to -470 take about 11.6 seconds.
        while (transform.localPosition.X > SandboxBattlefield.FoeStopX)
        {
            transform.localPosition += new Vector3(-walk_speed * Time.fixedDeltaTime, 0f, 0f);
            yield return step;
        }
        animator.SetBool("Run", false);
        var swing = new WaitForSeconds(1.1f);
        while (true)
        {
            animator.SetTrigger(GameRandom.Range(0, 2) == 0 ? "Slash" : "Jab");
            yield return swing;
        }
    }

    private IEnumerator Fall()
    {
        body.enabled = false;
        animator.SetBool("Run", false);
        animator.SetBool(GameRandom.Range(0, 2) == 0 ? "DieBack" : "DieFront", true);
        yield return new WaitForSeconds(2.2f);
        Effects.Play(StockEffects.SmokePuff, transform.position + new Vector3(0f, 20f, -1f));
        // Only X changes, which keeps the foe in its lane; the random extra distance varies its
        // return.
        transform.localPosition = new Vector3(SandboxBattlefield.FoeSpawnX + GameRandom.Range(0f, 200f), transform.localPosition.Y, transform.localPosition.Z);
        StartCoroutine(Live());
    }
}
