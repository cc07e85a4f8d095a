using Stonewatch.Platform;
using Stonewatch.Services;

namespace Stonewatch.Tests.Services;

public sealed class PublisherSettingsTests
{
    [Theory]
    [InlineData(null, "")]                                                              // no file: no check
    [InlineData("""{"StorePageUrl":"https://example.test/app"}""", "https://example.test/app")]
    [InlineData("""{"StorePageUrl":""", "")]                                            // broken: logged, no check
    [InlineData("[]", "")]                                                              // not an object
    [InlineData("""{"StorePageUrl":null}""", "")]                                       // a null address is none
    public void The_store_address_comes_from_the_shipped_file(string? content, string expected)
    {
        using var folder = new TempFolder();
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(folder.Path, PublisherSettings.FileName), content);
        }
        var log = new GameLog();
        Assert.Equal(expected, PublisherSettings.Load(folder.Path, log).StorePageUrl);
    }

    [Fact]
    public void The_shipped_release_checks_no_store()
    {
        Assert.Equal("", PublisherSettings.Load(AppContext.BaseDirectory, new GameLog()).StorePageUrl);
    }

    [Fact]
    public void A_configured_address_reaches_the_version_check()
    {
        using var folder = new TempFolder();
        using var runtime = GameBoot.Start(new GameOptions { DataDir = folder.Path, StartScreen = CommonScreen.Name, StorePageUrl = "https://example.test/app" });
        Assert.Equal("https://example.test/app", Version_Manager.instance.StorePageUrl);
    }
}
