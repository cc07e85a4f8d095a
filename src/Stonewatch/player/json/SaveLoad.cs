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
    /// <summary>True when something was there but had to be set aside: the player should be told.</summary>
    public bool LostSomething => MovedAside.Count > 0 || Status == ReadStatus.Unreadable;
}
