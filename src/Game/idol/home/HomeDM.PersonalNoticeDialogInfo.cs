using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>A personal notice: its message, the mail link of its enquiry and what closing it does.</summary>
    public sealed class PersonalNoticeDialogInfo
    {
        /// <summary>The record of the notice; closing it clears the notice from the client state.</summary>
        /// <remarks>The mail's parts stay apart: the system's mail link is made and checked when it is opened.</remarks>
        public PersonalNoticeDialogInfo(PersonalNoticeItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            Message = item.Message is { } message ? Text(message) : null;
            MailTo = item.MailTo is { } to ? Text(to) : null;
            MailSubject = item.MailSubject is { } key ? Text(key) : null;
            MailBody = item.MailTemplate is { } template ? Format(template, item.Code, UserDM.UserId) : null;
            OnClose = () =>
            {
                if (Wendrel.State.Inst is { } state)
                {
                    state.PersonalNoticeItem = null;
                }
            };
        }

        public PersonalNoticeDialogInfo(string? message, string? mailTo, string? mailSubject, string? mailBody, Action onClose)
        {
            Message = message;
            MailTo = mailTo;
            MailSubject = mailSubject;
            MailBody = mailBody;
            OnClose = onClose;
        }

        public string? Message { get; set; }

        /// <summary>The one address the mail goes to, as the master text writes it.</summary>
        public string? MailTo { get; set; }

        public string? MailSubject { get; set; }

        public string? MailBody { get; set; }

        public Action OnClose { get; set; }
    }
}
