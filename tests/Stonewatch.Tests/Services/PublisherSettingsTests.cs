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
    [InlineData("""{"StorePageUrl":"http://127.0.0.1:8080/store"}""", "http://127.0.0.1:8080/store")]   // a page served on this machine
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

    // an address the game does not fetch: the check is off, and the log says so once
    [Theory]
    [InlineData("http://store.example/app")]      // plain http to another machine
    [InlineData("ftp://store.example/app")]
    [InlineData("store.example/app")]             // not absolute
    [InlineData("https://\\u0007store.example/\\u001b[2J")]   // control bytes (as JSON writes them) reach the log escaped
    public void A_store_address_the_game_does_not_fetch_turns_the_check_off(string address)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, PublisherSettings.FileName), $$"""{"StorePageUrl":"{{address}}"}""");
        var log = new GameLog();

        Assert.Equal("", PublisherSettings.Load(folder.Path, log).StorePageUrl);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains("version check is off", entry.Text);
        Assert.DoesNotContain(entry.Text, char.IsControl);
    }

    [Fact]
    public void The_shipped_release_checks_no_store_and_offers_videos()
    {
        var shipped = PublisherSettings.Load(AppContext.BaseDirectory, new GameLog());
        Assert.Equal("", shipped.StorePageUrl);
        Assert.True(shipped.Videos);
        Assert.True(shipped.Banner);
    }

    // the switch holds whatever the store address is, even one the check refuses
    [Theory]
    [InlineData(null, true)]                                                                // no file
    [InlineData("""{"StorePageUrl":""}""", true)]                                           // not named: on
    [InlineData("""{"StorePageUrl":"","Videos":false}""", false)]
    [InlineData("""{"Videos":false}""", false)]
    [InlineData("""{"StorePageUrl":"ftp://store.example/app","Videos":false}""", false)]
    [InlineData("""{"StorePageUrl":"https://example.test/app","Videos":false}""", false)]
    [InlineData("""{"Videos":"no"}""", true)]                                               // unreadable: logged, the default
    [InlineData("""{"Videos":null,"StorePageUrl":""}""", true)]                             // a hand-edited null: the default
    public void The_video_switch_comes_from_the_shipped_file(string? content, bool expected)
    {
        using var folder = new TempFolder();
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(folder.Path, PublisherSettings.FileName), content);
        }
        Assert.Equal(expected, PublisherSettings.Load(folder.Path, new GameLog()).Videos);
    }

    [Theory]
    [InlineData("""{"Videos":false}""", true)]                                              // not named: on
    [InlineData("""{"Banner":false}""", false)]
    [InlineData("""{"Videos":true,"Banner":false}""", false)]
    [InlineData("""{"Videos":null,"Banner":false}""", false)]                               // a null beside it takes nothing from it
    public void The_banner_switch_comes_from_the_shipped_file(string content, bool expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, PublisherSettings.FileName), content);
        Assert.Equal(expected, PublisherSettings.Load(folder.Path, new GameLog()).Banner);
    }

    [Fact]
    public void A_configured_address_reaches_the_version_check()
    {
        using var folder = new TempFolder();
        using var runtime = GameBoot.Start(new GameOptions { DataDir = folder.Path, StartScreen = CommonScreen.Name, StorePageUrl = "https://example.test/app" });
        Assert.Equal("https://example.test/app", Version_Manager.instance.StorePageUrl);
    }
}
