using System.Text.Json;
using System.Text.Json.Serialization;
using Stonewatch.Platform;
using Stonewatch.Platform.Web;

namespace Stonewatch;

/// <summary>
/// What the publisher sets for a release, shipped beside the program as "publisher.json": the address of the
/// store listing page the version check reads and the update button opens, whether rewarded videos are offered and
/// whether the lobby shows its banner.
/// An empty address means no check and no network; an address the game would not fetch (anything but https, bar
/// plain http to this machine) counts as empty. Videos and the banner are on unless the file turns them off.
/// </summary>
public sealed record PublisherSettings
{
    public const string FileName = "publisher.json";

    public static readonly PublisherSettings None = new();

    public string StorePageUrl { get; init; } = "";

    /// <summary>Whether the rewarded videos (the desktop's sponsor break) are offered; off, every video button says none is ready.</summary>
    public bool Videos { get; init; } = true;

    /// <summary>Whether the lobby's banner (the desktop's news strip) is shown; off, none is ever requested.</summary>
    public bool Banner { get; init; } = true;

    /// <summary>Reads the file in <paramref name="folder"/>; a missing file is no settings, a broken one or a refused address is logged and ignored.</summary>
    public static PublisherSettings Load(string folder, GameLog log)
    {
        string file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
        {
            return None;
        }
        try
        {
            if (JsonSerializer.Deserialize(File.ReadAllText(file), PublisherSettingsJson.Default.PublisherFile) is not { } written)
            {
                return None;
            }
            var settings = new PublisherSettings
            {
                StorePageUrl = written.StorePageUrl ?? "",
                Videos = written.Videos ?? None.Videos,
                Banner = written.Banner ?? None.Banner,
            };
            if (string.IsNullOrWhiteSpace(settings.StorePageUrl))
            {
                return settings with { StorePageUrl = "" };
            }
            if (!WebAddress.TryAccept(settings.StorePageUrl, out _, out string refusal))
            {
                log.Error($"The publisher settings {file} name a store page the game does not fetch: {refusal} The version check is off.");
                return settings with { StorePageUrl = "" };
            }
            return settings;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"The publisher settings {file} cannot be read ({error.Message}): the version check is off.");
            return None;
        }
    }
}

// the file as written: what it leaves out, or sets to null by hand, keeps the default
internal sealed class PublisherFile
{
    public string? StorePageUrl { get; set; }

    public bool? Videos { get; set; }

    public bool? Banner { get; set; }
}

[JsonSerializable(typeof(PublisherFile))]
internal sealed partial class PublisherSettingsJson : JsonSerializerContext;
