using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Registry;

public sealed class GameTablesTests
{
    [Fact]
    public void A_fixture_registry_is_the_instance_only_on_its_thread_and_only_until_disposed()
    {
        var (first, second) = (Fixture(), Fixture());
        GameTables? seenElsewhere = null;

        using (GameTables.Use(first))
        {
            var other = new Thread(() =>
            {
                using (GameTables.Use(second))
                {
                    seenElsewhere = GameTables.instance;
                }
            });
            other.Start();
            other.Join();
            using (GameTables.Use(second))
            {
                Assert.Same(second, GameTables.instance);
            }

            Assert.Same(second, seenElsewhere);
            Assert.Same(first, GameTables.instance);
        }
    }

    [Fact]
    public void The_shipped_registry_is_loaded_once_and_shared_by_every_thread()
    {
        GameTables? seenElsewhere = null;
        // a thread without a game may be the first to ask
        var other = new Thread(() => seenElsewhere = GameTables.instance);
        other.Start();
        other.Join();

        Assert.Same(seenElsewhere, GameTables.instance);
        Assert.NotNull(seenElsewhere);
        Assert.Equal(2, GameTables.instance.StringData_Manager.LanguageCount);
    }

    private static GameTables Fixture()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Util.UseTexts(TableTexts.Shipped());
        return new GameTables();
    }
}
