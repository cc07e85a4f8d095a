namespace Stonewatch.Platform.Physics;

/// <summary>What the broad phase knows of one volume during a pass: its shape and its layer filter.</summary>
internal readonly struct TriggerProxy(WorldShape shape, uint layerBit, uint collidesWith)
{
    public readonly WorldShape Shape = shape;
    public readonly uint LayerBit = layerBit;
    public readonly uint CollidesWith = collidesWith;

    public static TriggerProxy Of(TriggerVolume volume) => new(volume.ReadShape(), volume.LayerBit, volume.CollidesWith);

    /// <summary>Each side must accept the other's layer; the cheap test, made before any geometry.</summary>
    public bool Accepts(in TriggerProxy other) => (CollidesWith & other.LayerBit) != 0 && (other.CollidesWith & LayerBit) != 0;
}
