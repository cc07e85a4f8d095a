namespace SfxSynth;

/// <summary>A small Schroeder reverb: eight parallel damped combs into four all-passes.</summary>
internal static class Reverb
{
    // delays with no common factors, so the echoes never line up into a flutter; eight combs make the tail dense
    // enough that it does not colour a held note it sounds under
    private static readonly double[] combs = [0.0253, 0.0269, 0.0290, 0.0307, 0.0322, 0.0338, 0.0353, 0.0367];
    private static readonly double[] allPasses = [0.0126, 0.0100, 0.0077, 0.0051];
    private const double all_pass_gain = 0.5;

    public static void Apply(Room room, double[] mix, int sampleRate)
    {
        var wet = new double[mix.Length];
        double damp = Math.Exp(-2 * Math.PI * room.Damping / sampleRate);
        foreach (double delaySeconds in combs)
        {
            int delay = (int)(delaySeconds * sampleRate);
            double feedback = Math.Pow(10, -3 * delaySeconds / room.Seconds);
            var line = new double[delay];
            double filtered = 0;
            for (int i = 0; i < mix.Length; i++)
            {
                double output = line[i % delay];
                filtered = (output * (1 - damp)) + (filtered * damp);
                line[i % delay] = mix[i] + (filtered * feedback);
                wet[i] += output / combs.Length;
            }
        }
        foreach (double delaySeconds in allPasses)
        {
            int delay = (int)(delaySeconds * sampleRate);
            var line = new double[delay];
            for (int i = 0; i < wet.Length; i++)
            {
                double delayed = line[i % delay];
                double input = wet[i] + (delayed * all_pass_gain);
                line[i % delay] = input;
                wet[i] = delayed - (input * all_pass_gain);
            }
        }
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = (mix[i] * (1 - room.Mix)) + (wet[i] * room.Mix * 2);
        }
    }
}
