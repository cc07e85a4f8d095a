/*
 * Measures each committed track and holds its figures against fixed limits. The tests ask Measure
 * for a track by name; the first request decodes the file and later ones get the same Measured
 * record from a shared static cache, so the tests may run in any order. Decode makes one pass over
 * the samples, keeping running totals and a short ring of the latest samples.
 */
using System.Collections.Concurrent;
using NVorbis;

namespace Stonewatch.Tests.Assets;

/// <summary>Checks the committed music (assets/audio/music, rendered by tools/Composer/render.sh) as the game will play
/// it: each track decodes to its end, lasts a loop's length, is heard, never clips, starts and ends at silence so
/// playing it again does not click, and sits at the others' loudness.</summary>
public sealed class MusicTrackTests
{
    private static readonly string music = Path.Combine(Repository.Root, "assets", "audio", "music");
    /// <summary>
    /// GetOrAdd may build two Lazy objects in a race but hands out only the stored one, so a track
    /// is decoded once. A failed decode is kept too: each later test of that track gets the same
    /// exception.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Measured>> measured = new();

    // the names the game looks the tracks up by
    private static readonly string[] names = ["bgm_lobby_1", "bgm_lobby_2", "bgm_battle_1", "bgm_battle_2"];

    public static TheoryData<string> Tracks => new(names);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Track_decodes_whole_and_lasts_a_loop(string name)
    {
        var track = Measure(name);
        Assert.Equal(44100, track.SampleRate);
        Assert.True(track.Frames > 0 && track.Frames == track.DeclaredFrames,
            $"{name}.ogg decoded {track.Frames} of the {track.DeclaredFrames} sample frames it declares.");
        Assert.InRange(track.Seconds, 60.0, 125.0);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Track_is_heard_without_clipping(string name)
    {
        var track = Measure(name);
        Assert.True(track.Rms > 0.05, $"{name}.ogg is too quiet to hear over the battle: RMS {track.Rms:F4}.");
        Assert.True(track.Peak < 0.99, $"{name}.ogg reaches {track.Peak:F3} of full scale, so it clips.");
        // Multiplied out to stay in whole numbers: fewer than one sample in 100,000 may reach
        // 0.95. A 60 s stereo track has 5,292,000 samples, so 52 pass and 53 fail.
        Assert.True(track.NearFullScale * 100_000L < track.Frames * track.Channels,
            $"{name}.ogg has {track.NearFullScale} samples at full scale: it is squashed against the ceiling.");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Track_starts_and_ends_at_silence(string name)
    {
        var track = Measure(name);
        Assert.True(track.FirstSample < 0.01, $"{name}.ogg starts at {track.FirstSample:F3}, which clicks when it starts again.");
        Assert.True(track.EndPeak < 0.01, $"{name}.ogg is still at {track.EndPeak:F3} in its last 50 ms, so its end is cut off.");
    }

    [Fact]
    public void Tracks_sit_at_a_similar_loudness()
    {
        // RMS becomes decibels below full scale: 0.1 gives -20. The 3 dB allowed below is a ratio
        // of about 1.41 between the loudest and the quietest track.
        var levels = names.ToDictionary(n => n, n => 20 * Math.Log10(Measure(n).Rms));
        double spread = levels.Values.Max() - levels.Values.Min();
        Assert.True(spread <= 3.0,
            "A change of track jumps in loudness: " + string.Join(", ", levels.Select(l => $"{l.Key} {l.Value:F1} dBFS")));
    }

    private sealed record Measured(int SampleRate, int Channels, long Frames, long DeclaredFrames, double Rms, double Peak,
        long NearFullScale, double FirstSample, double EndPeak)
    {
        public double Seconds => Frames / (double)SampleRate;
    }

    private static Measured Measure(string name) =>
        measured.GetOrAdd(name, n => new Lazy<Measured>(() => Decode(n))).Value;

    /// <summary>Decodes the whole file once, keeping only the figures the tests read (a track held as samples is
    /// tens of megabytes).</summary>
    private static Measured Decode(string name)
    {
        string path = Path.Combine(music, name + ".ogg");
        Assert.True(File.Exists(path), $"{path} is missing; tools/Composer/render.sh renders it.");
        using var vorbis = new VorbisReader(path);
        int channels = vorbis.Channels;
        // Fifty milliseconds of whole frames: 44100 / 20 = 2205 frames, or 4410 floats in stereo.
        int endLength = vorbis.SampleRate / 20 * channels;
        var end = new float[endLength];
        var buffer = new float[4096 * channels];
        long samples = 0, nearFull = 0;
        // A first of -1 means nothing has been read yet; the result turns it into 0 if the file
        // holds no samples.
        double squares = 0, peak = 0, first = -1;
        int read;
        while ((read = vorbis.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            if (first < 0)
            {
                first = Math.Abs(buffer[0]);
            }
            for (int i = 0; i < read; i++)
            {
                double s = Math.Abs(buffer[i]);
                squares += s * s;
                peak = Math.Max(peak, s);
                nearFull += s >= 0.95 ? 1 : 0;
                // samples counts what came before this buffer, so the index is the position in the
                // track, wrapped. The ring ends up holding the last 50 ms out of order, which does
                // not matter for a peak.
                end[(samples + i) % endLength] = buffer[i];
            }
            samples += read;
        }
        double endPeak = end.Max(s => Math.Abs(s));
        return new Measured(vorbis.SampleRate, channels, samples / channels, vorbis.TotalSamples,
            Math.Sqrt(squares / Math.Max(samples, 1)), peak, nearFull, Math.Max(first, 0), endPeak);
    }
}
