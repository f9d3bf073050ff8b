namespace Wendrel.Structure;

/// <summary>A personal notice with a prepared reply mail. Every string member is a key into the text dictionary category "home", not display text, except Code.</summary>
public sealed class PersonalNoticeItem : IDeserializable
{
    /// <summary>Id of the notice.</summary>
    public int PersonalNoticeId { get; set; }

    /// <summary>Text key of the dialog message.</summary>
    public string? Message { get; set; }

    /// <summary>Text key of the reply mail address.</summary>
    public string? MailTo { get; set; }

    /// <summary>Text key of the reply mail subject.</summary>
    public string? MailSubject { get; set; }

    /// <summary>Text key of a format text for the mail body; placeholder 0 receives Code, placeholder 1 the user id.</summary>
    public string? MailTemplate { get; set; }

    /// <summary>Reference code written into the mail body.</summary>
    public string? Code { get; set; }
}
