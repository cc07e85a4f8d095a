namespace Stonewatch.Platform.GameServices;

/// <summary>
/// How reporting a score ended. With success, <see cref="Rank"/> is the run's place among the player's own runs
/// (1 is the best), <see cref="IsBest"/> says it beat every earlier run and <see cref="Best"/> is the board's best score.
/// </summary>
public sealed record ScoreReport(ServiceStatus Status, int Rank, bool IsBest, long Best);
