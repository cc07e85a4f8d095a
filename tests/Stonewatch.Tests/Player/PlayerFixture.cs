using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Tests.Data.Registry;

namespace Stonewatch.Tests.Player;

/// <summary>A runtime with a fixed clock and a registry of the shipped tables, some of them replaced; current on this thread until disposed.</summary>
internal sealed class PlayerFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0);

    private readonly Runtime runtime;
    private readonly IDisposable registry;

    private PlayerFixture(int seed, IReadOnlyDictionary<string, string>? replaced)
    {
        runtime = new Runtime(seed) { StrictErrors = true };
        runtime.Device.Clock = Clock;
        registry = DataManager.Use(replaced is null ? DataManager.instance : Load(replaced));
    }

    public FixedClock Clock { get; } = new(Start);

    public GameTables Data => DataManager.instance;

    /// <summary>The shipped tables.</summary>
    public static PlayerFixture Shipped(int seed = 1) => new(seed, null);

    /// <summary>The shipped tables with <paramref name="replaced"/> (table name → text) put in their place.</summary>
    public static PlayerFixture With(IReadOnlyDictionary<string, string> replaced, int seed = 1) => new(seed, replaced);

    public void Dispose()
    {
        registry.Dispose();
        runtime.Dispose();
    }

    private static GameTables Load(IReadOnlyDictionary<string, string> replaced)
    {
        var texts = TableTexts.Shipped();
        foreach (var (name, text) in replaced)
        {
            texts[name] = text;
        }
        using (Util.UseTexts(texts))
        {
            return new GameTables();
        }
    }
}
