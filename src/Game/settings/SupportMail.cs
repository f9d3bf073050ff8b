namespace Tolvane.DM;

/// <summary>A prepared support mail; it opens only through the platform's mail opener, which checks the address.</summary>
public sealed record SupportMail(string Address, string Subject, string Body)
{
    /// <summary>The mail's link: only the unreserved characters stay, every other byte of the subject and body is percent-encoded.</summary>
    public string Uri => "mailto:" + Address + "?subject=" + System.Uri.EscapeDataString(Subject) + "&body=" + System.Uri.EscapeDataString(Body);

    /// <summary>Hands the mail to the platform's mail opener; whether it was handed over.</summary>
    public bool Open() => Mirrane.Platform.OpenMailLink(Address, Subject, Body);
}
