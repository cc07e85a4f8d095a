namespace Stonewatch.Platform.GameServices;

/// <summary>One unlocked achievement and the local time it was first unlocked.</summary>
public sealed record AchievementUnlock(string Id, DateTime UnlockedAt);
