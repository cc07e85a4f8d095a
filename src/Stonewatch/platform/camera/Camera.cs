namespace Stonewatch.Platform.Camera;

/// <summary>Static access to the current runtime's world camera, with the usual engine name.</summary>
public static class Camera
{
    public static WorldCamera main => Runtime.Current.Camera;
}
