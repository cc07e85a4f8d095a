using Stonewatch.Battle.Sim;

namespace Stonewatch.Desktop;

/// <summary>A parsed simulate command line: the battle, how many runs, where the event logs go and the tables fought on (null: the shipped ones).</summary>
internal sealed record SimulateOptions(SimulationSetup Setup, int Runs, string? LogFile, string? TablesDir = null);
