namespace SfxSynth;

/// <summary>Renders a recipe to samples in -1..1 at <see cref="SampleRate"/>, normalised to its kind's peak.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    // a short fade at the very end, so a tail cut at the last sample never clicks
    private const double end_fade_seconds = 0.005;

    // the tail is cut where it has fallen 60 dB below the peak, past which nobody hears it over a battle
    private const double audible = 0.001;

    public static float[] Render(Sound sound)
    {
        double dry = sound.Voices.Max(v => v.End);
        double seconds = dry + (sound.Room?.Seconds ?? 0);
        var mix = new double[(int)Math.Ceiling(seconds * SampleRate)];
        for (int i = 0; i < sound.Voices.Length; i++)
        {
            // each layer its own noise, so a layer added after the others leaves their noise as it was
            AddVoice(sound.Voices[i], new Random((sound.Seed * 101) + i), mix);
        }
        if (sound.Room is { } room)
        {
            Reverb.Apply(room, mix, SampleRate);
        }
        BlockDc(mix);
        mix = TrimTail(mix);
        int fade = (int)(end_fade_seconds * SampleRate);
        for (int i = 0; i < fade && i < mix.Length; i++)
        {
            mix[mix.Length - 1 - i] *= (double)i / fade;
        }
        return Normalise(mix, Math.Pow(10, sound.PeakDb / 20));
    }

    private static void AddVoice(Voice voice, Random noise, double[] mix)
    {
        int first = (int)(voice.Start * SampleRate);
        int count = Math.Min((int)Math.Ceiling(voice.Envelope.Length * SampleRate), mix.Length - first);
        double slide = voice.SlideSeconds > 0 ? voice.SlideSeconds : voice.Envelope.Length;
        double phase = 0, held = (noise.NextDouble() * 2) - 1;
        var low = new StateVariableFilter();
        var high = new StateVariableFilter();
        for (int n = 0; n < count; n++)
        {
            double t = (double)n / SampleRate;
            double along = Math.Min(t / voice.Envelope.Length, 1);
            double frequency = Sweep(voice.Frequency, voice.SlideTo, Math.Min(t / slide, 1));
            if (voice.Vibrato > 0)
            {
                frequency *= Math.Pow(2, voice.Vibrato / 12 * Math.Sin(2 * Math.PI * voice.VibratoRate * t));
            }
            double step = Math.Min(frequency / SampleRate, 1);
            phase += step;
            bool wrapped = phase >= 1;
            phase -= Math.Floor(phase);
            if (wrapped)
            {
                held = (noise.NextDouble() * 2) - 1;
            }
            double x = voice.Wave switch
            {
                Wave.Square => Square(phase, step, voice.Duty),
                Wave.Saw => (2 * phase) - 1 - PolyBlep(phase, step),
                Wave.Sine => Math.Sin(2 * Math.PI * phase),
                Wave.Triangle => (4 * Math.Abs(phase - 0.5)) - 1,
                _ => held,
            };
            if (voice.LowPass > 0)
            {
                x = low.Low(x, Sweep(voice.LowPass, voice.LowPassTo, along), voice.Resonance, SampleRate);
            }
            if (voice.HighPass > 0)
            {
                x = high.High(x, Sweep(voice.HighPass, voice.HighPassTo, along), voice.Resonance, SampleRate);
            }
            double level = voice.Envelope.Level(t) * voice.Gain;
            if (voice.Tremolo > 0)
            {
                level *= 1 - (voice.Tremolo * (0.5 - (0.5 * Math.Cos(2 * Math.PI * voice.TremoloRate * t))));
            }
            mix[first + n] += x * level;
        }
    }

    // exponential, because pitch and cutoff are heard in octaves rather than in Hz
    private static double Sweep(double from, double to, double along) =>
        to > 0 ? from * Math.Pow(to / from, along) : from;

    private static double Square(double phase, double step, double duty) =>
        (phase < duty ? 1 : -1) + PolyBlep(phase, step) - PolyBlep((phase - duty + 1) % 1, step);

    // rounds off each jump of a square or saw over one sample, which keeps high notes free of aliasing whine
    private static double PolyBlep(double phase, double step)
    {
        if (phase < step)
        {
            double x = phase / step;
            return x + x - (x * x) - 1;
        }
        if (phase > 1 - step)
        {
            double x = (phase - 1) / step;
            return (x * x) + x + x + 1;
        }
        return 0;
    }

    // square waves of uneven duty and noise held at low rates both carry an offset the speaker cannot play
    private static void BlockDc(double[] mix)
    {
        const double pole = 0.9975;   // about 17 Hz at 44100
        double lastIn = 0, lastOut = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            double output = mix[i] - lastIn + (pole * lastOut);
            lastIn = mix[i];
            mix[i] = lastOut = output;
        }
    }

    private static double[] TrimTail(double[] mix)
    {
        double floor = mix.Max(Math.Abs) * audible;
        int length = mix.Length;
        while (length > 1 && Math.Abs(mix[length - 1]) < floor)
        {
            length--;
        }
        return mix[..length];
    }

    private static float[] Normalise(double[] mix, double peak)
    {
        double loudest = mix.Max(Math.Abs);
        if (loudest == 0)
        {
            throw new InvalidOperationException("the recipe renders silence");
        }
        return [.. mix.Select(s => (float)(s * peak / loudest))];
    }
}
