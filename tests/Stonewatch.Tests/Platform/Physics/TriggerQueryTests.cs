/*
 * Exercises trigger queries by area, tag and layer, and ResolveOverlapsNow, which reports a
 * volume's new overlaps without waiting for a step. Each test builds its own TriggerScene, whose
 * recorders log callbacks as text such as "E1 enter Slash". Step runs one trigger pass; TakeEvents
 * returns the sorted log and empties it, so a check sees just what happened since the previous
 * call.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Tests.Platform.Physics;

public sealed class TriggerQueryTests
{
    [Fact]
    public void Queries_find_taking_part_volumes_by_tag_where_they_are_now()
    {
        using var scene = new TriggerScene();
        scene.Box("E1", 0f, 0f, tag: "Enemy");
        var moved = scene.Box("E2", 50f, 0f, tag: "Enemy");
        scene.Box("Wall", 0f, 0f, tag: "Wall");
        // It sits on E1 and shares its tag, so counting inactive objects would make the first
        // query return 3.
        scene.Box("Hidden", 0f, 0f, tag: "Enemy").SetActive(false);
        scene.Step();
        TriggerScene.MoveTo(moved, 1f, 0f);   // no pass since: the query reads positions itself
        // The stale null proves that a query empties the list first: if it appended, reading
        // h.name below would throw.
        var hits = new List<TriggerVolume> { null! };

        // E1 ends at x 0.5 and the moved E2 starts there, so the circle reaches both; at its old x
        // of 50, E2 would be missed.
        Assert.Equal(2, Triggers.OverlapCircle(new Vector2(0.5f, 0f), 0.1f, "Enemy", hits));
        Assert.Equal(["E1", "E2"], hits.Select(h => h.name).Order());
        Assert.Equal(3, Triggers.OverlapBox(new Vector2(0.5f, 0f), new Vector2(0.2f, 0.2f), null, hits));
        Assert.Equal(1, Triggers.OverlapPoint(new Vector2(-0.5f, 0.5f), "Wall", hits));   // a corner counts
        Assert.Equal(0, Triggers.OverlapPoint(new Vector2(-0.5f, 0.5f), "Player", hits));
    }

    [Fact]
    public void Queries_look_only_at_the_layers_asked_for()
    {
        using var scene = new TriggerScene();
        scene.Spawn("Arrow", Vector2.Zero, new CircleTrigger { Layer = 2 });
        scene.Spawn("Enemy", Vector2.Zero, new BoxTrigger { Layer = 3 });
        var hits = new List<TriggerVolume>();
        // No step has run, and with a null tag the layer mask decides alone: bit 3 admits the box
        // and shuts out the circle on layer 2.
        Assert.Equal(1, Triggers.OverlapPoint(Vector2.Zero, null, hits, layers: 1u << 3));
        Assert.Equal("Enemy", hits[0].name);
    }

    [Fact]
    public void A_slash_that_appears_between_steps_hits_at_once_and_only_once()
    {
        using var scene = new TriggerScene();
        scene.Box("E1", 0f, 0f, tag: "Enemy");
        scene.Box("E2", 0.5f, 0f, tag: "Enemy");
        scene.Box("Far", 9f, 0f, tag: "Enemy");
        scene.Step();
        // E1 and E2 overlap each other, so the step logged their own enter events; they are
        // dropped here.
        scene.TakeEvents();

        var slash = scene.Circle("Slash", 0.25f, 0f);
        var volume = slash.GetRequiredComponent<CircleTrigger>();
        Assert.Equal(2, volume.ResolveOverlapsNow());
        Assert.Equal(["E1 enter Slash", "E2 enter Slash", "Slash enter E1", "Slash enter E2"], scene.TakeEvents());
        // Both pairs are already entered, so a second call finds nothing new to report.
        Assert.Equal(0, volume.ResolveOverlapsNow());
        Assert.Empty(scene.TakeEvents());

        scene.Step();
        Assert.Equal(["E1 stay Slash", "E2 stay Slash", "Slash stay E1", "Slash stay E2"], scene.TakeEvents().Where(e => e.Contains("Slash", StringComparison.Ordinal)));
        // An inactive volume gets no exit callback itself, so the next step logs the enemies' side
        // alone.
        slash.SetActive(false);   // its one frame is over
        scene.Step();
        Assert.Equal(["E1 exit Slash", "E2 exit Slash"], scene.TakeEvents().Where(e => e.Contains("Slash", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_slash_that_returns_itself_after_its_second_strike_hits_two_of_five_enemies()
    {
        using var scene = new TriggerScene();
        for (int i = 0; i < 5; i++)
        {
            scene.Box($"E{i}", i * 0.1f, 0f, tag: "Enemy");
        }
        var slash = scene.Circle("Slash", 0.2f, 0f, radius: 2f);
        int strikes = 0;
        slash.GetRequiredComponent<TriggerRecorder>().Reaction = (_, _) =>
        {
            // The second strike turns the slash off in the middle of resolving, which must end the
            // loop there although all five boxes lie within its radius.
            if (++strikes == 2)
            {
                slash.SetActive(false);
            }
        };
        Assert.Equal(2, slash.GetRequiredComponent<CircleTrigger>().ResolveOverlapsNow());
        Assert.Equal(2, scene.TakeEvents().Count(e => e.StartsWith("Slash enter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_slash_spawned_by_a_hit_during_the_pass_resolves_then_and_is_not_entered_twice()
    {
        using var scene = new TriggerScene();
        scene.Box("Enemy", 0f, 0f, tag: "Enemy");
        var arrow = scene.Circle("Arrow", 0.5f, 0f, radius: 0.1f);
        GameObject? slash = null;
        int resolved = 0;
        arrow.GetRequiredComponent<TriggerRecorder>().Reaction = (kind, _) =>
        {
            // The arrow goes inactive before the slash appears on the same spot, so the slash
            // resolves against the enemy alone and the count is 1.
            arrow.SetActive(false);
            slash = scene.Circle("Slash", 0.5f, 0f);
            resolved = slash.GetRequiredComponent<CircleTrigger>().ResolveOverlapsNow();
        };

        scene.Step();
        Assert.Equal(1, resolved);
        Assert.Equal(["Arrow enter Enemy", "Enemy enter Arrow", "Enemy enter Slash", "Slash enter Enemy"], scene.TakeEvents());
        scene.Step();
        Assert.Equal(["Enemy exit Arrow", "Enemy stay Slash", "Slash stay Enemy"], scene.TakeEvents());
        Assert.True(slash!.activeSelf);
    }

    [Fact]
    public void A_volume_that_takes_no_part_resolves_nothing()
    {
        using var scene = new TriggerScene();
        scene.Box("Enemy", 0f, 0f);
        var slash = scene.Circle("Slash", 0f, 0f);
        var volume = slash.GetRequiredComponent<CircleTrigger>();
        // The object stays active and overlaps the enemy; disabling the component is enough to
        // take it out.
        volume.enabled = false;
        Assert.Equal(0, volume.ResolveOverlapsNow());
        Assert.Empty(scene.TakeEvents());
    }
}
