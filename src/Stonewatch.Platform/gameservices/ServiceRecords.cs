using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Stonewatch.Platform.GameServices;

/// <summary>The local services' files in the data folder, as JSON; dates are local times written as the game's saves write them.</summary>
internal static class ServiceRecords
{
    internal const string ProfileFile = "GameProfile";
    internal const string AchievementsFile = "GameAchievements";
    internal const string LeaderboardsFile = "GameLeaderboards";

    private const string date_format = "yyyy-MM-dd HH:mm:ss";

    public static string Date(DateTime at) => at.ToString(date_format, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The text is not a date as <see cref="Date"/> writes it.</exception>
    public static DateTime ParseDate(string? text) =>
        DateTime.ParseExact(text ?? "", date_format, CultureInfo.InvariantCulture, DateTimeStyles.None);

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Shape<T>());

    /// <exception cref="JsonException">The text is not the record.</exception>
    public static T Read<T>(string text) => JsonSerializer.Deserialize(text, Shape<T>()) ?? throw new JsonException("The file holds null.");

    // the shapes are generated at build time, so reading and writing a record needs no reflection
    private static JsonTypeInfo<T> Shape<T>() => (JsonTypeInfo<T>)ServiceRecordsJson.Default.GetTypeInfo(typeof(T))!;

    internal sealed class Profile
    {
        public string Name { get; set; } = "";
        public string CreatedAt { get; set; } = "";
        public string? CloudFolder { get; set; }
    }

    internal sealed class Achievements
    {
        public List<Unlock> Unlocked { get; set; } = [];
    }

    internal sealed class Unlock
    {
        public string Id { get; set; } = "";
        public string At { get; set; } = "";
    }

    internal sealed class Leaderboards
    {
        public Dictionary<string, List<Run>> Boards { get; set; } = [];
    }

    internal sealed class Run
    {
        public long Score { get; set; }
        public string At { get; set; } = "";
    }
}

[JsonSerializable(typeof(ServiceRecords.Profile))]
[JsonSerializable(typeof(ServiceRecords.Achievements))]
[JsonSerializable(typeof(ServiceRecords.Leaderboards))]
internal sealed partial class ServiceRecordsJson : JsonSerializerContext;
