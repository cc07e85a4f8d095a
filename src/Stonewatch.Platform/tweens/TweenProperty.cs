namespace Stonewatch.Platform.Tweens;

/// <summary>What a tween writes each frame.</summary>
internal enum TweenProperty
{
    Position,
    Scale,
    Rotation,
    Alpha,
    Fill,
    Color,
    Turn,
    Float,
}
