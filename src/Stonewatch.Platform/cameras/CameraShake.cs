using System.Numerics;

namespace Stonewatch.Platform.Cameras;

/// <summary>
/// A fading wobble from a fixed sum of sines: the same shake every time, and no draw from any random source,
/// so shaking never changes what the game's dice roll next.
/// </summary>
internal sealed class CameraShake
{
    private float duration;
    private float magnitude;
    private float elapsed;

    public Vector2 Offset { get; private set; }

    public bool IsRunning => elapsed < duration;

    public void Start(float seconds, float maximum)
    {
        duration = Math.Max(0f, seconds);
        magnitude = Math.Max(0f, maximum);
        elapsed = 0f;
        Offset = Vector2.Zero;
    }

    public void Advance(float seconds)
    {
        if (!IsRunning)
        {
            Offset = Vector2.Zero;
            return;
        }
        elapsed += seconds;
        if (!IsRunning)
        {
            Offset = Vector2.Zero;
            return;
        }
        float fade = 1f - elapsed / duration;
        float turns = elapsed * 2f * MathF.PI;
        // incommensurate frequencies (Hz) keep the path from repeating within a shake; weights sum to 1
        float x = 0.6f * MathF.Sin(turns * 13f) + 0.4f * MathF.Sin(turns * 29f + 1.7f);
        float y = 0.6f * MathF.Sin(turns * 17f + 0.9f) + 0.4f * MathF.Sin(turns * 23f + 2.3f);
        Offset = new Vector2(x, y) * (magnitude * fade);
    }
}
