namespace Stonewatch.Platform.Files;

/// <summary>
/// Finds the per-user folder the game keeps its files in: an explicit path (the --data-dir option) first, then
/// the STONEWATCH_DATA_DIR variable, then the platform's usual place for application data.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "STONEWATCH_DATA_DIR";
    private const string app_folder = "Stonewatch";

    /// <summary>The absolute folder path for this machine; nothing is created here (the store does that on first use).</summary>
    public static string Resolve(string? explicitPath = null) =>
        Resolve(explicitPath, CurrentPlatform(), Environment.GetEnvironmentVariable);

    internal static string Resolve(string? explicitPath, HostPlatform platform, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            return Path.GetFullPath(explicitPath);
        }
        if (Variable(environment, EnvironmentVariable) is { } fromEnvironment)
        {
            return Path.GetFullPath(fromEnvironment);
        }
        return platform switch
        {
            HostPlatform.Windows => Path.Combine(
                Variable(environment, "APPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
                app_folder),
            HostPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", app_folder),
            _ => Path.Combine(XdgDataHome(environment) ?? Path.Combine(Home(environment), ".local", "share"), app_folder),
        };
    }

    // the XDG rules ignore a relative XDG_DATA_HOME
    private static string? XdgDataHome(Func<string, string?> environment) =>
        Variable(environment, "XDG_DATA_HOME") is { } path && Path.IsPathRooted(path) ? path : null;

    private static string Home(Func<string, string?> environment) =>
        Variable(environment, "HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? Variable(Func<string, string?> environment, string name) =>
        environment(name) is { Length: > 0 } value && !string.IsNullOrWhiteSpace(value) ? value : null;

    private static HostPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;
}
