/*
 * Reads the WAV files with a small parser of its own and measures their format, length and level
 * against limits for each kind of sound. The Sounds table drives the tests: it gives the expected
 * names and kinds, and Names is drawn from it. Further tests hold the table, the recipes and the
 * folder to the same set of names, and render each recipe again to compare it with the committed
 * samples. Adding a sound therefore means changing all three together.
 */
using System.Buffers.Binary;
using System.Text;
using SfxSynth;

namespace Stonewatch.Tests.Assets;

/// <summary>Checks the committed effect sounds (assets/audio/sfx) as a player would hear them, and that each is what its recipe makes.</summary>
public sealed class EffectSoundTests
{
    private static readonly string folder = Path.Combine(Repository.Root, "assets", "audio", "sfx");

    // the names the game plays the sounds by, with what each is for
    public static TheoryData<string, SoundKind> Sounds => new()
    {
        { "ui_press", SoundKind.Control }, { "ui_click", SoundKind.Control }, { "ui_open", SoundKind.Control }, { "ui_close", SoundKind.Control },
        { "sfx_bow", SoundKind.Effect }, { "sfx_bolt", SoundKind.Effect }, { "sfx_spell", SoundKind.Effect },
        { "sfx_blade_throw", SoundKind.Effect }, { "sfx_sword", SoundKind.Effect }, { "sfx_charge", SoundKind.Effect },
        { "sfx_hit_arrow", SoundKind.Effect }, { "sfx_hit_bolt", SoundKind.Effect }, { "sfx_hit_spell", SoundKind.Effect },
        { "sfx_hit_blade", SoundKind.Effect }, { "sfx_hit_sword", SoundKind.Effect }, { "sfx_hit_heavy", SoundKind.Effect },
        { "sfx_enemy_death", SoundKind.Effect }, { "sfx_boss_roar", SoundKind.Effect }, { "sfx_wall_hit", SoundKind.Effect }, { "sfx_wall_low", SoundKind.Effect },
        { "sfx_coin", SoundKind.Effect }, { "sfx_gem", SoundKind.Effect }, { "sfx_count", SoundKind.Control }, { "SFX_ADReward", SoundKind.Effect },
        { "SFX_Win", SoundKind.Sting }, { "SFX_Lose", SoundKind.Sting }, { "SFX_BattleEnd", SoundKind.Sting },
        { "sfx_level_up", SoundKind.Effect }, { "sfx_upgrade", SoundKind.Effect }, { "sfx_card_turn", SoundKind.Control }, { "sfx_rare_summon", SoundKind.Effect },
    };

    [Theory, MemberData(nameof(Sounds))]
    public void Sound_is_audible_unclipped_and_as_long_and_loud_as_its_kind(string name, SoundKind kind)
    {
        var wav = Wav.Read(Path.Combine(folder, name + ".wav"));
        Assert.True(wav is { Format: 1, Channels: 1, SampleRate: 44100, Bits: 16 },
            $"{name} is format {wav.Format}, {wav.Channels} channels, {wav.SampleRate} Hz, {wav.Bits} bits; the game expects 16-bit mono 44100 Hz PCM.");

        var (shortest, longest, loudestDb) = kind switch
        {
            SoundKind.Control => (0.05, 0.4, -9.0),   // clicks heard all the time stay short and soft
            SoundKind.Effect => (0.05, 2.5, -3.0),
            _ => (1.0, 3.0, -3.0),
        };
        // The file is known to be mono by now, so samples are frames: 22050 of them at 44100 Hz
        // last 0.5 seconds.
        double seconds = (double)wav.Samples.Length / wav.SampleRate;
        Assert.InRange(seconds, shortest, longest);

        // Dividing by 32768.0 brings 16-bit samples into -1 to 1 and works in doubles, so even
        // -32768 has an absolute value, 1.0.
        double peak = wav.Samples.Max(s => Math.Abs(s / 32768.0));
        double rms = Math.Sqrt(wav.Samples.Average(s => s / 32768.0 * (s / 32768.0)));
        // Silence has to fail before the level check below, where the logarithm of a zero peak
        // would be minus infinity.
        Assert.True(rms > 0.02, $"{name} is all but silent (RMS {rms:0.0000}).");
        Assert.True(peak <= 0.98, $"{name} clips (peak {peak:0.000}).");
        // Full scale is 0 dB, so an effect's -3 dB is a peak near 0.71, and the 1 dB either way
        // admits about 0.63 to 0.79. A control at -9 dB may peak from about 0.32 to 0.40.
        Assert.InRange(20 * Math.Log10(peak), loudestDb - 1, loudestDb + 1);
    }

    [Fact]
    public void Recipes_the_folder_and_the_game_name_the_same_sounds()
    {
        // The three lists are compared in order, so they share one ordinal sort, in which the
        // names starting with SFX_ come before those in lower case. A name listed twice also
        // breaks the match.
        var files = Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        var recipes = Recipes.All.Select(r => r.Name).Order(StringComparer.Ordinal);
        var played = Sounds.Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        Assert.Equal(recipes, files);
        Assert.Equal(played, recipes);
        Assert.All(Sounds, row => Assert.Equal((SoundKind)row[1], Recipes.All.Single(r => r.Name == (string)row[0]).Kind));
    }

    public static TheoryData<string> Names => new(Sounds.Select(row => (string)row[0]));

    [Theory, MemberData(nameof(Names))]
    public void Committed_file_is_what_its_recipe_renders_now(string name)
    {
        short[] committed = Wav.Read(Path.Combine(folder, name + ".wav")).Samples;
        // The render goes through the encoder and the same parser as the file, so both sides are
        // compared as 16-bit samples.
        short[] rendered = Wav.Parse(WavFile.Encode(Synthesizer.Render(Recipes.All.Single(r => r.Name == name)), Synthesizer.SampleRate)).Samples;
        // Lengths are compared first because Zip stops at the shorter list and would miss a cut or
        // added tail.
        Assert.True(committed.Length == rendered.Length, $"{name} has changed length; run tools/SfxSynth to write it again.");
        // a step or two of rounding is the maths library, not the recipe
        int worst = committed.Zip(rendered, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 2, $"{name} differs from its recipe by {worst} steps; run tools/SfxSynth to write it again.");
    }

    private sealed record Wav(int Format, int Channels, int SampleRate, int Bits, short[] Samples)
    {
        public static Wav Read(string path) => Parse(File.ReadAllBytes(path));

        // walks the chunks rather than assuming a 44-byte header, so a file with extra chunks still reads
        public static Wav Parse(byte[] bytes)
        {
            Assert.True(Encoding.ASCII.GetString(bytes, 0, 4) == "RIFF" && Encoding.ASCII.GetString(bytes, 8, 4) == "WAVE", "not a RIFF WAVE file");
            int format = 0, channels = 0, rate = 0, bits = 0;
            short[]? samples = null;
            // The first 12 bytes are the RIFF header checked above; the loop goes on while a whole
            // 8-byte chunk header, id and size, still fits.
            for (int at = 12; at + 8 <= bytes.Length;)
            {
                string id = Encoding.ASCII.GetString(bytes, at, 4);
                int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
                // A size that runs past the end of the file makes the slice throw, so a truncated
                // file fails its test.
                var body = bytes.AsSpan(at + 8, size);
                if (id == "fmt ")
                {
                    format = BinaryPrimitives.ReadInt16LittleEndian(body);
                    channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                    rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                    // Bits per sample sit at offset 14 of the chunk; the six bytes before them,
                    // byte rate and block align, are not needed.
                    bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                }
                else if (id == "data")
                {
                    // Two bytes a sample are assumed here whatever the format chunk says; the
                    // audibility test checks for 16 bits itself.
                    samples = new short[size / 2];
                    for (int i = 0; i < samples.Length; i++)
                    {
                        samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                    }
                }
                // RIFF chunks are padded to an even length that the size leaves out: a 5-byte body
                // moves on by 8 + 5 + 1 = 14.
                at += 8 + size + (size & 1);
            }
            // Callers take a maximum and an average of the samples, which would throw on an empty
            // array.
            Assert.True(samples is { Length: > 0 }, "the file has no samples");
            return new Wav(format, channels, rate, bits, samples);
        }
    }
}
