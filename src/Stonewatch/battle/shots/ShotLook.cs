using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle.Shots;

/// <summary>How a projectile looks: its parts, built on the template's "Look" child, which points along +x.</summary>
internal sealed record ShotLook
{
    /// <summary>A soft light behind the shot; it stays still when the parts spin.</summary>
    public ShotPart? Glow { get; init; }

    /// <summary>The parts sit on a "Spin" child that turns a full circle every 0.2 s, restarting square each flight.</summary>
    public bool Spins { get; init; }

    public ShotPart[] Parts { get; init; } = [];

    public void Build(GameObject look)
    {
        Glow?.AddTo(look);
        var holder = Spins ? look.AddChild("Spin", new RotateObject()) : look;
        foreach (var part in Parts)
        {
            part.AddTo(holder);
        }
    }
}
