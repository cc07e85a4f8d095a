using Stonewatch.Platform.GameServices;

namespace Stonewatch.Services;

/// <summary>The running game's game-services client; made on first use.</summary>
internal sealed class GameServicesState
{
    public IGameServices? client;
}
