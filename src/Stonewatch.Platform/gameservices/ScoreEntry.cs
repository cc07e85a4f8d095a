namespace Stonewatch.Platform.GameServices;

/// <summary>One run on a leaderboard: its place (1 is the best), who played it, its score and when it was reported.</summary>
public sealed record ScoreEntry(int Rank, string PlayerName, long Score, DateTime ReportedAt);
