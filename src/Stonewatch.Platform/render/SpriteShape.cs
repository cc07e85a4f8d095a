namespace Stonewatch.Platform.Render;

/// <summary>What a <see cref="SpriteRenderer"/> draws over its box.</summary>
public enum SpriteShape : byte
{
    /// <summary>The atlas sprite named by <see cref="SpriteRenderer.sprite"/>, tinted by its colour.</summary>
    Sprite,

    /// <summary>A filled rectangle.</summary>
    Rect,

    /// <summary>A filled circle as wide as the box.</summary>
    Circle,

    /// <summary>A rectangle with round ends along its longer side: limbs, torsos, shafts.</summary>
    Capsule,
}
