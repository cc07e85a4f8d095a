namespace Stonewatch.Platform.Web;

/// <summary>
/// Which addresses the game fetches: https anywhere, plain http only on this machine (127.0.0.1 or localhost, where
/// tests serve their pages), and redirects only within the host that was asked, never down from https to http.
/// </summary>
public static class WebAddress
{
    /// <summary>
    /// Reads <paramref name="text"/> as an address the game may fetch; false, with <paramref name="refusal"/> saying
    /// why, for anything else. The refusal quotes the address cut and escaped for the log.
    /// </summary>
    public static bool TryAccept(string? text, out Uri uri, out string refusal)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out uri!))
        {
            (uri, refusal) = (null!, $"\"{PageText.ForLog(text ?? "")}\" is not an absolute address.");
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsThisMachine(uri)))
        {
            refusal = "";
            return true;
        }
        refusal = $"\"{PageText.ForLog(text!)}\" is not an https address (plain http only to 127.0.0.1 or localhost).";
        return false;
    }

    /// <summary>
    /// Whether a redirect from <paramref name="from"/> to <paramref name="to"/> may be followed: the same host, not
    /// down from https to http. False, with <paramref name="refusal"/> saying why, otherwise.
    /// </summary>
    public static bool MayFollow(Uri from, Uri to, out string refusal)
    {
        if (to.Scheme != Uri.UriSchemeHttps && to.Scheme != Uri.UriSchemeHttp)
        {
            refusal = $"{from.Host} redirected to a {PageText.ForLog(to.Scheme)} address; not followed.";
            return false;
        }
        if (!string.Equals(from.IdnHost, to.IdnHost, StringComparison.OrdinalIgnoreCase))
        {
            refusal = $"{from.Host} redirected to another host ({PageText.ForLog(to.Host)}); not followed.";
            return false;
        }
        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"{from.Host} redirected from https to plain http; not followed.";
            return false;
        }
        refusal = "";
        return true;
    }

    private static bool IsThisMachine(Uri uri) =>
        uri.Host == "127.0.0.1" || string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase);
}
