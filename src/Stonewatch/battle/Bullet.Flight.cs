using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Battle;

public sealed partial class Bullet
{
    /// <summary>A piercing shot flies this many times as far as its aim point, so it runs on through the lane.</summary>
    public const float PierceReach = 10f;

    /// <summary>World depth of flying shots: in front of every combatant and the wall.</summary>
    public const float FlightZ = -60f;

    private enum FlightPhase
    {
        None,
        Waiting,
        Flying,
    }

    private FlightPhase phase;
    private float launchIn;
    private Transform? launchTarget;
    private Vector3 flightFrom;
    private Vector3 flightTo;
    private float flightElapsed;

    /// <summary>Seconds the current flight takes; 0 before it is launched.</summary>
    public float FlightSeconds { get; private set; }

    /// <summary>True from the launch until the shot arrives or is spent.</summary>
    public bool IsFlying => phase == FlightPhase.Flying;

    // the shot moves itself rather than through a wait and a tween per launch, so firing allocates nothing
    public override void Update()
    {
        switch (phase)
        {
            case FlightPhase.Waiting:
                launchIn -= Time.deltaTime;
                if (launchIn <= 0f)
                {
                    Launch();
                }
                break;
            case FlightPhase.Flying:
                Fly(Time.deltaTime);
                break;
        }
    }

    /// <summary>Waits out <paramref name="delay"/> (game time), then flies from the shooter to where <paramref name="target"/> stands then.</summary>
    private void MoveStart(float delay, Transform target)
    {
        launchTarget = target;
        launchIn = delay;
        FlightSeconds = 0f;
        phase = FlightPhase.Waiting;
    }

    private void StopFlight()
    {
        phase = FlightPhase.None;
        launchTarget = null;
    }

    private void Launch()
    {
        var target = launchTarget;
        StopFlight();
        if (ShooterGone() || target is null || !target.gameObject.IsLive)
        {
            Push();
            return;
        }
        var start = StartPoint(playerCharacter!);
        var aim = target.position + new Vector3(0f, PlayerCharacter.ChestHeight, 0f);
        aim.Z = start.Z;
        transform.position = start;
        var toward = aim - start;
        transform.rotation = MathF.Atan2(toward.Y, toward.X) * (180f / MathF.PI);
        if (DataManager.settingData.On_Effect && projectileParticle is { } flight)
        {
            AttachFlightEffect(flight.name);
        }
        var end = isThrough ? start + PierceReach * toward : aim;
        float speed = MathF.Max(Speed, 1f) * (DataManager.playerData.isOnSpeed2 ? 2f : 1f);
        flightFrom = transform.localPosition;
        flightTo = transform.parent is { } holder ? holder.InverseTransformPoint(end) : end;
        FlightSeconds = Vector3.Distance(start, end) / speed;
        flightElapsed = 0f;
        phase = FlightPhase.Flying;
        Battle_Manager.instance.Events.TellAttackReleased(playerCharacter!);
    }

    // ease-out along the straight line to where the target stood: no homing
    private void Fly(float seconds)
    {
        flightElapsed += seconds;
        float t = FlightSeconds <= 0f ? 1f : MathF.Min(flightElapsed / FlightSeconds, 1f);
        transform.localPosition = Vector3.Lerp(flightFrom, flightTo, Easing.Evaluate(Ease.OutSine, t));
        if (t >= 1f)
        {
            phase = FlightPhase.None;
            Arrive();
        }
    }

    /// <summary>The shot reached its destination without being spent. After the battle it only goes back to its pool.</summary>
    private void Arrive()
    {
        var battle = Battle_Manager.instance;
        if (battle.battleState == BattleState.Battle)
        {
            if (isSlash)
            {
                ShowImpact();
                SpawnSlash();
            }
            else if (isEnemy)
            {
                ShowImpact();
                battle.DamageWall(damage);
                isUsed = true;
            }
            if (!isEnemy && (!isThrough || hitCharacterList.Count == 0))
            {
                battle.playerAttackMissCount++;
            }
        }
        Push();
    }

    private bool ShooterGone() =>
        playerCharacter is not { } shooter || !shooter.gameObject.IsLive || (shooter.isEnemy && shooter.EnemyStat.HP_current == 0);

    /// <summary>A bow's shot leaves from the arrow on the string; any other from the shooter's chest.</summary>
    private static Vector3 StartPoint(PlayerCharacter shooter)
    {
        var figure = shooter.character;
        var start = figure is { HoldsBow: true, BowRenderers.Count: > 3 }
            ? figure.BowRenderers[3].transform.position
            : shooter.transform.position + new Vector3(0f, PlayerCharacter.ChestHeight, 0f);
        start.Z = FlightZ;
        return start;
    }

    private void AttachFlightEffect(string name)
    {
        if (BulletFX_Manager.instance.SpawnBulletFX(name) is not { } fx)
        {
            return;
        }
        fx.SetParent(gameObject);
        fx.transform.localPosition = Vector3.Zero;
        fx.transform.localRotation = 0f;
        fx_Projectile = fx;
    }
}
