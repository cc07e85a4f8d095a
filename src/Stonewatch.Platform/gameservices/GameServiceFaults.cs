namespace Stonewatch.Platform.GameServices;

/// <summary>
/// Failures a test (or a check by hand) makes the local services give, as an unreachable service would: each set flag
/// fails its request with nothing changed, on disk or in memory.
/// </summary>
public sealed class GameServiceFaults
{
    /// <summary>Sign-in ends without a player, even with a profile on disk.</summary>
    public bool RefuseSignIn { get; set; }

    /// <summary>Opening a slot fails with <see cref="ServiceStatus.StorageError"/>.</summary>
    public bool FailOpen { get; set; }

    /// <summary>Reading a slot fails with <see cref="ServiceStatus.StorageError"/>.</summary>
    public bool FailRead { get; set; }

    /// <summary>Committing to a slot fails with <see cref="ServiceStatus.StorageError"/>.</summary>
    public bool FailCommit { get; set; }

    /// <summary>Reading a slot finds it unreadable (<see cref="ServiceStatus.Unreadable"/>), whatever its file holds.</summary>
    public bool SlotUnreadable { get; set; }
}
