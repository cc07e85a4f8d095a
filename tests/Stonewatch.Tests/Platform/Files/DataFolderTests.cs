using Stonewatch.Platform.Files;

namespace Stonewatch.Tests.Platform.Files;

public sealed class DataFolderTests
{
    // platform, --data-dir, environment ("NAME=value;...") -> folder
    [Theory]
    [InlineData("Linux", "/games/explicit", "STONEWATCH_DATA_DIR=/games/env", "/games/explicit")]           // the command line beats the variable
    [InlineData("Windows", null, "STONEWATCH_DATA_DIR=/games/env;APPDATA=/roaming", "/games/env")]         // the variable beats the platform folder
    [InlineData("Linux", null, "STONEWATCH_DATA_DIR=;HOME=/home/p", "/home/p/.local/share/Stonewatch")]   // an empty variable counts as unset
    [InlineData("Linux", "  ", "HOME=/home/p", "/home/p/.local/share/Stonewatch")]                         // so does a blank option
    [InlineData("Linux", null, "XDG_DATA_HOME=/xdg;HOME=/home/p", "/xdg/Stonewatch")]
    [InlineData("Linux", null, "XDG_DATA_HOME=relative/data;HOME=/home/p", "/home/p/.local/share/Stonewatch")] // XDG ignores relative paths
    [InlineData("Windows", null, "APPDATA=/roaming;HOME=/home/p", "/roaming/Stonewatch")]
    [InlineData("MacOS", null, "HOME=/Users/p;XDG_DATA_HOME=/xdg", "/Users/p/Library/Application Support/Stonewatch")] // XDG is Linux only
    public void The_data_folder_follows_option_then_variable_then_platform(string platform, string? option, string environment, string expected)
    {
        var variables = environment.Split(';').Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

        string folder = DataFolder.Resolve(option, Enum.Parse<HostPlatform>(platform), name => variables.GetValueOrDefault(name));

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_option_is_made_absolute_so_a_later_change_of_directory_cannot_move_the_saves()
    {
        string folder = DataFolder.Resolve("saves", HostPlatform.Linux, _ => null);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folder);
    }
}
