/*
 * Checks how the figure animator turns parameters into states and poses. Spawn makes a figure with
 * a given weapon, a test sets bools, floats, integers or triggers on its Animator, and Step ticks
 * the runtime's loop so that they take effect. Two states are read side by side: BodyStateName for
 * the whole body (Idle, Run, Victory, deaths) and CurrentStateName for the arms (ready, attacks,
 * bow). Parameters wait until the next tick, whereas Rebind acts at once.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Rig;

namespace Stonewatch.Tests.Platform.Rig;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Length of a full tick, and the unit for the one-frame margins in the timing checks.
    /// </summary>
    private const float frame = 1f / 60f;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no figure, log entry or
    /// clock setting carries over.
    /// </summary>
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Parameters_keep_what_was_set_and_rebind_restores_the_defaults()
    {
        var animator = Spawn(WeaponKind.Sword1H).Animator;
        animator.SetBool("Run", true);
        animator.SetFloat("UpperBodySpeed", 2.5f);
        animator.SetInteger("Charge", 2);
        Assert.True(animator.GetBool("Run"));
        Assert.Equal(2.5f, animator.GetFloat("UpperBodySpeed"));
        Assert.Equal(2, animator.GetInteger("Charge"));

        animator.Rebind();

        Assert.False(animator.GetBool("Run"));
        // The default of this parameter is 1, not zero, because clip length is divided by it.
        Assert.Equal(1f, animator.GetFloat("UpperBodySpeed"));
        Assert.Equal(0, animator.GetInteger("Charge"));
    }

    [Fact]
    public void A_misspelt_or_mistyped_parameter_changes_nothing_and_is_logged_once()
    {
        var animator = Spawn(WeaponKind.Sword1H).Animator;
        // The trigger the animator knows is spelled "Victoty"; "Victory" is the name of the state
        // it plays. Setting it twice shows that the log entry is not repeated.
        animator.SetTrigger("Victory");
        animator.SetTrigger("Victory");
        // Run is a bool, so setting it as a float must leave it false and the body in Idle.
        animator.SetFloat("Run", 1f);
        Step(0.1f);

        Assert.False(animator.GetBool("Run"));
        Assert.Equal("Idle", animator.BodyStateName);
        Assert.Single(runtime.Log.Entries, e => e.Text.Contains("\"Victory\"", StringComparison.Ordinal));
        Assert.True(runtime.Log.Contains("\"Run\""));
    }

    [Fact]
    public void A_trigger_starts_its_attack_once_and_is_used_up()
    {
        var animator = Spawn(WeaponKind.Sword1H).Animator;
        animator.SetTrigger("Slash");
        // GetBool also reads a trigger: true while it waits, false once an animation tick has used
        // it.
        Assert.True(animator.GetBool("Slash"));

        Step(frame);
        Assert.Equal("Slash", animator.CurrentStateName);
        Assert.False(animator.GetBool("Slash"));

        // The swing lasts 0.5 s, so 0.6 s ends it; the second 0.6 s would reveal a repeat if the
        // trigger were still set.
        Step(0.6f);
        Assert.Equal("ReadyMelee1H", animator.CurrentStateName);
        Step(0.6f);
        Assert.Equal("ReadyMelee1H", animator.CurrentStateName);
    }

    [Fact]
    public void A_reset_trigger_never_fires()
    {
        var animator = Spawn(WeaponKind.Sword1H).Animator;
        animator.SetTrigger("Jab");
        animator.ResetTrigger("Jab");
        Step(frame);
        Assert.Equal("ReadyMelee1H", animator.CurrentStateName);
    }

    // trigger, weapon, state it plays, clip seconds at speed 1, UpperBodySpeed
    public static TheoryData<string, WeaponKind, string, float, float> Attacks => new()
    {
        { "Slash", WeaponKind.Sword1H, "ReadyMelee1H", 0.5f, 1f },      // a melee swing
        { "Jab", WeaponKind.Spear, "ReadyMelee2H", 0.5f, 1f },          // a thrust returns to the two-handed guard
        { "Cast", WeaponKind.Staff, "ReadyMelee2H", 0.5f, 2f },         // a faster hero casts in half the time
        { "ChargeAttack", WeaponKind.ThrowingBlade, "ReadyMelee1H", 1f, 1f }, // the charged throw is twice as long
        { "ChargeAttack", WeaponKind.Axe, "ReadyMelee1H", 1f, 0.5f },   // a slow enemy takes twice as long
        { "Slash", WeaponKind.Hammer, "ReadyMelee2H", 0.5f, 4f },       // x2 on a fast hero
    };

    [Theory, MemberData(nameof(Attacks))]
    public void An_attack_plays_for_its_clip_over_upper_body_speed_then_returns_to_ready(
        string trigger, WeaponKind weapon, string ready, float clipSeconds, float upperBodySpeed)
    {
        var animator = Spawn(weapon).Animator;
        animator.SetFloat("UpperBodySpeed", upperBodySpeed);
        Assert.True(animator.IsInState(ready));

        animator.SetTrigger(trigger);
        Step(frame);
        Assert.Equal(trigger, animator.CurrentStateName);

        // A clip of 0.5 s at speed 2 plays for 0.25 s, and one of 1 s at speed 0.5 for 2 s.
        float playing = clipSeconds / upperBodySpeed;
        // With the starting frame this comes to one frame short of the end, and the two frames
        // below go one past it. The hammer's 0.125 s is 7.5 frames: still playing after 6.5, back
        // to ready by 8.5.
        Step(playing - 2 * frame);
        Assert.Equal(trigger, animator.CurrentStateName);
        Assert.InRange(animator.CurrentStateNormalizedTime, 0.5f, 1f);

        Step(2 * frame);
        Assert.True(animator.IsInState(ready), $"still {animator.CurrentStateName} after {playing} s");
    }

    [Fact]
    public void Game_code_sees_the_attack_from_the_frame_after_its_trigger_until_the_clip_ends()
    {
        var figure = Spawn(WeaponKind.Wand);
        var probe = figure.gameObject.AddComponent(new StateProbe());
        Step(frame);
        figure.Animator.SetTrigger("Cast");
        // Longer than the 0.5 s clip, so the probe also records the return to ready.
        Step(0.7f);

        int first = probe.States.IndexOf("Cast");
        int last = probe.States.LastIndexOf("Cast");
        // set between frames 1 and 2: frame 2's animation starts it, frame 3's Update sees it
        Assert.Equal(2, first);
        // Counts the updates that saw the cast: 30 frames make 0.5 s, with one frame of tolerance
        // either way.
        Assert.InRange((last - first + 1) * frame, 0.5f - frame, 0.5f + frame);
        Assert.Equal("ReadyMelee1H", probe.States[^1]);
    }

    [Fact]
    public void The_bow_draws_on_charge_1_holds_drawn_and_releases_on_charge_2()
    {
        var figure = Spawn(WeaponKind.Bow);
        var animator = figure.Animator;
        // This renderer's object is the arrow, shown while the bow is drawn and hidden again after
        // the release.
        var arrow = figure.BowRenderers[3].gameObject;
        Assert.False(arrow.activeSelf);

        animator.SetInteger("Charge", 1);
        // The draw has no time limit: a full second later the state is still BowDraw, because
        // Charge has not changed.
        Step(1f);
        Assert.Equal("BowDraw", animator.CurrentStateName);
        Assert.True(arrow.activeSelf);

        animator.SetInteger("Charge", 2);
        Step(frame);
        Assert.Equal("BowRelease", animator.CurrentStateName);
        Step(0.2f);
        Assert.Equal("ReadyMelee1H", animator.CurrentStateName);
        Assert.False(arrow.activeSelf);

        // Charge is still 2: no second release until the next draw
        Step(0.5f);
        Assert.Equal("ReadyMelee1H", animator.CurrentStateName);
        animator.SetInteger("Charge", 1);
        Step(frame);
        Assert.Equal("BowDraw", animator.CurrentStateName);
    }

    [Theory]
    [InlineData("DieBack", 1f)]   // falls on its back: head behind, toward -x
    [InlineData("DieFront", -1f)] // falls on its face: head ahead, toward +x
    public void A_death_falls_to_the_ground_and_lies_there_until_the_animator_is_reset(string flag, float headSide)
    {
        var figure = Spawn(WeaponKind.Sword1H);
        var animator = figure.Animator;
        float standingHeadY = figure.Head.transform.position.Y;
        // Run and Slash are set along with the death flag to show that the death wins over both.
        animator.SetBool("Run", true);
        animator.SetBool(flag, true);
        animator.SetTrigger("Slash");
        Step(3f);

        Assert.Equal(flag, animator.BodyStateName);
        var head = figure.Head.transform.position;
        Assert.InRange(head.Y, 0f, 30f);
        // The sign folds both cases into one check: DieBack needs X below -60, DieFront needs X
        // above 60.
        Assert.True(-head.X * headSide > 60f, $"head at {head}");
        Assert.True(animator.GetBool("Slash"), "an attack waits while the figure lies dead");

        animator.SetBool(flag, false);
        animator.Rebind();
        // No tick has run since Rebind, so the states and the standing pose must already be
        // restored.
        Assert.Equal("Idle", animator.BodyStateName);
        Assert.Equal("ReadyMelee1H", animator.CurrentStateName);
        Assert.Equal(standingHeadY, figure.Head.transform.position.Y, 1f);
        // The Slash that waited through the death must be gone too; if Rebind kept it, this tick
        // would start the attack.
        Step(frame);
        Assert.Equal("ReadyMelee1H", animator.CurrentStateName);
    }

    [Fact]
    public void Run_switches_between_idle_and_run_and_moves_the_legs()
    {
        var figure = Spawn(WeaponKind.None);
        var animator = figure.Animator;
        var leg = figure.gameObject.Find("Stance/LegL")!.transform;
        animator.SetBool("Run", true);
        Step(frame);
        Assert.True(animator.IsInState("Run"));
        var swings = new List<float>();
        // Samples half a second of running and compares the extremes, so the check does not depend
        // on where in the stride it starts.
        for (int i = 0; i < 30; i++)
        {
            Step(frame);
            swings.Add(leg.localRotation);
        }
        Assert.True(swings.Max() - swings.Min() > 40f, "legs barely move while running");

        animator.SetBool("Run", false);
        Step(frame);
        Assert.Equal("Idle", animator.BodyStateName);
    }

    [Fact]
    public void Victory_jumps_and_comes_back_to_idle()
    {
        var figure = Spawn(WeaponKind.Sword1H);
        var animator = figure.Animator;
        // This spelling is the trigger's real name, while the state it plays is called "Victory".
        animator.SetTrigger("Victoty");
        Step(frame);
        Assert.Equal("Victory", animator.BodyStateName);
        Step(0.25f);
        Assert.True(figure.gameObject.Find("Stance")!.transform.localPosition.Y > 8f, "no jump");
        Step(1f);
        Assert.Equal("Idle", animator.BodyStateName);
    }

    [Fact]
    public void A_paused_game_freezes_the_pose_and_the_clip()
    {
        var figure = Spawn(WeaponKind.Sword1H);
        var animator = figure.Animator;
        animator.SetTrigger("Slash");
        Step(0.1f);
        float arm = figure.ArmR.localRotation;
        float time = animator.CurrentStateNormalizedTime;

        runtime.Clock.timeScale = 0f;
        // The loop still ticks 60 times, but at time scale 0 neither the arm nor the clip time may
        // move at all.
        Step(1f);
        Assert.Equal(arm, figure.ArmR.localRotation);
        Assert.Equal(time, animator.CurrentStateNormalizedTime);
        Assert.Equal("Slash", animator.CurrentStateName);

        runtime.Clock.timeScale = 1f;
        Step(1f);
        Assert.Equal("ReadyMelee1H", animator.CurrentStateName);
    }

    [Fact]
    public void Speed_zero_or_a_disabled_animator_holds_the_pose()
    {
        var figure = Spawn(WeaponKind.Sword1H);
        var animator = figure.Animator;
        Step(0.3f);
        float body = figure.gameObject.Find("Stance/Body")!.transform.localPosition.Y;
        animator.speed = 0f;
        Step(0.7f);
        // Speed is restored before disabling, so the second wait tests the disabled component
        // alone. The single comparison at the end covers both waits.
        animator.speed = 1f;
        animator.enabled = false;
        Step(0.7f);
        Assert.Equal(body, figure.gameObject.Find("Stance/Body")!.transform.localPosition.Y);
    }

    [Theory]
    [InlineData(WeaponKind.None, "ReadyMelee1H")]
    [InlineData(WeaponKind.Sword1H, "ReadyMelee1H")]
    [InlineData(WeaponKind.Bow, "ReadyMelee1H")]      // a bow figure still has a ready state to wait for
    [InlineData(WeaponKind.Wand, "ReadyMelee1H")]
    [InlineData(WeaponKind.Sword2H, "ReadyMelee2H")]
    [InlineData(WeaponKind.Spear, "ReadyMelee2H")]
    [InlineData(WeaponKind.Staff, "ReadyMelee2H")]
    public void The_ready_state_follows_the_weapon(WeaponKind weapon, string ready)
    {
        var animator = Spawn(weapon).Animator;
        Assert.Equal(ready, animator.CurrentStateName);
        // IsInState matches the body's state as well as the arms', so Idle and the ready state
        // hold together.
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_destroyed_figure_stops_animating()
    {
        var figure = Spawn(WeaponKind.Sword1H);
        // The count is 1 although Spawn also built a template: the template itself is not
        // animated.
        Assert.Equal(1, runtime.Rig.LiveCount);
        GameObject.Destroy(figure.gameObject);
        Step(frame);
        Assert.Equal(0, runtime.Rig.LiveCount);
    }

    /// <summary>
    /// Builds a template and returns the Figure of an instance made from it. No tick runs here, so
    /// tests see the state the figure starts in.
    /// </summary>
    private Figure Spawn(WeaponKind weapon)
    {
        var template = FigureBuilder.Build(new FigureSpec { Name = "Model", Weapon = weapon });
        return GameObject.Instantiate(template).GetRequiredComponent<Figure>();
    }

    /// <summary>
    /// Advances the game by whole frames plus a shorter last tick for the remainder: 0.1 s is six
    /// ticks, and 5.5 frames are five full ones and a half. Zero or a negative time does nothing.
    /// </summary>
    private void Step(float seconds)
    {
        // Repeated subtraction leaves a tiny rounding error; the threshold keeps it from adding a
        // tick, which would upset tests that count frames.
        for (float left = seconds; left > 1e-5f; left -= frame)
        {
            runtime.Loop.Tick(Math.Min(frame, left));
        }
    }

    /// <summary>Reads the arms' state in Update, where game code waits on it.</summary>
    private sealed class StateProbe : Behaviour
    {
        public List<string> States { get; } = new();

        /// <summary>
        /// Update runs before the animation of the same frame, so each entry is the state left by
        /// the previous frame.
        /// </summary>
        public override void Update() => States.Add(GetRequiredComponent<Animator>().CurrentStateName);
    }
}
