using Stonewatch.Platform.GameServices;

namespace Stonewatch.Services;

/// <summary>The running game's game-services client; made on first use.</summary>
internal sealed class GameServicesState
{
    public IGameServices? client;

    /// <summary>Whether the game still signs in once it starts: the shared screen is loaded again with each screen, and asks only the first time.</summary>
    public bool signInAtStart = true;
}
