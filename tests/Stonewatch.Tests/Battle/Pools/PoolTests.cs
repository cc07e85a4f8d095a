/*
 * Covers object pools that hand out copies of templates and take them back. Owner builds a small
 * pool owner under the title screen; tests then pop objects by index or name and return them
 * through their PoolableObject component. A spare sits inactive in its template's container, and a
 * popped object is active under ObjectParent. The tests also cover rebuilding, clearing and misuse
 * by unknown names.
 */
using Stonewatch.Battle.Pools;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle.Pools;

public sealed class PoolTests
{
    /// <summary>
    /// Adds nothing of its own, so what the tests see is the behaviour of PoolObjectManager.
    /// </summary>
    private sealed class SparkPool : PoolObjectManager
    {
    }

    // a pool owner on the title screen with templates of the given names, five copies each
    private static SparkPool Owner(TestGame game, params string[] templates)
    {
        var root = game.Object("Title").AddChild("PoolTest");
        var pool = new SparkPool { DefaultCount = 5, PoolParent = root.AddChild("Pools"), ObjectParent = root.AddChild("InUse") };
        root.AddComponent(pool);
        foreach (string name in templates)
        {
            // The name given here becomes the key of the pool. PoolableObject is needed to push a
            // copy back, and RotateObject serves the spinner test.
            var template = root.AddChild(name, new PoolableObject(), new RotateObject());
            pool.ObjectList.Add(template);
        }
        // Runs after the list is filled, since the pools are built from the templates in it.
        pool.MakePool();
        return pool;
    }

    [Fact]
    public void Six_pops_from_a_pool_of_five_give_six_different_objects_in_use()
    {
        using var game = TestGame.Start();
        var pool = Owner(game, "Spark");

        // The pool holds five copies, so the sixth pop has to make a new one instead of failing or
        // reusing one in use.
        var popped = Enumerable.Range(0, 6).Select(_ => pool.PopObject(0)).ToList();

        Assert.Equal(6, popped.Distinct().Count());
        Assert.All(popped, spark => Assert.True(spark.activeSelf));
        Assert.All(popped, spark => Assert.Equal(pool.ObjectParent, spark.parent));
        Assert.Equal(0, pool.PoolList[0].ChildCount);
        // Copies keep the template's exact name, without a suffix.
        Assert.All(popped, spark => Assert.Equal("Spark", spark.name));
    }

    [Fact]
    public void A_pushed_object_waits_parked_in_its_container_and_a_second_push_changes_nothing()
    {
        using var game = TestGame.Start();
        var pool = Owner(game, "Spark");
        var spark = pool.PopObject(0).GetRequiredComponent<PoolableObject>();

        spark.PushObject();
        spark.PushObject();

        Assert.False(spark.gameObject.activeSelf);
        Assert.Equal(pool.PoolList[0], spark.gameObject.parent);
        Assert.Equal(PoolableObject.ParkedPosition, spark.transform.position);
        // Five again, not six: the second push did not add the object twice.
        Assert.Equal(5, pool.PoolList[0].ChildCount);
    }

    [Fact]
    public void Spares_are_handed_out_oldest_first()
    {
        using var game = TestGame.Start();
        var pool = Owner(game, "Spark");
        var all = Enumerable.Range(0, 5).Select(_ => pool.PopObject(0).GetRequiredComponent<PoolableObject>()).ToList();

        // Pushed as 3, then 1, so that order of return differs from order of creation; the pops
        // must follow the order of return.
        all[3].PushObject();
        all[1].PushObject();

        Assert.Same(all[3].gameObject, pool.PopObject(0));
        Assert.Same(all[1].gameObject, pool.PopObject(0));
        Assert.True(all[1].gameObject.activeSelf);
    }

    [Fact]
    public void Building_the_pools_again_makes_no_second_container()
    {
        using var game = TestGame.Start();
        var pool = Owner(game, "Spark", "Ember");

        pool.MakePool();
        // Neither building all pools again nor building one by name may add a container or more
        // copies.
        pool.MakePoolObjects("Ember");

        Assert.Equal(2, pool.PoolList.Count);
        Assert.Equal([5, 5], pool.PoolList.Select(c => c.ChildCount));
    }

    [Fact]
    public void Each_template_gets_the_pool_index_of_its_place()
    {
        using var game = TestGame.Start();
        var pool = Owner(game, "Spark", "Ember");

        Assert.Equal(new Dictionary<string, int> { ["Spark"] = 0, ["Ember"] = 1 }, pool.Dic_Index);
        Assert.Equal("Ember", pool.PopObject("Ember").name);
    }

    [Fact]
    public void Unknown_names_and_a_second_container_of_one_name_are_refused_by_name()
    {
        using var game = TestGame.Start();
        var pool = Owner(game, "Spark");

        // Each message must quote the offending name, so that a mistyped template can be found
        // from the exception.
        Assert.Contains("\"Smoke\"", Assert.Throws<InvalidOperationException>(() => pool.MakePoolObjects("Smoke")).Message);
        Assert.Contains("\"Smoke\"", Assert.Throws<InvalidOperationException>(() => pool.PopObject("Smoke")).Message);
        Assert.Contains("\"Spark\"", Assert.Throws<InvalidOperationException>(() => pool.MakeTree("Spark")).Message);
    }

    [Fact]
    public void Cleared_pools_can_be_built_afresh()
    {
        using var game = TestGame.Start();
        var pool = Owner(game, "Spark");
        var old = pool.PopObject(0);

        pool.ClearPools();
        // The object was in use when its container was cleared, so the push has nowhere to put it
        // and leaves it active.
        old.GetRequiredComponent<PoolableObject>().PushObject();
        pool.MakePool();

        Assert.Single(pool.PoolList);
        // The new container holds five fresh copies; the old object is not taken in.
        Assert.Equal(5, pool.PoolList[0].ChildCount);
        Assert.True(old.activeSelf, "an object whose container is gone stays where it is");
    }

    [Fact]
    public void A_spinner_starts_square_and_spins_again_each_time_it_is_taken()
    {
        using var game = TestGame.Start();
        var pool = Owner(game, "Spark");
        var spark = pool.PopObject(0);
        game.Step(0.05f);
        // Makes sure the copy has really turned, or the zero rotation checked later would prove
        // nothing.
        Assert.NotEqual(0f, spark.transform.localRotation);

        spark.GetRequiredComponent<PoolableObject>().PushObject();
        var again = pool.PopObject(0);
        // Spares come out oldest first, so the four copies still waiting precede the one just
        // pushed. Popping on reaches it at the fifth pop.
        while (!ReferenceEquals(again, spark))
        {
            again = pool.PopObject(0);
        }

        // Checked before time is stepped, because the spinner turns again as soon as it runs.
        Assert.Equal(0f, spark.transform.localRotation);
        game.Step(0.05f);
        Assert.NotEqual(0f, spark.transform.localRotation);
    }
}
