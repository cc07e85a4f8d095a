using Stonewatch.Battle.Sim;

namespace Stonewatch.Desktop;

/// <summary>A parsed simulate command line: the battle, how many runs, and where the event logs go.</summary>
internal sealed record SimulateOptions(SimulationSetup Setup, int Runs, string? LogFile);
