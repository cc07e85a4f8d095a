namespace Stonewatch.Platform.Devices;

/// <summary>A short camera shake standing in for a vibration on a device that has no motor.</summary>
/// <param name="Seconds">How long the shake lasts.</param>
/// <param name="Magnitude">Largest offset of the camera, in world units.</param>
public readonly record struct ShakeRequest(float Seconds, float Magnitude);
