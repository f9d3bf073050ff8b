namespace Mirrane;

public static partial class Platform
{
    /// <summary>
    /// Hands the system a new mail to one plain address with the subject and body given, percent-encoded. An address
    /// that is empty or holds "?", "&amp;", "%", ",", a space or a control character is refused with a logged error.
    /// </summary>
    /// <remarks>
    /// The address comes from master text: such characters would add recipients or headers to the link, so it is
    /// refused rather than mended. The link goes to <see cref="UrlOpener"/>, never through a shell.
    /// </remarks>
    /// <returns>Whether the link was handed over.</returns>
    public static bool OpenMailLink(string? address, string? subject, string? body)
    {
        if (string.IsNullOrEmpty(address) || address.Any(static c => c is '?' or '&' or '%' or ',' || char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            Logger.Get(nameof(Platform)).Warn($"Not one plain mail address, no mail opened: \"{address}\".");
            return false;
        }

        UrlOpener("mailto:" + address + "?subject=" + Uri.EscapeDataString(subject ?? string.Empty) + "&body=" + Uri.EscapeDataString(body ?? string.Empty));
        return true;
    }
}
