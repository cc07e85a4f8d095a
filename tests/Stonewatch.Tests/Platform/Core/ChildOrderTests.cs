/*
 * Compares the children of a GameObject with a plain list that goes through the same changes.
 * AssertSeenAs puts the parent's different ways of reading its children side by side and wants the
 * same order from each. One test runs long random mixes of changes, and the others pin single
 * cases: a return to the parent, children that share a name, and changes or reads during a walk.
 * When a read happens matters, because a leaving child can leave a hole that a later read by
 * position closes.
 */
using Stonewatch.Platform;

namespace Stonewatch.Tests.Platform.Core;

/// <summary>Children leave without shifting the rest; every reader must still see the order a plain list would keep.</summary>
public sealed class ChildOrderTests
{
    /// <summary>
    /// Every child made by Child carries one of these, so the component search gives one hit per
    /// child and its order can be compared.
    /// </summary>
    private sealed class Tagged : Component
    {
    }

    /// <summary>
    /// Ids must differ within a parent, since AssertSeenAs looks children up by name and a shared
    /// name could find the wrong one.
    /// </summary>
    private static GameObject Child(int id)
    {
        var child = new GameObject("C" + id);
        child.AddComponent(new Tagged());
        return child;
    }

    private static void AssertSeenAs(List<GameObject> expected, GameObject parent)
    {
        // Count and walk are checked before the reads by position. The other way round, GetChild
        // could close the holes first and the walk would never meet them.
        Assert.Equal(expected.Count, parent.ChildCount);
        Assert.Equal(expected, parent.Children);
        Assert.Equal(expected, parent.GetComponentsInChildren<Tagged>(includeInactive: true).Select(t => t.gameObject));
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Same(expected[i], parent.GetChild(i));
            Assert.Equal(i, expected[i].SiblingIndex);
            Assert.Same(expected[i], parent.FindChild(expected[i].name));
        }
    }

    // seed of a run of random joins, leaves (first, last, any), destroys, sibling moves and returns to the same parent
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_reader_sees_the_order_a_list_would_keep_through_joins_and_leaves(int seed)
    {
        // A fixed seed makes a failing run repeat step by step.
        var random = new Random(seed);
        var parent = new GameObject("Parent");
        var elsewhere = new GameObject("Elsewhere");
        var model = new List<GameObject>();
        int made = 0;
        for (int step = 0; step < 600; step++)
        {
            // Rolls 0 to 3 join, 4 to 7 leave, 8 moves a child and 9 changes nothing. An empty
            // parent forces a join, as the other branches need a child to pick.
            int roll = random.Next(10);
            if (model.Count == 0 || roll < 4)
            {
                var child = Child(made++);
                child.SetParent(parent);
                model.Add(child);
            }
            else if (roll < 8)
            {
                // leaves bunch at the ends, as pools pop the first spare and shots land in launch order
                int at = roll switch { 4 => 0, 5 => model.Count - 1, _ => random.Next(model.Count) };
                var child = model[at];
                model.RemoveAt(at);
                // Only roll 7 destroys. The check may follow in the same step, so a destroyed
                // child has to be gone from its parent at once.
                if (roll == 7)
                {
                    GameObject.Destroy(child);
                }
                else
                {
                    child.SetParent(elsewhere);
                }
            }
            else if (roll == 8)
            {
                var child = model[random.Next(model.Count)];
                // Runs from -1 to the current count, one past either end. With three children, -1
                // means first and 3 means last. The model clamps the value itself, while
                // SetSiblingIndex gets it raw and must come to the same place.
                int to = random.Next(model.Count + 2) - 1;
                model.Remove(child);
                model.Insert(Math.Clamp(to, 0, model.Count), child);
                child.SetSiblingIndex(to);
            }
            else
            {
                // going back under the parent it already has moves nothing
                model[0].SetParent(parent);
            }
            // Checking only every seventh step lets several leaves pile up unread, which a check
            // after each step would prevent.
            if (step % 7 == 0)
            {
                AssertSeenAs(model, parent);
            }
        }
        // The last check in the loop falls on step 595, so this one covers the steps after it.
        AssertSeenAs(model, parent);
    }

    [Fact]
    public void A_child_that_leaves_and_comes_back_goes_to_the_end()
    {
        var parent = new GameObject("Parent");
        var kids = Enumerable.Range(0, 5).Select(Child).ToList();
        kids.ForEach(k => k.SetParent(parent));

        kids[2].SetParent(null);
        kids[0].SetParent(null);
        kids[2].SetParent(parent);
        kids[0].SetParent(parent);

        // The order of return decides: 2 came back before 0, so it stands ahead of it, and neither
        // regains its old place.
        AssertSeenAs([kids[1], kids[3], kids[4], kids[2], kids[0]], parent);
    }

    [Fact]
    public void The_first_active_child_of_a_name_is_found_after_the_one_before_it_leaves()
    {
        var parent = new GameObject("Parent");
        var first = parent.AddChild("Same");
        var second = parent.AddChild("Same");
        var third = parent.AddChild("Same");
        second.SetActive(false);

        first.SetParent(null);
        Assert.Same(third, parent.FindChild("Same"));   // the active one wins over the earlier inactive one
        third.SetParent(null);
        // Only the inactive child is left, and it is still found rather than null.
        Assert.Same(second, parent.FindChild("Same"));
    }

    [Fact]
    public void Walking_the_children_fails_when_one_leaves_during_the_walk()
    {
        var parent = new GameObject("Parent");
        for (int i = 0; i < 4; i++)
        {
            Child(i).SetParent(parent);
        }

        // A List also throws here. The first removal itself succeeds, and the walk fails when it
        // asks for the next child.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var child in parent.Children)
            {
                child.SetParent(null);
            }
        });
    }

    [Fact]
    public void A_read_by_position_during_a_walk_does_not_skip_or_repeat_children()
    {
        var parent = new GameObject("Parent");
        var kids = Enumerable.Range(0, 8).Select(Child).ToList();
        kids.ForEach(k => k.SetParent(parent));
        // These two leave holes in the middle, and nothing reads by position before the walk
        // begins, so it starts with them still there.
        kids[3].SetParent(null);
        kids[5].SetParent(null);

        var walked = new List<GameObject>();
        foreach (var child in parent.Children)
        {
            walked.Add(child);
            Assert.Same(kids[7], parent.GetChild(parent.ChildCount - 1));   // closes the holes behind the walk
        }

        Assert.Equal([kids[0], kids[1], kids[2], kids[4], kids[6], kids[7]], walked);
    }

    [Fact]
    public void A_loop_by_position_that_removes_sees_what_a_list_would_show()
    {
        var parent = new GameObject("Parent");
        var kids = Enumerable.Range(0, 6).Select(Child).ToList();
        kids.ForEach(k => k.SetParent(parent));

        var visited = new List<GameObject>();
        // ChildCount is read again on each pass. Position 0 gives child 0, position 1 gives child
        // 2 and position 2 gives child 4. Three children are then left, so the loop ends.
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            visited.Add(child);
            child.SetParent(null);   // the next child moves into this place and is skipped, as in a list
        }

        Assert.Equal([kids[0], kids[2], kids[4]], visited);
        AssertSeenAs([kids[1], kids[3], kids[5]], parent);
    }
}
