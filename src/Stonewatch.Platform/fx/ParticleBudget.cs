namespace Stonewatch.Platform.Fx;

/// <summary>The particles alive across every effect, against the most there may be at once.</summary>
internal sealed class ParticleBudget(int max)
{
    public int Max { get; set; } = max;

    public int Live { get; private set; }

    public bool Full => Live >= Max;

    public void Born() => Live++;

    public void Gone(int particles) => Live -= particles;
}
