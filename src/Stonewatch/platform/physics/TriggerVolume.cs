namespace Stonewatch.Platform.Physics;

/// <summary>Placeholder until the trigger facility lands.</summary>
public abstract class TriggerVolume : Behaviour
{
}
