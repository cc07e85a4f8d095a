using Stonewatch.Platform.Web;

namespace Stonewatch.Tests.Platform.Web;

public sealed class WebAddressTests
{
    // address -> fetched or refused
    [Theory]
    [InlineData("https://store.example/app", true)]
    [InlineData("http://127.0.0.1:8080/store", true)]     // a test's page on this machine
    [InlineData("http://LocalHost/store", true)]          // host names are not case-sensitive
    [InlineData("http://store.example/app", false)]       // plain http anywhere else
    [InlineData("http://127.0.0.2/store", false)]         // another loopback address is still another host
    [InlineData("http://[::1]/store", false)]
    [InlineData("http://localhost.evil.example/", false)] // a name that only begins like this machine's
    [InlineData("ftp://store.example/app", false)]
    [InlineData("file:///etc/hostname", false)]
    [InlineData("/store", false)]                         // not absolute
    public void Only_https_or_plain_http_to_this_machine_is_fetched(string address, bool accepted)
    {
        Assert.Equal(accepted, WebAddress.TryAccept(address, out _, out string refusal));
        Assert.Equal(accepted, refusal.Length == 0);
    }

    // from -> to -> followed
    [Theory]
    [InlineData("https://store.example/a", "https://store.example/b", true)]
    [InlineData("https://store.example/a", "https://STORE.example/b", true)]      // the same host in capitals
    [InlineData("https://store.example/a", "https://store.example:8443/b", true)] // another port on the same host
    [InlineData("http://127.0.0.1/a", "https://127.0.0.1/b", true)]              // up to https
    [InlineData("https://store.example/a", "http://store.example/b", false)]      // down to plain http
    [InlineData("https://store.example/a", "https://evil.example/b", false)]      // another host
    [InlineData("https://store.example/a", "https://store.example.evil/b", false)] // a host that only begins the same
    [InlineData("http://127.0.0.1/a", "http://localhost/b", false)]              // another name, even for this machine
    [InlineData("https://store.example/a", "file:///etc/passwd", false)]
    public void A_redirect_is_followed_only_within_its_host_and_never_down_to_http(string from, string to, bool followed)
    {
        Assert.Equal(followed, WebAddress.MayFollow(new Uri(from), new Uri(to), out string refusal));
        Assert.Equal(followed, refusal.Length == 0);
    }
}
