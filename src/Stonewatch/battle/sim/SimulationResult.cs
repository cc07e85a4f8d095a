using System.Globalization;
using System.Text;

namespace Stonewatch.Battle.Sim;

/// <summary>
/// The outcome of one simulated battle. The rewards are what the battle collected, plus the clear reward on a win;
/// <see cref="Events"/> is the hash of the event log, equal for equal setups.
/// </summary>
public sealed record SimulationResult(
    string Stage,
    int Seed,
    bool Won,
    bool TimedOut,
    int Kills,
    long WallHP,
    float Seconds,
    long Money,
    long Jem,
    long Book,
    long Hammer,
    string Events,
    string LogText)
{
    /// <summary>Damage each wall position's hero dealt in the battle (what the damage ranking shows), 0 where none stood.</summary>
    public IReadOnlyList<long> DamageByPosition { get; init; } = [];

    /// <summary>One line of JSON: the stage as a number when it is a stage key, as text for the boss rush.</summary>
    public string ToJson()
    {
        var json = new StringBuilder(256);
        json.Append("{\"stage\":");
        if (int.TryParse(Stage, NumberStyles.None, CultureInfo.InvariantCulture, out int key))
        {
            json.Append(key.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            json.Append('"').Append(Stage).Append('"');
        }
        Field(json, "seed", Seed.ToString(CultureInfo.InvariantCulture));
        Field(json, "won", Won ? "true" : "false");
        Field(json, "kills", Kills.ToString(CultureInfo.InvariantCulture));
        Field(json, "wallHP", WallHP.ToString(CultureInfo.InvariantCulture));
        Field(json, "seconds", Seconds.ToString("0.##", CultureInfo.InvariantCulture));
        Field(json, "money", Money.ToString(CultureInfo.InvariantCulture));
        Field(json, "jem", Jem.ToString(CultureInfo.InvariantCulture));
        Field(json, "book", Book.ToString(CultureInfo.InvariantCulture));
        Field(json, "hammer", Hammer.ToString(CultureInfo.InvariantCulture));
        Field(json, "events", "\"" + Events + "\"");
        Field(json, "timeout", TimedOut ? "true" : "false");
        return json.Append('}').ToString();
    }

    private static void Field(StringBuilder json, string name, string value) => json.Append(",\"").Append(name).Append("\":").Append(value);
}
