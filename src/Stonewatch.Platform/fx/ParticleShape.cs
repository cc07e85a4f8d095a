namespace Stonewatch.Platform.Fx;

/// <summary>How each particle of an effect is drawn.</summary>
public enum ParticleShape
{
    Circle,
    Square,

    /// <summary>The atlas sprite named by <see cref="ParticleTemplate.SpriteName"/>, tinted by the particle's colour.</summary>
    Sprite,
}
