namespace Stonewatch.Tests;

/// <summary>The checkout the tests run from, for the committed files they check (assets, docs, tables).</summary>
internal static class Repository
{
    /// <summary>The folder holding Stonewatch.slnx, found upwards from the test binaries.</summary>
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Stonewatch.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException($"No Stonewatch.slnx above {AppContext.BaseDirectory}.");
    }
}
