using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The idol choice popup of a group card: the group's picture, its cards and texts.</summary>
    public sealed class SelectableIdolFromGroupCardDialogItemInfo : ISelectableChoiceDialogInfo
    {
        private readonly List<CardMaster.Row> _contentCardList;

        /// <exception cref="InvalidOperationException">The master has no card group of the id.</exception>
        public SelectableIdolFromGroupCardDialogItemInfo(int groupCardId, string title, string message, string yesButtonText, string noButtonText)
        {
            GroupCardId = groupCardId;
            Title = title;
            Message = message;
            YesButtonText = yesButtonText;
            NoButtonText = noButtonText;
            CardImage = new CardImage(Required(CardGroupMaster.Get(groupCardId), "m_card_group", groupCardId), CardGroupImageMaster.Get(groupCardId));
            _contentCardList = Tolvane.DM.WendrelDM.CardGroupDM.GetCardMasterRowFromCardGroup(groupCardId);
        }

        /// <summary>The cards of the group, one per idol.</summary>
        public IReadOnlyList<CardMaster.Row> ContentCardList => _contentCardList;

        public int GroupCardId { get; set; }

        public CardImage CardImage { get; set; }

        public string Title { get; set; }

        public string Message { get; set; }

        public string YesButtonText { get; set; }

        public string NoButtonText { get; set; }
    }
}
