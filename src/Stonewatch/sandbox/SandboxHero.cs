/*
 * Runs one hero's fight as a coroutine that Start launches once Awake has fetched the figure, its
 * animator and the skirmish. Fight asks the skirmish for a foe, runs Attack to its end, rests and
 * asks again. Ranged weapons go through Shoot, and the SandboxShot deals the damage on contact; a
 * melee swing hits the foe directly. Fight writes the target field, and LateUpdate reads it to aim
 * a bow.
 */
using System.Collections;
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Rig;

namespace Stonewatch.Sandbox;

/// <summary>A hero that picks the nearest standing foe and attacks it by its weapon: swing, arrow, bolt or blade.</summary>
public sealed class SandboxHero : Behaviour
{
    private const float melee_reach = 230f;    // world units
    private const float aim_raise = 80f;       // aim at the chest, not the feet

    private Figure figure = null!;
    private Animator animator = null!;
    private SandboxSkirmish skirmish = null!;
    private SandboxFoe? target;

    public int Lane { get; init; }

    public override void Awake()
    {
        figure = Find<Figure>("Model");
        animator = figure.Animator;
        skirmish = gameObject.Root.GetRequiredComponent<SandboxSkirmish>();
    }

    public override void Start() => StartCoroutine(Fight());

    /// <summary>
    /// The target outlives its attack, so the arms stay on it through the rest; the standing check
    /// ends the aim once it falls.
    /// </summary>
    public override void LateUpdate()
    {
        if (figure.HoldsBow && target is { IsStanding: true })
        {
            figure.AimArms(target.transform.position + new Vector3(0f, aim_raise, 0f));
        }
    }

    private IEnumerator Fight()
    {
        // Staggers heroes by lane: lane 0 waits 0.4 s and lane 2 waits 1.1 s.
        yield return new WaitForSeconds(0.4f + Lane * 0.35f);
        var rest = new WaitForSeconds(1.5f);
        while (true)
        {
            target = skirmish.NearestStanding(transform.position);
            if (target is not null)
            {
                yield return Attack(target);
            }
            yield return rest;
        }
    }

    private IEnumerator Attack(SandboxFoe foe)
    {
        switch (figure.Weapon)
        {
            case WeaponKind.Bow:
                animator.SetInteger("Charge", 1);
                yield return new WaitForSeconds(0.25f);
                Shoot(foe, SandboxShot.Kind.Arrow);
                animator.SetInteger("Charge", 2);
                yield return new WaitForSeconds(0.17f);
                animator.SetInteger("Charge", 0);
                break;
            case WeaponKind.Staff:
                animator.SetTrigger("Cast");
                yield return new WaitForSeconds(0.22f);
                Shoot(foe, SandboxShot.Kind.Bolt);
                break;
            case WeaponKind.ThrowingBlade:
                animator.SetTrigger("ChargeAttack");
                yield return new WaitForSeconds(0.8f);
                Shoot(foe, SandboxShot.Kind.Blade);
                break;
            default:
                // Out of reach ends only this attack; Fight still rests, then picks again. A foe
                // at exactly 230 is in reach.
                if (Vector3.Distance(foe.transform.position, transform.position) > melee_reach)
                {
                    yield break;
                }
                animator.SetTrigger("Slash");
                yield return new WaitForSeconds(0.4f);
                foe.Hit(heavy: true);
                break;
        }
    }

    /// <summary>
    /// Reads the foe's position at release, after the wind-up wait, so movement during the wait is
    /// taken into account but later movement is not.
    /// </summary>
    private void Shoot(SandboxFoe foe, SandboxShot.Kind kind)
    {
        var from = transform.position + new Vector3(45f, 70f * SandboxBattlefield.FigureScale, -2f);
        SandboxShot.Launch(skirmish.Shots, kind, from, foe.transform.position + new Vector3(0f, aim_raise, 0f));
        if (kind == SandboxShot.Kind.Bolt)
        {
            Effects.Play(StockEffects.MagicBurst, from);
        }
    }
}
