using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>A personal notice: its message, the mail link of its enquiry and what closing it does.</summary>
    public sealed class PersonalNoticeDialogInfo
    {
        /// <summary>The record of the notice; closing it clears the notice from the client state.</summary>
        /// <remarks>The mail address goes in as written; the subject and the body are percent-encoded.</remarks>
        public PersonalNoticeDialogInfo(PersonalNoticeItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            Message = item.Message is { } message ? Text(message) : null;
            var mailTo = item.MailTo is { } to ? Text(to) : null;
            var subject = item.MailSubject is { } key ? Text(key) : null;
            var body = item.MailTemplate is { } template ? Format(template, item.Code, UserDM.UserId) : null;
            MailURI = "mailto:" + mailTo + "?subject=" + Uri.EscapeDataString(subject ?? string.Empty) + "&body=" + Uri.EscapeDataString(body ?? string.Empty);
            OnClose = () =>
            {
                if (Wendrel.State.Inst is { } state)
                {
                    state.PersonalNoticeItem = null;
                }
            };
        }

        public PersonalNoticeDialogInfo(string? message, string mailURI, Action onClose)
        {
            Message = message;
            MailURI = mailURI;
            OnClose = onClose;
        }

        public string? Message { get; set; }

        public string MailURI { get; set; }

        public Action OnClose { get; set; }
    }
}
