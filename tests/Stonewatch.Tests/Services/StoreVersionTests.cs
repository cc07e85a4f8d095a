using Stonewatch.Services;

namespace Stonewatch.Tests.Services;

public sealed class StoreVersionTests
{
    /// <summary>A listing page whose sixth info value is <paramref name="version"/>, after five others.</summary>
    public static string Page(string version, int markers = StoreVersionPage.Occurrence) =>
        "<html><body>" + string.Concat(Enumerable.Range(1, Math.Max(markers - 1, 0)).Select(i => $"<span class=\"htlgb\">value {i}</span>"))
        + (markers > 0 ? $"<span class=\"htlgb\">{version}</span>" : "") + "</body></html>";

    [Fact]
    public void Version_is_read_after_the_sixth_marker()
    {
        Assert.True(StoreVersionPage.TryFindVersion(Page(" 1.5.2 "), out string version));
        Assert.Equal("1.5.2", version);
    }

    [Theory]
    [InlineData(0)]  // a page of another layout
    [InlineData(5)]  // one marker short: the fifth value is not the version
    public void Page_with_too_few_markers_has_no_version(int markers)
    {
        Assert.False(StoreVersionPage.TryFindVersion(Page("1.5.2", markers), out string version));
        Assert.Equal("", version);
    }

    [Fact]
    public void Version_at_the_end_of_a_cut_page_runs_to_the_end()
    {
        string page = string.Concat(Enumerable.Repeat(StoreVersionPage.Marker, 6)) + "2.1";
        Assert.True(StoreVersionPage.TryFindVersion(page, out string version));
        Assert.Equal("2.1", version);
    }

    [Theory]
    [InlineData("1.4.0", "1.5.2", true)]   // the store's minor is newer
    [InlineData("1.5.0", "1.5.9", false)]  // patch parts are not compared
    [InlineData("2.0", "1.5", false)]      // a larger major wins even with a smaller minor
    [InlineData("1.9", "2.0", true)]       // a newer major with a smaller minor
    [InlineData("1.9", "1.10", true)]      // numbers, not text: 10 > 9
    [InlineData("1.5", "1.5", false)]      // the same version
    [InlineData("1.4.0.7", "999999.0", true)]  // four parts and six digits are still a version
    public void Store_version_is_newer_only_part_by_part(string app, string store, bool newer)
    {
        Assert.True(GameVersion.TryParse(app, out var installed));
        Assert.True(GameVersion.TryParse(store, out var listed));
        Assert.Equal(newer, listed.IsNewerThan(installed));
    }

    [Theory]
    [InlineData("")]          // empty page value
    [InlineData("1")]         // one part
    [InlineData("1.x")]       // a word for the minor
    [InlineData("v1.2")]      // a prefix
    [InlineData("1.-2")]      // a sign
    [InlineData("Varies with device")]
    [InlineData("99999999999.1")]  // past a 32-bit integer
    [InlineData("1234567.0")]      // seven digits in a part
    [InlineData("1.2.3.4.5")]      // five parts
    [InlineData("1..2")]           // an empty part
    [InlineData("1.5.beta")]       // a word after the numbers
    [InlineData("1.5\u0007")]      // a control byte
    [InlineData("١.٥")]            // digits of another script
    public void Version_that_is_not_plain_digits_and_dots_is_refused(string text)
    {
        Assert.False(GameVersion.TryParse(text, out _));
    }
}
