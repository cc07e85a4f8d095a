using System.Text.Json;
using Stonewatch.Platform;

namespace Stonewatch;

/// <summary>
/// What the publisher sets for a release, shipped beside the program as "publisher.json": the address of the
/// store listing page the version check reads and the update button opens. Empty means no check and no network.
/// </summary>
public sealed record PublisherSettings
{
    public const string FileName = "publisher.json";

    public static readonly PublisherSettings None = new();

    public string StorePageUrl { get; init; } = "";

    /// <summary>Reads the file in <paramref name="folder"/>; a missing file is no settings, a broken one is logged and ignored.</summary>
    public static PublisherSettings Load(string folder, GameLog log)
    {
        string file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
        {
            return None;
        }
        try
        {
            var settings = JsonSerializer.Deserialize<PublisherSettings>(File.ReadAllText(file));
            // a hand-edited null would otherwise slip past the non-null declaration
            return settings is null ? None : settings with { StorePageUrl = settings.StorePageUrl ?? "" };
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"The publisher settings {file} cannot be read ({error.Message}): the version check is off.");
            return None;
        }
    }
}
