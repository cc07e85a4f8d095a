namespace Stonewatch.Services;

/// <summary>How a rewarded video ended: only <see cref="Finished"/> pays.</summary>
public enum VideoResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
