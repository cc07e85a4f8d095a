namespace Stonewatch.Platform;

public sealed partial class Runtime
{
    /// <summary>This game's trigger volumes: the overlap pass after each fixed step, and immediate queries.</summary>
    public Physics.TriggerWorld Triggers { get; private set; } = null!;

    partial void InitPhysics() => Triggers = new Physics.TriggerWorld(this);

    partial void RunTriggerPass() => Triggers.RunPass();
}
