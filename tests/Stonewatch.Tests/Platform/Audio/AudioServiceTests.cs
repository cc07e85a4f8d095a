/*
 * Checks what the audio service passes on to its backend, by attaching a RecordingAudioBackend and
 * reading the list of calls it keeps. xUnit builds a new instance for each test, so every test has
 * its own runtime and an empty recording. Music goes through one source with a clip, a volume and
 * a playing state, while effects go through PlayOneShot, which gives each play a voice and a
 * pitch. The voice tests step the loop between plays, because repeats within a frame are merged
 * and voices come free as time passes.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Audio;

namespace Stonewatch.Tests.Platform.Audio;

public sealed class AudioServiceTests : IDisposable
{
    /// <summary>
    /// The pitch test builds a second runtime and a RandomSource from this same seed, so the three
    /// must change together.
    /// </summary>
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    private readonly RecordingAudioBackend speakers = new();

    public AudioServiceTests() => runtime.Audio.Backend = speakers;

    private MusicSource Music => runtime.Audio.Music;

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Music_and_effects_reach_the_backend_in_the_order_the_game_played_them()
    {
        Music.clip = "BGM_Lobby_1";
        Music.loop = false;
        Music.volume = 0.5f;
        Music.Play();
        runtime.Audio.PlayOneShot("SFX_Click", 0.8f);
        Music.volume = 0.25f;
        Music.Stop();
        runtime.Audio.PlayOneShot("SFX_Win");

        // Pitch and voice are set to fixed values before comparing, since the service picks them
        // itself. The order and the remaining fields must match exactly.
        Assert.Equal(
            [
                new AudioCall(AudioCallKind.PlayMusic, "BGM_Lobby_1", 0.5f, false),
                new AudioCall(AudioCallKind.PlayOneShot, "SFX_Click", 0.8f, false),
                new AudioCall(AudioCallKind.SetMusicVolume, "BGM_Lobby_1", 0.25f, false),
                new AudioCall(AudioCallKind.StopMusic, null, 0f, false),
                new AudioCall(AudioCallKind.PlayOneShot, "SFX_Win", 1f, false),
            ],
            speakers.Calls.Select(static call => call with { Pitch = 1f, Voice = -1 }));
        Assert.Equal(["SFX_Click", "SFX_Win"], speakers.OneShots());
    }

    [Fact]
    public void A_fade_sends_each_new_volume_once_and_a_volume_set_while_stopped_waits_for_the_next_play()
    {
        Music.volume = 0.1f;
        Music.clip = "BGM_Battle";
        Music.Play();
        // Five volumes are set but two repeat the one before, so only three may reach the backend.
        foreach (float step in new[] { 0.4f, 0.4f, 0.7f, 0.7f, 1f })
        {
            Music.volume = step;
        }
        Music.Stop();
        Music.volume = 0.3f;
        Assert.DoesNotContain(speakers.Calls, call => call.Kind == AudioCallKind.SetMusicVolume && call.Volume == 0.3f);

        Music.Play();

        var volumes = speakers.Calls.Where(call => call.Kind == AudioCallKind.SetMusicVolume).Select(call => call.Volume);
        Assert.Equal([0.4f, 0.7f, 1f], volumes);
        // The new volume travels with the call that starts the music. It is missing from the
        // volume changes listed above, so no separate change was sent for it.
        Assert.Equal(0.3f, speakers.Calls[^1].Volume);
    }

    // volume asked for -> volume played
    [Theory]
    [InlineData(1.5f, 1f)]         // louder than full is full
    [InlineData(-0.2f, 0f)]        // a fade that overshoots below silence
    [InlineData(float.NaN, 0f)]    // a broken tween must not reach the device
    public void Volumes_are_kept_between_silence_and_full(float asked, float played)
    {
        // The same raw value takes two routes, through the music source and as an argument of
        // PlayOneShot, and both must limit it. Math.Clamp alone would not do, as it returns NaN
        // for NaN.
        Music.volume = asked;
        Music.clip = "BGM_Title";
        Music.Play();
        runtime.Audio.PlayOneShot("SFX_Hit", asked);

        Assert.Equal([played, played], speakers.Calls.Select(call => call.Volume));
        Assert.Equal(played, Music.volume);
    }

    [Fact]
    public void Music_stops_playing_when_its_clip_changes_or_a_clip_that_does_not_loop_ends()
    {
        Music.clip = "BGM_Lobby_1";
        Music.Play();
        Assert.True(Music.isPlaying);

        // Assigning another clip is enough to stop the music. The new clip stays silent until Play
        // is called again.
        Music.clip = "BGM_Lobby_2";
        Assert.False(Music.isPlaying);
        Assert.Equal(AudioCallKind.StopMusic, speakers.Calls[^1].Kind);

        Music.loop = false;
        Music.Play();
        speakers.EndMusic();
        Assert.False(Music.isPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_is_a_warning_not_a_sound()
    {
        Music.Play();
        runtime.Audio.PlayOneShot("");

        Assert.Empty(speakers.Calls);
        Assert.False(Music.isPlaying);
        Assert.True(runtime.Log.Contains("without a clip"));
    }

    [Fact]
    public void Without_a_device_the_game_plays_on_in_silence()
    {
        // No backend is assigned to this runtime, so Play is accepted but isPlaying stays false.
        using var silent = new Runtime(seed: 2) { StrictErrors = true };
        var music = silent.Audio.Music;
        music.clip = "BGM_Title";

        music.Play();
        music.volume = 0.5f;
        silent.Audio.PlayOneShot("SFX_Click");

        Assert.False(silent.Audio.HasDevice);
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void Changing_the_backend_stops_the_music_on_the_old_one()
    {
        Music.clip = "BGM_Title";
        Music.Play();
        var next = new RecordingAudioBackend();

        runtime.Audio.Backend = next;

        Assert.False(speakers.IsMusicPlaying);
        Assert.False(Music.isPlaying);
        // The new backend receives no calls, so the music is not carried over and has to be
        // started again.
        Assert.Empty(next.Calls);
    }

    private const float frame = 1f / 60f;

    [Fact]
    public void A_volley_in_one_frame_is_one_voice_and_a_crowd_keeps_to_the_voice_limits()
    {
        // Each frame asks for 100 plays of six clips, and repeats within the frame count once.
        // Four frames therefore give 24 plays rather than 400.
        string[] clips = ["hit_a", "hit_b", "hit_c", "hit_d", "hit_e", "hit_f"];
        for (int f = 0; f < 4; f++)
        {
            for (int i = 0; i < 100; i++)
            {
                runtime.Audio.PlayOneShot(clips[i % clips.Length]);
            }
            // The lower bound matters as well: no clip may lose its last voice to the others in
            // the crowd.
            Assert.All(clips, clip => Assert.InRange(speakers.VoicesHolding(clip), 1, AudioService.MaxVoicesPerClip));
            runtime.Loop.Tick(frame);
        }

        Assert.Equal(4 * clips.Length, speakers.OneShots().Count);
        Assert.Equal(AudioService.MaxVoices, speakers.VoicesUsed);
    }

    [Fact]
    public void One_clip_holds_three_voices_at_most_its_oldest_giving_way()
    {
        for (int f = 0; f < 5; f++)
        {
            runtime.Audio.PlayOneShot("arrow");
            runtime.Loop.Tick(frame);
        }

        // The tick after each play keeps the repeats from merging. Plays four and five then take
        // over voices 0 and 1, the two that started first.
        Assert.Equal([0, 1, 2, 0, 1], speakers.Calls.Select(call => call.Voice));
    }

    [Fact]
    public void With_every_voice_busy_the_oldest_gives_way_and_a_finished_voice_is_free_again()
    {
        // Clips must outlast the filling loop, which takes MaxVoices frames of 1/60 second. With
        // about 30 voices or more, the first clip would end before "late" is played and nothing
        // would have to give way.
        speakers.DefaultClipLength = 0.5f;
        for (int i = 0; i < AudioService.MaxVoices; i++)
        {
            runtime.Audio.PlayOneShot("clip_" + i);
            runtime.Loop.Tick(frame);
        }
        runtime.Audio.PlayOneShot("late");
        Assert.Equal(0, speakers.Calls[^1].Voice);

        // The two ticks add 0.6 seconds, longer than a clip, so even "late" has ended.
        runtime.Loop.Tick(0.3f);
        runtime.Loop.Tick(0.3f);
        runtime.Audio.PlayOneShot("later");

        Assert.Equal(0, speakers.Calls[^1].Voice);   // every voice has ended: the first is free, not the oldest (clip_1)
    }

    [Fact]
    public void Pitch_strays_a_little_the_same_way_every_run_and_draws_nothing_from_the_games_chance()
    {
        // Same seed and same order of plays, so the pitches must agree call by call.
        using var other = new Runtime(seed: 1) { StrictErrors = true };
        var otherSpeakers = new RecordingAudioBackend();
        other.Audio.Backend = otherSpeakers;
        for (int i = 0; i < 20; i++)
        {
            runtime.Audio.PlayOneShot("step");
            runtime.Loop.Tick(frame);
            other.Audio.PlayOneShot("step");
            other.Loop.Tick(frame);
        }

        var pitches = speakers.Calls.Select(call => call.Pitch).ToArray();
        Assert.All(pitches, pitch => Assert.InRange(pitch, 1f - AudioService.PitchSpread, 1f + AudioService.PitchSpread));
        Assert.True(pitches.Distinct().Count() > 10, "every play sounded at one pitch");
        Assert.Equal(pitches, otherSpeakers.Calls.Select(call => call.Pitch));
        // A fresh source with the same seed has drawn nothing yet. An equal next number shows that
        // the twenty plays took none from the game's own source.
        Assert.Equal(new RandomSource(1).Range(0, 1_000_000), runtime.Random.Range(0, 1_000_000));
    }
}
