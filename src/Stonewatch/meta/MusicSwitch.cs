using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Meta;

/// <summary>
/// The music switch applied to the music player: off silences it at once, on fades it up to full over a second.
/// The track plays on either way, so switching back on brings back what was playing.
/// </summary>
internal sealed class MusicSwitch
{
    private const float fade_seconds = 1f;

    private Tweener? fade;

    public void Apply(bool on)
    {
        fade?.Kill();
        fade = null;
        var music = Runtime.Current.Audio.Music;
        if (!on)
        {
            music.volume = 0f;
            return;
        }
        // real time, so a paused or doubled game fades in the same second
        fade = Tween.Float(music.volume, 1f, fade_seconds, value => music.volume = value, realTime: true);
    }
}
