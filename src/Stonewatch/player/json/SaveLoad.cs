using Stonewatch.Platform.Files;

namespace Stonewatch.Player.Json;

/// <summary>
/// What reading a save file found. <see cref="Value"/> is set when <see cref="Status"/> is
/// <see cref="ReadStatus.Loaded"/> or <see cref="ReadStatus.LoadedFromBackup"/>; <see cref="MovedAside"/> names every
/// file that did not parse, under the name it was kept as.
/// </summary>
public sealed record SaveLoad<T>(ReadStatus Status, T? Value, IReadOnlyList<string> MovedAside)
    where T : class
{
    /// <summary>What the load's repair mended in <see cref="Value"/>, in the order the player is told; empty when it fitted.</summary>
    public IReadOnlyList<Mend> Mended { get; init; } = [];

    /// <summary>Where the file as read was kept before the mended state replaced it; null when nothing was mended or no copy could be made.</summary>
    public string? KeptAs { get; init; }

    /// <summary>True when something was there but had to be set aside: the player should be told.</summary>
    public bool LostSomething => MovedAside.Count > 0 || Status == ReadStatus.Unreadable;
}
