/*
 * Holds the choices and already localized texts that GetSelectableGroupFromGroupCardDialogItemInfo
 * gathers for one popup; the texts can be replaced afterwards, the list reference cannot.
 */
namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The group choice popup: its choices and texts.</summary>
    public sealed class SelectableDialogItemInfo(List<SelectableRewardInfo> selectableRewardInfos, string title, string message, string yesButtonText, string noButtonText) : ISelectableChoiceDialogInfo
    {
        /// <summary>
        /// Keeps the caller's list itself, not a copy, so entries added or removed there later show
        /// through SelectableRewardInfos; null throws, an empty list passes.
        /// </summary>
        private readonly List<SelectableRewardInfo> _selectableRewardInfos = selectableRewardInfos ?? throw new ArgumentNullException(nameof(selectableRewardInfos));

        public IReadOnlyList<SelectableRewardInfo> SelectableRewardInfos => _selectableRewardInfos;

        public string Title { get; set; } = title;

        public string Message { get; set; } = message;

        public string YesButtonText { get; set; } = yesButtonText;

        public string NoButtonText { get; set; } = noButtonText;
    }
}
