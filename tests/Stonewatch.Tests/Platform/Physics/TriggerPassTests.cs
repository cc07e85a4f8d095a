/*
 * Steps small trigger scenes one pass at a time and checks which Enter, Stay and Exit callbacks
 * each side of an overlap hears. A typical test places volumes, calls Step for one pass and takes
 * the recorded events, which leaves the record empty for the next pass. A recorder's Reaction lets
 * a test change the scene from inside a callback, while a pass is running. Many tests run a first
 * pass only to set up an overlap and drop its events, so the later lists hold just the change
 * under test.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Tests.Platform.Physics;

public sealed class TriggerPassTests
{
    /// <summary>
    /// Two of these spare the object: with DisableVolume and DestroyVolume its recorder lives on
    /// and could still hear something. Only Deactivate and DisableVolume can be undone by Return.
    /// </summary>
    public enum Departure
    {
        Deactivate,
        DisableVolume,
        DestroyObject,
        DestroyVolume,
    }

    // x of the moving circle B at each pass (box A sits at the origin) -> what both sides hear at each pass
    public static TheoryData<float[], string> Journeys => new()
    {
        { [3f, 0.5f, 0.5f, 3f, 3f, 0.5f], "- enter stay exit - enter" },   // meet, linger, part, meet again afresh
        { [0f, 0f, 0f], "enter stay stay" },                               // overlapping from the first pass
        { [0f, 0.6f, 0.9f, 1.0f], "enter stay stay stay" },                // moving inside the overlap, out to touching
        { [0f, 1.01f, 1.01f], "enter exit -" },                            // one exit, then silence
        { [-3f, 3f], "- -" },                                              // a jump across between passes is not seen
    };

    /// <summary>
    /// The journeys also fix the boundary: at x = 1.0 the shapes only touch and still Stay, while
    /// at 1.01 they Exit.
    /// </summary>
    [Theory, MemberData(nameof(Journeys))]
    public void Overlaps_enter_once_stay_while_they_last_and_exit_once(float[] xs, string heard)
    {
        using var scene = new TriggerScene();
        scene.Box("A", 0f, 0f);
        var b = scene.Circle("B", xs[0], 0f);
        var expected = heard.Split(' ');
        for (int i = 0; i < xs.Length; i++)
        {
            TriggerScene.MoveTo(b, xs[i], 0f);
            scene.Step();
            // "-" means that neither side hears anything; any other word is expected on both
            // sides, so "enter" becomes "A enter B" and "B enter A".
            string[] want = expected[i] == "-" ? [] : [$"A {expected[i]} B", $"B {expected[i]} A"];
            Assert.Equal(want, scene.TakeEvents());
        }
    }

    // which side leaves, how, and whether it leaves from inside its own Stay callback instead of between frames
    [Theory]
    [InlineData("A", Departure.Deactivate, false)]
    [InlineData("B", Departure.Deactivate, false)]
    [InlineData("A", Departure.DisableVolume, false)]   // the object stays live: its recorder still hears nothing more
    [InlineData("B", Departure.DisableVolume, false)]
    [InlineData("A", Departure.DestroyObject, false)]
    [InlineData("B", Departure.DestroyObject, false)]
    [InlineData("A", Departure.DestroyVolume, false)]
    [InlineData("B", Departure.DestroyVolume, false)]
    [InlineData("A", Departure.Deactivate, true)]       // gone before the other side hears its own Stay
    [InlineData("B", Departure.Deactivate, true)]
    [InlineData("A", Departure.DestroyObject, true)]    // destruction waits for the pass to end
    [InlineData("B", Departure.DestroyObject, true)]
    public void The_side_that_stays_hears_one_exit_at_the_next_pass(string leaver, Departure how, bool fromCallback)
    {
        using var scene = new TriggerScene();
        var a = scene.Box("A", 0f, 0f);
        var b = scene.Box("B", 0.5f, 0f);
        var (gone, stayer) = leaver == "A" ? (a, "B") : (b, "A");
        // Sets up the overlap; its two Enter events are dropped, so the next callback either side
        // gets is a Stay.
        scene.Step();
        scene.TakeEvents();

        if (fromCallback)
        {
            gone.GetRequiredComponent<TriggerRecorder>().Reaction = (kind, _) => Leave(gone, how);
            // The leaver goes during this pass. What is heard in it is dropped, since the promise
            // under test concerns the pass that follows.
            scene.Step();
            scene.TakeEvents();
        }
        else
        {
            Leave(gone, how);
        }
        scene.Step();
        // One line only: the side that left hears no Exit, even where its object and recorder are
        // still live.
        Assert.Equal([$"{stayer} exit {gone.name}"], scene.TakeEvents());
        scene.Step();
        Assert.Empty(scene.TakeEvents());
        // The pair must be gone from the bookkeeping as well, not just silent.
        Assert.Equal(0, scene.Triggers.OverlapCount);
    }

    [Theory]
    [InlineData(Departure.Deactivate, false)]
    [InlineData(Departure.DisableVolume, false)]
    [InlineData(Departure.Deactivate, true)]       // a pooled object released and fired again within one frame
    [InlineData(Departure.DisableVolume, true)]
    public void A_volume_that_comes_back_enters_afresh(Departure how, bool backBeforeThePass)
    {
        using var scene = new TriggerScene();
        scene.Box("A", 0f, 0f);
        var b = scene.Box("B", 0.5f, 0f);
        scene.Step();
        scene.TakeEvents();

        Leave(b, how);
        if (!backBeforeThePass)
        {
            // With a pass in between, A hears the Exit now and the return is a plain new meeting.
            scene.Step();
            Assert.Equal(["A exit B"], scene.TakeEvents());
        }
        Return(b, how);
        scene.Step();
        // Leaving and returning before the pass still ends the old overlap, so A hears its Exit
        // and a new Enter in one pass. B lost its old overlap by leaving and hears only the Enter.
        string[] expected = backBeforeThePass ? ["A enter B", "A exit B", "B enter A"] : ["A enter B", "B enter A"];
        Assert.Equal(expected, scene.TakeEvents());
        // One pair remains; the old overlap is not kept beside the new one.
        Assert.Equal(1, scene.Triggers.OverlapCount);
    }

    [Fact]
    public void An_arrow_released_on_its_first_hit_meets_only_one_of_three_enemies()
    {
        using var scene = new TriggerScene();
        var arrow = scene.Circle("Arrow", 0f, 0f, radius: 1f);
        scene.Box("E1", 0.5f, 0f, tag: "Enemy");
        scene.Box("E2", -0.5f, 0f, tag: "Enemy");
        scene.Box("E3", 0f, 0.5f, tag: "Enemy");
        arrow.GetRequiredComponent<TriggerRecorder>().Reaction = (_, _) => arrow.SetActive(false);

        scene.Step();
        // Enemies can overlap one another too, so only lines that name the arrow are counted.
        var heard = scene.TakeEvents().Where(e => e.Contains("Arrow", StringComparison.Ordinal)).ToArray();
        // Exactly one line means the struck enemy does not hear the spent arrow either. Which
        // enemy it is stays open, hence the bare "E".
        Assert.StartsWith("Arrow enter E", Assert.Single(heard));
        scene.Step();
        // The next pass brings no late Enter or Exit for the arrow on any side.
        Assert.DoesNotContain(scene.TakeEvents(), e => e.Contains("Arrow", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shot_spent_on_its_first_touch_keeps_no_overlaps_with_volumes_that_listen_to_nothing()
    {
        using var scene = new TriggerScene();
        var shot = scene.Circle("Shot", 0f, 0f, radius: 1f);
        shot.GetRequiredComponent<TriggerRecorder>().Reaction = (_, _) => shot.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            // Built by hand because scene.Box would add a recorder, and these must have no
            // behaviour that listens. They sit at x = -0.6, 0 and 0.6 and are 0.2 wide, so all
            // three lie within the shot's radius of 1 and none touches another.
            var hitBox = new GameObject($"Hit{i}");
            hitBox.transform.localPosition = new Vector3(i * 0.6f - 0.6f, 0f, 0f);
            hitBox.AddComponent(new BoxTrigger { Size = new Vector2(0.2f) });
            scene.Runtime.World.Attach(hitBox, "Test");
        }

        scene.Step();
        Assert.StartsWith("Shot enter Hit", Assert.Single(scene.TakeEvents()));
        // Checked straight after the same pass: overlaps found for the shot but not yet heard must
        // be dropped too, though no listener would reveal them.
        Assert.Equal(0, scene.Triggers.OverlapCount);
        shot.SetActive(true);
        scene.Step();
        Assert.Single(scene.TakeEvents());   // back in play it is a new shot and strikes again
    }

    [Fact]
    public void Callbacks_that_destroy_move_and_spawn_during_the_pass_leave_later_passes_consistent()
    {
        using var scene = new TriggerScene();
        var a = scene.Box("A", 0f, 0f, width: 4f, height: 4f);
        var doomed = scene.Box("Doomed", 0.5f, 0f);
        var pushed = scene.Box("Pushed", -0.5f, 0f);
        scene.Box("Bystander", 0f, 0.5f);
        // A hears several Enters, the newcomer's among them, and without this flag each would
        // spawn another box.
        bool spawned = false;
        a.GetRequiredComponent<TriggerRecorder>().Reaction = (kind, other) =>
        {
            if (kind != "enter")
            {
                return;
            }
            GameObject.Destroy(doomed);
            TriggerScene.MoveTo(pushed, 50f, 0f);
            if (!spawned)
            {
                spawned = true;
                scene.Box("Newcomer", 0f, -0.5f);
            }
        };

        scene.Step();
        scene.TakeEvents();
        // By the end of the pass the destruction asked for inside the callback has been carried
        // out.
        Assert.True(doomed.IsDestroyed);

        scene.Step();
        var second = scene.TakeEvents();
        // A reaches 2 units each way. Pushed now sits at x = 50, so both sides hear the parting,
        // while Doomed is destroyed and only A hears an Exit. Newcomer and Bystander are within
        // reach.
        Assert.Contains("A exit Doomed", second);
        Assert.Contains("A exit Pushed", second);
        Assert.Contains("Pushed exit A", second);
        Assert.Contains("A enter Newcomer", second);
        Assert.Contains("A stay Bystander", second);
        Assert.DoesNotContain(second, e => e.StartsWith("Doomed", StringComparison.Ordinal) || e.EndsWith("stay Doomed", StringComparison.Ordinal));

        scene.Step();
        // Nothing has changed since the second pass, so only Stay events may remain.
        Assert.DoesNotContain(scene.TakeEvents(), e => e.Contains("enter", StringComparison.Ordinal) || e.Contains("exit", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_of_a_live_volume_takes_part_on_its_own()
    {
        using var scene = new TriggerScene();
        var enemy = scene.Box("Enemy", 0f, 0f, tag: "Enemy");
        scene.Box("Arrow", 0.5f, 0f);
        scene.Step();
        scene.TakeEvents();

        var copy = GameObject.Instantiate(enemy);
        // Renamed so that the events can tell the copy from its source, whose position it shares.
        copy.name = "Copy";
        scene.Step();
        // Three volumes make three pairs and six callbacks. Arrow and Enemy had already met, so
        // they hear Stay; both pairs with the copy are new and hear Enter.
        Assert.Equal(["Arrow enter Copy", "Arrow stay Enemy", "Copy enter Arrow", "Copy enter Enemy", "Enemy enter Copy", "Enemy stay Arrow"], scene.TakeEvents());
        Assert.Equal(3, scene.Triggers.VolumeCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_hear_the_overlap()
    {
        // Strict errors are off so that the exception is logged and the pass carries on.
        using var scene = new TriggerScene(strictErrors: false);
        var a = scene.Box("A", 0f, 0f);
        scene.Box("B", 0.5f, 0f);
        a.GetRequiredComponent<TriggerRecorder>().Reaction = (_, _) => throw new InvalidOperationException("boom");

        scene.Step();
        // A's own event is in the list although its reaction throws, because the recorder notes
        // the event before it calls the reaction.
        Assert.Equal(["A enter B", "B enter A"], scene.TakeEvents());
        Assert.True(scene.Runtime.Log.Contains("OnTriggerEnter"));
        scene.Step();
        // The failure does not undo the overlap: the next pass goes on to Stay, and A throws again
        // without cutting B off.
        Assert.Equal(["A stay B", "B stay A"], scene.TakeEvents());
    }

    [Fact]
    public void A_behaviour_hears_the_trigger_callbacks_its_class_or_a_base_class_overrides()
    {
        using var scene = new TriggerScene();
        var a = scene.Box("A", 0f, 0f);
        // Starts out of reach at x = 3. The three passes then bring Enter, Stay and Exit in turn,
        // and as neither listener overrides Enter, only the last two reach the list.
        var b = scene.Box("B", 3f, 0f);
        var heard = new List<string>();
        a.AddComponent(new ExitListener(heard));   // owed the exit of an overlap whose start it did not listen to
        a.AddComponent(new InheritedStayListener(heard));
        TriggerScene.MoveTo(b, 0.5f, 0f);
        scene.Step();
        scene.Step();
        TriggerScene.MoveTo(b, 3f, 0f);
        scene.Step();
        Assert.Equal(["stay B", "exit B"], heard);
    }

    private static void Leave(GameObject item, Departure how)
    {
        switch (how)
        {
            case Departure.Deactivate:
                item.SetActive(false);
                break;
            case Departure.DisableVolume:
                item.GetRequiredComponent<TriggerVolume>().enabled = false;
                break;
            case Departure.DestroyObject:
                GameObject.Destroy(item);
                break;
            // Covers DestroyVolume: only the component is destroyed, and the object stays with its
            // recorder.
            default:
                GameObject.Destroy(item.GetRequiredComponent<TriggerVolume>());
                break;
        }
    }

    /// <summary>
    /// Must be given the same Departure that Leave was. Anything but Deactivate is treated as a
    /// disabled volume, so the two destroying kinds do not belong here.
    /// </summary>
    private static void Return(GameObject item, Departure how)
    {
        if (how == Departure.Deactivate)
        {
            item.SetActive(true);
        }
        else
        {
            item.GetRequiredComponent<TriggerVolume>().enabled = true;
        }
    }

    private sealed class ExitListener(List<string> heard) : Behaviour
    {
        public override void OnTriggerExit(TriggerVolume other) => heard.Add($"exit {other.name}");
    }

    private class StayListener(List<string> heard) : Behaviour
    {
        public override void OnTriggerStay(TriggerVolume other) => heard.Add($"stay {other.name}");
    }

    /// <summary>
    /// Overrides nothing itself, so it hears Stay only if callbacks overridden in a base class are
    /// found too.
    /// </summary>
    private sealed class InheritedStayListener(List<string> heard) : StayListener(heard);
}
