using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Tests.Platform.Physics;

/// <summary>A runtime with objects that carry one volume and a recorder each; events read "A enter B".</summary>
internal sealed class TriggerScene : IDisposable
{
    public TriggerScene(bool strictErrors = true) => Runtime = new Runtime(seed: 1) { StrictErrors = strictErrors };

    public Runtime Runtime { get; }

    public TriggerWorld Triggers => Runtime.Triggers;

    public List<string> Events { get; } = new();

    public GameObject Box(string name, float x, float y, float width = 1f, float height = 1f, string tag = "") =>
        Spawn(name, new Vector2(x, y), new BoxTrigger { Size = new Vector2(width, height) }, tag);

    public GameObject Circle(string name, float x, float y, float radius = 0.5f, string tag = "") =>
        Spawn(name, new Vector2(x, y), new CircleTrigger { Radius = radius }, tag);

    public GameObject Spawn(string name, Vector2 at, TriggerVolume volume, string tag = "")
    {
        var item = new GameObject(name) { tag = tag };
        item.transform.localPosition = new Vector3(at, 0f);
        item.AddComponent(volume);
        item.AddComponent(new TriggerRecorder(this));
        Runtime.World.Attach(item, "Test");
        return item;
    }

    /// <summary>One frame holding exactly one fixed step, so one trigger pass.</summary>
    public void Step() => Runtime.Loop.Tick(Runtime.Clock.fixedDeltaTime);

    /// <summary>The events since the last call, sorted so a pair's two sides read in a fixed order.</summary>
    public string[] TakeEvents()
    {
        var taken = Events.Order(StringComparer.Ordinal).ToArray();
        Events.Clear();
        return taken;
    }

    public static void MoveTo(GameObject item, float x, float y) => item.transform.localPosition = new Vector3(x, y, 0f);

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Writes each trigger callback to its scene's log (copies share it) and runs an optional reaction after it.</summary>
internal sealed class TriggerRecorder(TriggerScene scene) : Behaviour
{
    /// <summary>Called after logging with "enter", "stay" or "exit" and the other volume.</summary>
    public Action<string, TriggerVolume>? Reaction { get; set; }

    public override void OnTriggerEnter(TriggerVolume other) => Record("enter", other);

    public override void OnTriggerStay(TriggerVolume other) => Record("stay", other);

    public override void OnTriggerExit(TriggerVolume other) => Record("exit", other);

    private void Record(string kind, TriggerVolume other)
    {
        scene.Events.Add($"{name} {kind} {other.name}");
        Reaction?.Invoke(kind, other);
    }
}
