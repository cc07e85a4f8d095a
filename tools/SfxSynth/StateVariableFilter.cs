/*
 * Low and High both go through Step, which advances the two stored states by one sample, so an
 * instance serves one signal, fed in order, with one call per sample.
 */
namespace SfxSynth;

/// <summary>A two-pole filter whose cutoff may change every sample without blowing up (the trapezoidal form).</summary>
internal sealed class StateVariableFilter
{
    private double ic1, ic2;

    public double Low(double x, double cutoff, double q, int sampleRate) => Step(x, cutoff, q, sampleRate).Low;

    public double High(double x, double cutoff, double q, int sampleRate)
    {
        var (low, band) = Step(x, cutoff, q, sampleRate);
        // Taking the damped band and the low part from the input leaves the highs.
        return x - (band / q) - low;
    }

    private (double Low, double Band) Step(double x, double cutoff, double q, int sampleRate)
    {
        // The cap, 19845 Hz at 44100, keeps the tangent short of its pole at half the sample rate.
        double g = Math.Tan(Math.PI * Math.Min(cutoff, sampleRate * 0.45) / sampleRate);
        double k = 1 / q;
        double a1 = 1 / (1 + (g * (g + k)));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - ic2;
        double v1 = (a1 * ic1) + (a2 * v3);
        double v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2 * v1) - ic1;
        ic2 = (2 * v2) - ic2;
        return (v2, v1);
    }
}
