using Stonewatch.Platform.Web;

namespace Stonewatch.Tests.Platform.Web;

public sealed class PageTextTests
{
    // what a page sent -> what the log may quote, at the default 80 characters
    public static TheoryData<string, string> Texts => new()
    {
        { "1.5.2", "1.5.2" },                                                  // plain text as it came
        { "1.\u0007\u001b[2J5", "1.\\u0007\\u001b[2J5" },                      // a bell and a terminal escape
        { "ok\r\nERROR forged line", "ok\\u000d\\u000aERROR forged line" },    // a line the page made up
        { "abc\u202Edef", "abc\\u202edef" },                                   // text turned right to left
        { "\ud800x", "\\ud800x" },                                             // a lone surrogate
        { "버전 1.5", "버전 1.5" },                                            // other scripts are kept
        { new string('9', 5000), new string('9', 80) + "…" },                  // a flood, cut
        { new string('9', 79) + "\u0007", new string('9', 79) + "…" },         // an escape that would cross the cut is left out whole
        { new string('9', 79) + "😀", new string('9', 79) + "…" },             // so is a character of two halves
    };

    [Theory, MemberData(nameof(Texts), DisableDiscoveryEnumeration = true)]   // kept whole: a lone surrogate does not survive case discovery
    public void Page_text_reaches_the_log_cut_and_with_control_characters_escaped(string page, string logged)
    {
        Assert.Equal(logged, PageText.ForLog(page));
    }
}
