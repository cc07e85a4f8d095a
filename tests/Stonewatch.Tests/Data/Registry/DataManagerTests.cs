/*
 * Checks which registry DataManager.instance returns. One test places fixture registries with Use
 * and compares references on two threads; the other asks for the shipped registry without placing
 * one.
 */
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Registry;

public sealed class DataManagerTests
{
    [Fact]
    public void A_fixture_registry_is_the_instance_only_on_its_thread_and_only_until_disposed()
    {
        // Two separate registries, so comparing references shows which one is current.
        var (first, second) = (Fixture(), Fixture());
        DataManager? seenElsewhere = null;

        using (DataManager.Use(first))
        {
            var other = new Thread(() =>
            {
                using (DataManager.Use(second))
                {
                    seenElsewhere = DataManager.instance;
                }
            });
            other.Start();
            // Join waits for the other thread to store what it saw, and it runs while first is
            // still in place here.
            other.Join();
            using (DataManager.Use(second))
            {
                Assert.Same(second, DataManager.instance);
            }

            Assert.Same(second, seenElsewhere);
            // Disposing the inner Use brings back first, the registry that was current before it.
            Assert.Same(first, DataManager.instance);
        }
    }

    [Fact]
    public void The_shipped_registry_is_loaded_once_and_shared_by_every_thread()
    {
        DataManager? seenElsewhere = null;
        // a thread without a game may be the first to ask
        var other = new Thread(() => seenElsewhere = DataManager.instance);
        other.Start();
        other.Join();

        Assert.Same(seenElsewhere, DataManager.instance);
        Assert.NotNull(seenElsewhere);
        Assert.Equal(2, DataManager.instance.StringData_Manager.LanguageCount);
    }

    private static DataManager Fixture()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Util.UseTexts(TableTexts.Shipped());
        // The tables are read while the constructor runs, so the texts can be released on return.
        return new DataManager();
    }
}
