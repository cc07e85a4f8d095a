namespace Stonewatch.Platform.Files;

/// <summary>The desktop families whose per-user data folders differ.</summary>
internal enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
