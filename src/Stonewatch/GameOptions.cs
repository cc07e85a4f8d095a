using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Render;

namespace Stonewatch;

/// <summary>How a game is started: by the window from its command line, or by a test.</summary>
public sealed record GameOptions
{
    /// <summary>Seed of the game's randomness.</summary>
    public int Seed { get; init; }

    /// <summary>Folder for saves; null uses the per-user data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Two-letter language code that replaces the system's ("ko", "en").</summary>
    public string? Language { get; init; }

    /// <summary>The calendar clock; null uses the machine's local time.</summary>
    public IGameClock? Clock { get; init; }

    /// <summary>The screen to open first, on the saved game or a new one (<see cref="DirectScreen"/>); null opens the game's first screen.</summary>
    public string? StartScreen { get; init; }

    /// <summary>How text is measured; null keeps the headless approximation. Set before the first screen loads, so its layout is right at once.</summary>
    public ITextMetrics? TextMetrics { get; init; }

    /// <summary>Where sound goes; null stays silent. Set before the first screen loads, so music it starts is heard.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>Rethrow exceptions from game callbacks instead of logging them (tests).</summary>
    public bool StrictErrors { get; init; }

    /// <summary>Address of the store listing page; null reads it from the shipped publisher settings.</summary>
    public string? StorePageUrl { get; init; }

    /// <summary>Whether rewarded videos are offered; null reads it from the shipped publisher settings.</summary>
    public bool? Videos { get; init; }

    /// <summary>Whether the lobby shows its banner; null reads it from the shipped publisher settings.</summary>
    public bool? Banner { get; init; }

    /// <summary>Folder of the tables to play, checked before the first screen; null plays the shipped ones.</summary>
    public string? TablesDir { get; init; }

    /// <summary>
    /// Whether the game signs in to the game services when it starts, asking for a name the first time; tests turn it
    /// off so a name window stands over no screen they did not ask it for.
    /// </summary>
    public bool SignInAtStart { get; init; } = true;

    /// <summary>Folder holding the shipped content (Datas/, assets/); null is the program's own folder.</summary>
    public string? ContentRoot { get; init; }
}
