namespace Stonewatch.Battle.Sim;

/// <summary>What one simulated battle is fought with.</summary>
public sealed record SimulationSetup
{
    /// <summary>The stage to fight: a stage key, or <see cref="BattleSimulator.BossRush"/>.</summary>
    public required string Stage { get; init; }

    /// <summary>Waves of an ordinary stage; boss stages, dungeons and the boss rush fight as the game starts them.</summary>
    public int Waves { get; init; } = 1;

    public int Seed { get; init; }

    /// <summary>A player file to fight with (read, never written); null fights with a new game's heroes.</summary>
    public string? SaveFile { get; init; }

    /// <summary>The wall stands empty.</summary>
    public bool NoHeroes { get; init; }

    /// <summary>The speed-up is on.</summary>
    public bool Speed2 { get; init; }

    /// <summary>Keep the event log's text as well as its hash.</summary>
    public bool KeepLog { get; init; }

    /// <summary>Simulated seconds after which an undecided battle is reported as a timeout.</summary>
    public float MaxSeconds { get; init; } = BattleSimulator.DefaultMaxSeconds;
}
