/*
 * Looks up Runtime.Current on each call and hands the arguments unchanged to its EffectSystem, so
 * templates and playing effects belong to that runtime and none are held here.
 */
using System.Numerics;

namespace Stonewatch.Platform.Fx;

/// <summary>Static access to the current runtime's particle effects.</summary>
public static class Effects
{
    public static EffectHandle Play(string name, Vector3 position) => Runtime.Current.Effects.Play(name, position);

    public static EffectHandle Attach(string name, GameObject parent) => Runtime.Current.Effects.Attach(name, parent);

    public static void Register(ParticleTemplate template) => Runtime.Current.Effects.Register(template);

    public static void StopAll(bool clear = false) => Runtime.Current.Effects.StopAll(clear);
}
