using Stonewatch.Platform.GameServices;
using Stonewatch.Player;

namespace Stonewatch.Services;

/// <summary>
/// The end of an upload or a download. <see cref="Service"/> is the client's own status of the step that ended it;
/// null when the operation never reached the client (another was under way).
/// A successful download carries the slot's <see cref="Text"/> and the player data read from it, already checked and
/// mended as a local load would be (<see cref="Mended"/>); a failed one carries neither.
/// </summary>
public sealed record CloudResult(CloudStatus Status, ServiceStatus? Service, string? Text = null, PlayerData? Data = null)
{
    public IReadOnlyList<Mend> Mended { get; init; } = [];
}
