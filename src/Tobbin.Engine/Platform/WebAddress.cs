using System;

namespace Tobbin.Engine.Platform;

/// <summary>Decides which addresses the toy may hand to the system browser: plain web pages and nothing else.</summary>
public static class WebAddress
{
    /// <summary>
    /// True for an absolute http or https address with a host. <paramref name="normalized"/> is the escaped form to
    /// hand on, so no space or control character reaches the browser's launcher.
    /// </summary>
    public static bool TryNormalize(string? address, out string normalized)
    {
        normalized = "";
        if (string.IsNullOrEmpty(address) || address != address.Trim())
            return false;
        foreach (char c in address)
            if (char.IsControl(c))
                return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(uri.Host))
            return false;
        normalized = uri.AbsoluteUri;
        return true;
    }
}
