using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The rally event's data.</summary>
public static partial class EventRallyDM
{
    /// <summary>The dialog of a refused rally request or of a rally check, and where closing it leads.</summary>
    public sealed class EventRallyErrorDialogInfo : EventErrorDialogInfo
    {
        /// <summary>A dialog of the client's own checks.</summary>
        public EventRallyErrorDialogInfo(string? title, string? message, bool backToTitle, bool backToHome)
            : base(title, message, backToTitle, backToHome)
        {
        }

        /// <summary>The server's refusal: its text keys, each a category and a key joined at the first point; home unless it leads to the title.</summary>
        public EventRallyErrorDialogInfo(EventRallyRecoverableExceptionResponse response)
            : base(KeyText((response ?? throw new ArgumentNullException(nameof(response))).TitleKey), KeyText(response.MessageKey), response.BackToTitle, !response.BackToTitle)
        {
        }

        /// <summary>The text of "category.key", the key keeping any further points; null for a key without a point.</summary>
        private static string? KeyText(string? key) =>
            key?.IndexOf('.', StringComparison.Ordinal) is > 0 and var point ? LocaleDM.GetText(key[..point], key[(point + 1)..]) : null;
    }
}
