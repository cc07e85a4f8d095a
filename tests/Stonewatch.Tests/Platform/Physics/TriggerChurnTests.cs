/*
 * Puts a trigger scene through seeded random churn and checks it in two ways. A StoryChecker on
 * each object keeps the set of volumes it has entered and reports to one shared list when a
 * callback does not fit that set. Each round runs twenty passes with reactions on, then one quiet
 * pass, after which the sets are compared with a test of every pair. The quiet pass matters
 * because reactions move and remove volumes while a pass is under way, so the sets need not match
 * the geometry until one pass has run undisturbed.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Tests.Platform.Physics;

/// <summary>
/// Random moves, departures, returns and mid-pass reactions, checked against two promises: each behaviour
/// hears a balanced Enter, Stay..., Exit story per other volume, and after a quiet pass what it has entered
/// is exactly what a brute-force test of every pair says overlaps.
/// </summary>
public sealed class TriggerChurnTests
{
    [Theory]
    [InlineData(1, 2f, 30, false)]      // small cells: most volumes span several, the wide ones fall back to brute force
    [InlineData(2, 2f, 30, false)]
    [InlineData(3, 100f, 30, false)]    // one cell holds everything
    [InlineData(4, 100f, 80, true)]     // crowded cells whose layers 0 and 1 meet only each other, as shots and hit volumes do
    public void Overlap_stories_stay_balanced_and_match_the_geometry_under_churn(int seed, float cellSize, int population, bool pairedLayers)
    {
        using var scene = new TriggerScene();
        scene.Triggers.CellSize = cellSize;
        var rng = new RandomSource(seed);
        var violations = new List<string>();
        var items = new List<GameObject>();
        // Captured by each checker's reaction, so clearing it silences objects already spawned as
        // well as later ones.
        bool reacting = true;

        // Also called from React, so the population can grow in the middle of a pass.
        GameObject Spawn()
        {
            var at = new Vector2(rng.Range(-8f, 8f), rng.Range(-8f, 8f));
            // One in five is a box 40 wide, which is twenty cells at a cell size of 2; one in five
            // is a circle. The other sizes start at 0, so tiny shapes take part too.
            TriggerVolume volume = rng.Range(0, 5) switch
            {
                0 => new BoxTrigger { Size = new Vector2(40f, 6f) },
                1 => new CircleTrigger { Radius = rng.Range(0f, 1.5f) },
                _ => new BoxTrigger { Size = new Vector2(rng.Range(0f, 3f), rng.Range(0f, 3f)) },
            };
            volume.Layer = rng.Range(0, 3);
            // When paired, layer 0 gets the mask 1 << 1 = 2 and layer 1 gets 1 << 0 = 1, so
            // neither meets its own kind. Otherwise one volume in four refuses its own layer and
            // the rest accept every layer.
            volume.CollidesWith = pairedLayers && volume.Layer < 2 ? 1u << (1 - volume.Layer)
                : rng.Range(0, 4) == 0 ? ~volume.LayerBit : uint.MaxValue;
            // Items are never taken out of the list, so the count gives unique names, and the
            // final comparison can go by name.
            var item = scene.Spawn($"V{items.Count}", at, volume);
            var checker = item.AddComponent(new StoryChecker(violations));
            checker.Reaction = other =>
            {
                if (reacting)
                {
                    React(item, other);
                }
            };
            items.Add(item);
            return item;
        }

        void React(GameObject self, TriggerVolume other)
        {
            // Six of the twelve outcomes act, so about half of the callbacks change nothing.
            switch (rng.Range(0, 12))
            {
                case 0:
                    other.gameObject.SetActive(false);
                    break;
                case 1:
                    GameObject.Destroy(other.gameObject);
                    break;
                case 2:
                    TriggerScene.MoveTo(self, rng.Range(-8f, 8f), rng.Range(-8f, 8f));
                    break;
                case 3:
                    DisableVolume(self);
                    break;
                case 4:
                    self.GetRequiredComponent<TriggerVolume>().ResolveOverlapsNow();
                    break;
                case 5:
                    // A volume born in the middle of a pass asks for its overlaps at once, while
                    // the outer callback is still running.
                    Spawn().GetRequiredComponent<TriggerVolume>().ResolveOverlapsNow();
                    break;
            }
        }

        for (int i = 0; i < population; i++)
        {
            Spawn();
        }
        for (int round = 0; round < 10; round++)
        {
            reacting = true;
            for (int step = 0; step < 20; step++)
            {
                Churn(scene, rng, items);
                // At most one replacement per step, so the crowd thins and recovers instead of
                // being held at a fixed size.
                if (Live(items) < population)
                {
                    Spawn();
                }
                scene.Step();
                scene.Events.Clear();
            }
            reacting = false;
            scene.Step();
            scene.Events.Clear();
            Assert.Empty(violations);
            AssertStoriesMatchGeometry(items);
        }
    }

    /// <summary>
    /// Per step an item has a 6 in 20 chance to move, 1 in 20 to toggle its object, 1 in 20 to
    /// toggle its volume and 1 in 80 to be destroyed. Inactive items are included, which is how
    /// they return.
    /// </summary>
    private static void Churn(TriggerScene scene, RandomSource rng, List<GameObject> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsDestroyed)
            {
                continue;
            }
            var p = item.transform.localPosition;
            switch (rng.Range(0, 20))
            {
                case < 6:
                    TriggerScene.MoveTo(item, p.X + rng.Range(-1f, 1f), p.Y + rng.Range(-1f, 1f));
                    break;
                case 6:
                    item.SetActive(!item.activeSelf);
                    break;
                // Must come before the plain case 7: a disabled volume is switched back on here,
                // and an enabled one falls through to be disabled.
                case 7 when item.GetComponent<TriggerVolume>() is { enabled: false } volume:
                    volume.enabled = true;
                    break;
                case 7:
                    DisableVolume(item);
                    break;
                case 8 when rng.Range(0, 4) == 0:
                    GameObject.Destroy(item);
                    break;
            }
        }
    }

    /// <summary>Its own behaviours hear nothing more of a volume's overlaps once it is disabled; they forget them too.</summary>
    private static void DisableVolume(GameObject item)
    {
        item.GetRequiredComponent<TriggerVolume>().enabled = false;
        // Disabling the volume leaves the checker itself enabled, so its OnDisable does not run
        // and the set has to be cleared by hand.
        item.GetRequiredComponent<StoryChecker>().Forget();
    }

    private static int Live(List<GameObject> items) => items.Count(i => !i.IsDestroyed && i.activeSelf);

    private static void AssertStoriesMatchGeometry(List<GameObject> items)
    {
        var present = items.Where(i => !i.IsDestroyed && i.activeSelf).Select(i => i.GetRequiredComponent<TriggerVolume>()).Where(v => v.enabled).ToList();
        foreach (var item in items.Where(i => !i.IsDestroyed && i.activeSelf))
        {
            var own = item.GetRequiredComponent<TriggerVolume>();
            // A live object whose volume is disabled is still checked, and must have nothing
            // entered.
            var expected = own.enabled
                ? present.Where(o => o != own && Overlap(own, o)).Select(o => o.name).Order().ToArray()
                : [];
            Assert.Equal(expected, item.GetRequiredComponent<StoryChecker>().Entered.Select(o => o.name).Order().ToArray());
        }
    }

    /// <summary>
    /// Uses TriggerProxy's own layer and shape tests, so the comparison judges which pairs the
    /// passes find, not the shape arithmetic.
    /// </summary>
    private static bool Overlap(TriggerVolume a, TriggerVolume b)
    {
        var (pa, pb) = (TriggerProxy.Of(a), TriggerProxy.Of(b));
        return pa.Accepts(pb) && pa.Shape.Overlaps(pb.Shape);
    }

    private sealed class StoryChecker(List<string> violations) : Behaviour
    {
        private readonly HashSet<TriggerVolume> entered = new();

        public Action<TriggerVolume>? Reaction { get; set; }

        public IEnumerable<TriggerVolume> Entered => entered;

        public void Forget() => entered.Clear();

        /// <summary>
        /// Deactivating or destroying the object ends its stories without Exit callbacks, so the
        /// set starts empty if it returns.
        /// </summary>
        public override void OnDisable() => entered.Clear();

        public override void OnTriggerEnter(TriggerVolume other)
        {
            // The set is updated before the reaction runs, because a reaction may resolve overlaps
            // at once and bring further callbacks to this checker.
            Expect(entered.Add(other), "entered twice", other);
            Expect(other.isActiveAndEnabled, "entered by a volume that had gone", other);
            Reaction?.Invoke(other);
        }

        public override void OnTriggerStay(TriggerVolume other)
        {
            Expect(entered.Contains(other), "stayed without entering", other);
            Expect(other.isActiveAndEnabled, "stayed with a volume that had gone", other);
            Reaction?.Invoke(other);
        }

        public override void OnTriggerExit(TriggerVolume other)
        {
            // No check that the other volume is still active: its departure is a common reason for
            // the Exit.
            Expect(entered.Remove(other), "exited without entering", other);
            Reaction?.Invoke(other);
        }

        /// <summary>
        /// Collects faults instead of throwing inside a callback, so the test itself asserts on the
        /// whole list.
        /// </summary>
        private void Expect(bool holds, string fault, TriggerVolume other)
        {
            if (!holds)
            {
                violations.Add($"{name} {fault}: {other.name} at frame {Time.frameCount}");
            }
        }
    }
}
