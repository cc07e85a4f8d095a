using Stonewatch.Platform.GameServices;

namespace Stonewatch.Tests.Platform.GameServices;

/// <summary>A slot folder the player types or pastes, taken as outside input.</summary>
public sealed class CloudFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // chosen path (DATA is the data folder) -> the folder used, relative to the data folder
    [Theory]
    [InlineData("  \"DATA/sync/\"  ", "sync")]        // blanks, quotes and a trailing separator from a paste
    [InlineData("sync", "sync")]                       // relative: inside the data folder
    [InlineData("a/../b/./c", "b/c")]                  // dots collapsed
    [InlineData("DATA//sync", "sync")]
    public void A_chosen_folder_is_normalised(string chosen, string expected)
    {
        Assert.True(CloudFolder.TryNormalise(chosen.Replace("DATA", temp.Path), temp.Path, out string folder, out string refusal), refusal);
        Assert.Equal(Path.Combine(temp.Path, expected), folder);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("   ")]
    [InlineData("\"\"")]
    [InlineData("sync\0/x")]   // a control character
    [InlineData("PlayerData")] // a file, not a folder
    public void A_path_that_names_no_usable_folder_is_refused(string? chosen)
    {
        File.WriteAllText(Path.Combine(temp.Path, "PlayerData"), "{}");
        Assert.False(CloudFolder.TryNormalise(chosen, temp.Path, out string folder, out string refusal));
        Assert.Equal("", folder);
        Assert.NotEmpty(refusal);
    }

    [Fact]
    public void A_tilde_is_the_home_folder()
    {
        Assert.True(CloudFolder.TryNormalise("~/Sync", temp.Path, out string folder, out _));
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Sync"), folder);
    }
}
