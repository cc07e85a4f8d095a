using System.Numerics;

namespace Stonewatch.Platform.Fx;

/// <summary>One live particle, in world units and seconds.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float Spin;
}
