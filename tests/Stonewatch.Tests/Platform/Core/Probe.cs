/*
 * Turns lifecycle callbacks into text entries, so that list order is call order and tests can
 * compare it across several objects.
 */
using Stonewatch.Platform;

namespace Stonewatch.Tests.Platform.Core;

/// <summary>Records each callback it gets, prefixed with its label, into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Replace it before the component is added, as Live does, or early entries may land in this
    /// default list.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    public override void Awake() => Journal.Add(Label + ".Awake");
    public override void OnEnable() => Journal.Add(Label + ".OnEnable");
    public override void Start() => Journal.Add(Label + ".Start");
    public override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");
    public override void Update() => Journal.Add(Label + ".Update");
    public override void LateUpdate() => Journal.Add(Label + ".LateUpdate");
    public override void OnDisable() => Journal.Add(Label + ".OnDisable");
    public override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
