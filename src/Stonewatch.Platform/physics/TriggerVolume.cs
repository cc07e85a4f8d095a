using System.Numerics;

namespace Stonewatch.Platform.Physics;

/// <summary>
/// An axis-aligned trigger area on its object, in world x/y (z only orders drawing; rotation is ignored).
/// While enabled on an active object it takes part in the trigger pass after each fixed step, and every live
/// behaviour of its object hears <see cref="Behaviour.OnTriggerEnter"/>, Stay and Exit naming the other volume.
/// Two volumes pair when each one's <see cref="CollidesWith"/> holds the other's <see cref="Layer"/>; volumes
/// on the same object never pair.
/// </summary>
public abstract class TriggerVolume : Behaviour
{
    private int layer;

    private protected TriggerVolume()
    {
    }

    /// <summary>
    /// The shape's centre relative to the object's position, in local units: scaled by the world scale, and
    /// mirrored by a negative one so a flipped figure's volume flips with its art.
    /// </summary>
    public Vector2 Offset { get; set; }

    /// <summary>One of 32 layers, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A trigger layer is 0 to 31.");
    }

    /// <summary>The layers this volume overlaps, one bit per layer; every layer by default.</summary>
    public uint CollidesWith { get; set; } = uint.MaxValue;

    internal uint LayerBit => 1u << layer;

    /// <summary>This activation's id in its trigger world; 0 while the volume takes no part.</summary>
    internal int Serial { get; set; }

    internal int Slot { get; set; } = -1;

    internal TriggerWorld? Registry { get; set; }

    /// <summary>
    /// Delivers Enter at once for every overlap not yet entered, without waiting for a fixed step: for a volume
    /// that lives a single frame (a slash). Later passes continue those overlaps with Stay and Exit.
    /// Returns how many overlaps were entered; 0 when the volume is not enabled on an active object.
    /// </summary>
    public int ResolveOverlapsNow() => Serial == 0 ? 0 : Registry!.Resolve(this);

    public sealed override void OnEnable()
    {
        Registry = Runtime.Current.Triggers;
        Registry.Add(this);
    }

    public sealed override void OnDisable()
    {
        if (Serial != 0)
        {
            Registry!.Remove(this);
        }
    }

    internal abstract WorldShape ReadShape();

    /// <summary>The shape's world centre and the world scale's size, read from the transform now.</summary>
    private protected (Vector2 Center, Vector2 Scale) ReadPlacement()
    {
        var t = transform;
        var position = t.position;
        var scale = t.lossyScale;
        var center = new Vector2(position.X + Offset.X * scale.X, position.Y + Offset.Y * scale.Y);
        return (center, new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        Serial = 0;
        Slot = -1;
        Registry = null;
    }
}
