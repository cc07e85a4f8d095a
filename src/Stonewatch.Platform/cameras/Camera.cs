namespace Stonewatch.Platform.Cameras;

/// <summary>Static access to the current runtime's world camera, with the usual engine name.</summary>
public static class Camera
{
    public static WorldCamera main => Runtime.Current.Camera;
}
