using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Registry;

public sealed class DataManagerTests
{
    [Fact]
    public void A_fixture_registry_is_the_instance_only_on_its_thread_and_only_until_disposed()
    {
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
            other.Join();
            using (DataManager.Use(second))
            {
                Assert.Same(second, DataManager.instance);
            }

            Assert.Same(second, seenElsewhere);
            Assert.Same(first, DataManager.instance);
        }
    }

    private static DataManager Fixture()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Util.UseTexts(TableTexts.Shipped());
        return new DataManager();
    }
}
