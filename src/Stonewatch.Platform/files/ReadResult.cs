namespace Stonewatch.Platform.Files;

/// <summary>
/// What <see cref="FileStore.Read"/> found. <see cref="Text"/> is set for <see cref="ReadStatus.Loaded"/> and
/// <see cref="ReadStatus.LoadedFromBackup"/>; <see cref="MovedAside"/> lists every rejected file, under the name it
/// was kept as, so the game can tell the player where it went.
/// </summary>
public sealed record ReadResult(ReadStatus Status, string? Text, IReadOnlyList<string> MovedAside, string? Error);
