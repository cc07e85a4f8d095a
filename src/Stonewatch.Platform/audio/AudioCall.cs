namespace Stonewatch.Platform.Audio;

/// <summary>One call a <see cref="RecordingAudioBackend"/> received; <see cref="Clip"/> is null for calls that name none.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, string? Clip, float Volume, bool Loop);
