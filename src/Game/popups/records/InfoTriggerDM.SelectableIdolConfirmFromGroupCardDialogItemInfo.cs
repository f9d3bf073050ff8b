using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The confirmation of the card chosen from a group: its picture, name and the caution under the message.</summary>
    public sealed class SelectableIdolConfirmFromGroupCardDialogItemInfo : ISelectableChoiceDialogInfo
    {
        /// <exception cref="InvalidOperationException">The master has no card of the id.</exception>
        public SelectableIdolConfirmFromGroupCardDialogItemInfo(int cardId, string title, string message, string caution, string yesButtonText, string noButtonText)
        {
            var card = Required(CardMaster.Get(cardId), "m_card", cardId);
            CardId = cardId;
            IdolId = card.IdolId;
            CardImage = new CardImage(cardId, CardImageStep.Step1, false);
            CardName = GetCardName(card);
            Title = title;
            Message = InfoText("ui_View_InfoTrigger_SelectableIdolConfirmDialog_MessageWithCautionFormat", message, caution);
            YesButtonText = yesButtonText;
            NoButtonText = noButtonText;
        }

        public int CardId { get; set; }

        public int IdolId { get; set; }

        public CardImage CardImage { get; set; }

        public string CardName { get; set; }

        public string Title { get; set; }

        public string Message { get; set; }

        public string YesButtonText { get; set; }

        public string NoButtonText { get; set; }
    }
}
