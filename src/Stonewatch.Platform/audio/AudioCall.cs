namespace Stonewatch.Platform.Audio;

/// <summary>
/// One call a <see cref="RecordingAudioBackend"/> received; <see cref="Clip"/> is null for calls that name none.
/// <see cref="Pitch"/> and <see cref="Voice"/> belong to one-shots (1 and -1 for the others).
/// </summary>
public readonly record struct AudioCall(AudioCallKind Kind, string? Clip, float Volume, bool Loop, float Pitch = 1f, int Voice = -1);
