namespace Stonewatch.Platform.Rig;

/// <summary>
/// Drives a figure's poses from named parameters. Two layers: the whole body ("Idle", "Run", "Victory",
/// "DieBack", "DieFront") and the arms over it (the ready state, "Slash", "Jab", "Cast", "ChargeAttack",
/// "BowDraw", "BowRelease"). Bool "Run" runs; triggers "Slash", "Jab", "Cast", "ChargeAttack" play an attack
/// once and return to the ready state; int "Charge" 1 draws the bow and 2 releases it; bools "DieBack" and
/// "DieFront" fall and lie until cleared; trigger "Victoty" jumps for joy. Float "UpperBodySpeed" (default 1)
/// scales the arms' clips. A parameter, set or triggered, takes effect at the next animation step.
/// </summary>
public sealed class Animator : Component
{
    private const float blend_seconds = 0.1f;

    // frame times summed in floats fall a hair short of a clip's length; without this the clip ends a frame late
    private const float clip_end_slack = 1e-4f;

    private float[] values = NewValues();
    private Figure? figure;
    private RigState bodyState = RigState.Idle;
    private RigState armsState = RigState.Ready;
    private float bodyTime;
    private float armsTime;
    private Pose shown;
    private Pose blendFrom;
    private float blendLeft;
    private float playSpeed = 1f;

    internal int Slot { get; set; } = -1;

    /// <summary>A disabled animator holds its pose.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Playback rate of both layers (0 holds); 1 plays clips at their length.</summary>
    public float speed
    {
        get => playSpeed;
        set => playSpeed = Math.Max(0f, value);
    }

    /// <summary>The arms' state: the ready state ("ReadyMelee1H" or "ReadyMelee2H") or the attack playing.</summary>
    public string CurrentStateName => RigClips.Name(armsState, ReadyStateName);

    /// <summary>Progress through the arms' state: 0 at its start, 1 at its clip's end (loops keep counting).</summary>
    public float CurrentStateNormalizedTime => armsTime / RigClips.Length(armsState);

    /// <summary>The whole body's state: "Idle", "Run", "Victory", "DieBack" or "DieFront".</summary>
    public string BodyStateName => RigClips.Name(bodyState, ReadyStateName);

    public float BodyStateNormalizedTime => bodyTime / RigClips.Length(bodyState);

    /// <summary>True when either layer is in the named state.</summary>
    public bool IsInState(string stateName) =>
        string.Equals(stateName, CurrentStateName, StringComparison.Ordinal)
        || string.Equals(stateName, BodyStateName, StringComparison.Ordinal);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    /// <summary>A bool's value, or whether a trigger is waiting to be used.</summary>
    public bool GetBool(string name)
    {
        int index = RigParameters.IndexOf(name);
        if (index < 0 || RigParameters.KindOf(index) is not (AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger))
        {
            Report(name, AnimatorParameterKind.Bool);
            return false;
        }
        return values[index] > 0.5f;
    }

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterKind.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterKind.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterKind.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterKind.Int);

    /// <summary>Arms a trigger; the state it starts uses it up, and until then it waits.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 0f);

    /// <summary>Back to the start: parameters at their defaults, no trigger waiting, idle and ready, posed at once.</summary>
    public void Rebind()
    {
        RigParameters.ResetValues(values);
        (bodyState, bodyTime) = (RigState.Idle, 0f);
        (armsState, armsTime) = (RigState.Ready, 0f);
        blendLeft = 0f;
        Repose();
    }

    internal void Advance(float gameSeconds)
    {
        float step = gameSeconds * playSpeed;
        if (!enabled || step <= 0f || IsDestroyed)
        {
            return;
        }
        bodyTime += step;
        armsTime += step * Math.Max(0f, values[RigParameters.upper_body_speed]);
        blendLeft -= step;
        if (bodyState == RigState.Victory && bodyTime + clip_end_slack >= RigClips.Length(RigState.Victory))
        {
            EnterBody(RigState.Idle);
        }
        if (RigClips.IsOneShot(armsState) && armsTime + clip_end_slack >= RigClips.Length(armsState))
        {
            EnterArms(RigState.Ready);
        }
        FollowParameters();
        Repose();
    }

    protected internal override void OnActiveChanged(bool active)
    {
        if (active)
        {
            Runtime.Current.Rig.Register(this);
        }
        else
        {
            Runtime.Current.Rig.Unregister(this);
        }
    }

    protected internal override void OnCopied(Component original)
    {
        // the copy is not live yet; it registers when it wakes
        Slot = -1;
    }

    private string ReadyStateName => Model?.ReadyStateName ?? RigClips.ready_one_handed;

    private Figure? Model => figure ??= IsAttached ? GetComponent<Figure>() : null;

    private void FollowParameters()
    {
        bool dieBack = values[RigParameters.die_back] > 0.5f;
        if (dieBack || values[RigParameters.die_front] > 0.5f)
        {
            var fall = dieBack ? RigState.DieBack : RigState.DieFront;
            if (bodyState != fall)
            {
                EnterBody(fall);
                EnterArms(RigState.Ready);
            }
            return;
        }
        if (bodyState is RigState.DieBack or RigState.DieFront)
        {
            EnterBody(RigState.Idle);
        }
        if (Consume(RigParameters.victory))
        {
            EnterBody(RigState.Victory);
            EnterArms(RigState.Ready);
        }
        bool run = values[RigParameters.run] > 0.5f;
        if (bodyState == RigState.Idle && run)
        {
            EnterBody(RigState.Run);
        }
        else if (bodyState == RigState.Run && !run)
        {
            EnterBody(RigState.Idle);
        }
        FollowArms();
    }

    private void FollowArms()
    {
        // an attack trigger starts its clip over from any arm state
        if (Consume(RigParameters.charge_attack))
        {
            EnterArms(RigState.ChargeAttack);
            return;
        }
        if (Consume(RigParameters.cast))
        {
            EnterArms(RigState.Cast);
            return;
        }
        if (Consume(RigParameters.slash))
        {
            EnterArms(RigState.Slash);
            return;
        }
        if (Consume(RigParameters.jab))
        {
            EnterArms(RigState.Jab);
            return;
        }
        int charge = (int)values[RigParameters.charge];
        if (armsState == RigState.Ready && charge == 1)
        {
            EnterArms(RigState.BowDraw);
        }
        else if (armsState == RigState.BowDraw && charge != 1)
        {
            EnterArms(charge == 2 ? RigState.BowRelease : RigState.Ready);
        }
    }

    private bool Consume(int trigger)
    {
        if (values[trigger] <= 0.5f)
        {
            return false;
        }
        values[trigger] = 0f;
        return true;
    }

    private void EnterBody(RigState state)
    {
        (bodyState, bodyTime) = (state, 0f);
        StartBlend();
    }

    private void EnterArms(RigState state)
    {
        (armsState, armsTime) = (state, 0f);
        StartBlend();
    }

    private void StartBlend()
    {
        blendFrom = shown;
        blendLeft = blend_seconds;
    }

    private void Repose()
    {
        var rig = Model;
        var weapon = rig?.Weapon ?? WeaponKind.None;
        var target = PoseSolver.Evaluate(bodyState, bodyTime, armsState, armsTime, weapon, rig?.HasShield ?? false);
        shown = blendLeft > 0f ? Pose.Lerp(blendFrom, target, PoseEase.InOutSine(1f - blendLeft / blend_seconds)) : target;
        rig?.ApplyPose(shown);
    }

    private void Set(string name, AnimatorParameterKind kind, float value)
    {
        int index = RigParameters.IndexOf(name);
        if (index < 0 || RigParameters.KindOf(index) != kind)
        {
            Report(name, kind);
            return;
        }
        values[index] = value;
    }

    private float Get(string name, AnimatorParameterKind kind)
    {
        int index = RigParameters.IndexOf(name);
        if (index < 0 || RigParameters.KindOf(index) != kind)
        {
            Report(name, kind);
            return 0f;
        }
        return values[index];
    }

    private static void Report(string name, AnimatorParameterKind kind)
    {
        if (Runtime.HasCurrent)
        {
            Runtime.Current.Rig.ReportUnknownParameter(name, kind);
        }
    }

    private static float[] NewValues()
    {
        var fresh = new float[RigParameters.Count];
        RigParameters.ResetValues(fresh);
        return fresh;
    }
}
