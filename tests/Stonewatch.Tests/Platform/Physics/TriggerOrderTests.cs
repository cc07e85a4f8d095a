using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Tests.Platform.Physics;

/// <summary>
/// The order in which behaviours hear trigger callbacks, not only which ones: game code reacts to the first Enter
/// it hears (a shot strikes one enemy of a crowd), so which enemy that is must not change with the pass's internals.
/// </summary>
public sealed class TriggerOrderTests
{
    [Fact]
    public void A_shot_spent_on_its_first_enter_leaves_the_rest_of_the_pass_in_the_order_it_was_heard()
    {
        using var scene = new TriggerScene();
        var log = new List<string>();
        // a guard listening to Stay and Exit only meets the crowd from the first pass on
        var guard = Listen(log, Silent(scene, "Guard", 0f, 0f, 6f), new StayExitListener());
        for (int i = 0; i < 4; i++)
        {
            Silent(scene, $"Hit{i}", i * 0.3f, 0f, 1f);
        }
        scene.Step();
        Assert.Empty(log);

        // two shots on their own layer, which meets only the crowd's: the first is spent on its first Enter
        var shot = Listen(log, Shot(scene, "Shot", 0.4f), new EnterListener());
        shot.GetRequiredComponent<EnterListener>().Reaction = _ => shot.SetActive(false);
        var second = Listen(log, Shot(scene, "Second", 0.4f), new EnterListener());
        scene.Step();
        // the pass's own order (cell by cell), with the spent shot silent from its first Enter on
        string[] struck = ["Second enter Hit1", "Second enter Hit0", "Second enter Guard", "Shot enter Hit1", "Guard stay Hit1",
            "Guard stay Hit0", "Second enter Hit3", "Second enter Hit2", "Guard stay Hit3", "Guard stay Hit2"];
        Assert.Equal(struck, log);
        log.Clear();

        TriggerScene.MoveTo(guard, 50f, 0f);
        scene.Step();
        // a listener to Exit only is owed the Exit of an overlap whose Enter it did not hear
        Assert.Equal(["Guard exit Second", "Guard exit Hit1", "Guard exit Hit0", "Guard exit Hit3", "Guard exit Hit2"], log);
        Assert.True(second.activeSelf);
    }

    [Fact]
    public void A_churning_scene_hears_every_callback_in_the_same_order_as_before()
    {
        using var scene = new TriggerScene();
        scene.Triggers.CellSize = 2f;
        var rng = new RandomSource(7);
        var log = new List<string>();
        var items = new List<GameObject>();

        void React(GameObject self, TriggerVolume other)
        {
            switch (rng.Range(0, 10))
            {
                case 0:
                    self.SetActive(false);
                    break;
                case 1:
                    other.gameObject.SetActive(false);
                    break;
                case 2:
                    GameObject.Destroy(other.gameObject);
                    break;
                case 3:
                    TriggerScene.MoveTo(self, rng.Range(-6f, 6f), rng.Range(-6f, 6f));
                    break;
                case 4:
                    self.GetRequiredComponent<TriggerVolume>().ResolveOverlapsNow();
                    break;
                case 5:
                    Spawn().GetRequiredComponent<TriggerVolume>().ResolveOverlapsNow();
                    break;
            }
        }

        GameObject Spawn()
        {
            var item = Silent(scene, $"V{items.Count}", rng.Range(-6f, 6f), rng.Range(-6f, 6f), rng.Range(0.2f, 3f));
            // a fifth of the crowd is oversized for the grid; a quarter listens to nothing
            if (rng.Range(0, 5) == 0)
            {
                item.GetRequiredComponent<BoxTrigger>().Size = new Vector2(30f, 1f);
            }
            ReactingListener? listener = rng.Range(0, 4) switch
            {
                0 => null,
                1 => new EnterListener(),
                2 => new StayExitListener(),
                _ => new FullListener(),
            };
            if (listener is not null)
            {
                Listen(log, item, listener).GetRequiredComponent<ReactingListener>().Reaction = other => React(item, other);
            }
            items.Add(item);
            return item;
        }

        for (int i = 0; i < 60; i++)
        {
            Spawn();
        }
        for (int pass = 0; pass < 80; pass++)
        {
            foreach (var item in items.Where(i => !i.IsDestroyed).ToArray())
            {
                switch (rng.Range(0, 12))
                {
                    case < 4:
                        var p = item.transform.localPosition;
                        TriggerScene.MoveTo(item, p.X + rng.Range(-1f, 1f), p.Y + rng.Range(-1f, 1f));
                        break;
                    case 4:
                        item.SetActive(!item.activeSelf);
                        break;
                }
            }
            log.Add($"pass {pass}");
            scene.Step();
        }

        Assert.InRange(log.Count, 1000, int.MaxValue);
        Assert.Equal("2cd69443403c6271", Fingerprint(log));
    }

    private static GameObject Silent(TriggerScene scene, string name, float x, float y, float size)
    {
        var item = new GameObject(name);
        item.transform.localPosition = new Vector3(x, y, 0f);
        item.AddComponent(new BoxTrigger { Size = new Vector2(size) });
        scene.Runtime.World.Attach(item, "Test");
        return item;
    }

    private static GameObject Shot(TriggerScene scene, string name, float x)
    {
        var item = Silent(scene, name, x, 0f, 1f);
        var volume = item.GetRequiredComponent<BoxTrigger>();
        volume.Layer = 1;
        volume.CollidesWith = 1u;
        return item;
    }

    private static GameObject Listen(List<string> log, GameObject item, ReactingListener listener)
    {
        listener.Log = log;
        item.AddComponent(listener);
        return item;
    }

    /// <summary>FNV-1a over the log's lines, so a reordering anywhere in thousands of callbacks shows.</summary>
    private static string Fingerprint(List<string> log)
    {
        ulong hash = 14695981039346656037UL;
        foreach (var line in log)
        {
            foreach (char c in line + "\n")
            {
                hash = (hash ^ c) * 1099511628211UL;
            }
        }
        return hash.ToString("x16");
    }

    private abstract class ReactingListener : Behaviour
    {
        public List<string> Log { get; set; } = null!;

        public Action<TriggerVolume>? Reaction { get; set; }

        protected void Heard(string kind, TriggerVolume other)
        {
            Log.Add($"{name} {kind} {other.name}");
            Reaction?.Invoke(other);
        }
    }

    private sealed class EnterListener : ReactingListener
    {
        public override void OnTriggerEnter(TriggerVolume other) => Heard("enter", other);
    }

    private sealed class StayExitListener : ReactingListener
    {
        public override void OnTriggerStay(TriggerVolume other) => Heard("stay", other);

        public override void OnTriggerExit(TriggerVolume other) => Heard("exit", other);
    }

    private sealed class FullListener : ReactingListener
    {
        public override void OnTriggerEnter(TriggerVolume other) => Heard("enter", other);

        public override void OnTriggerStay(TriggerVolume other) => Heard("stay", other);

        public override void OnTriggerExit(TriggerVolume other) => Heard("exit", other);
    }
}
