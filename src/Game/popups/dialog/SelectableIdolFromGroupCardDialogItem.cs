using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The choice of the idol whose card a group card becomes: a row of idol buttons beside the card of the idol picked.</summary>
/// <remarks>Main thread only. Buttons of idols without a card in the group are hidden; the group's first card starts picked.</remarks>
public sealed class SelectableIdolFromGroupCardDialogItem : SelectableCardChoiceDialogItemBase<SelectableIdolFromGroupCardDialogItemInfo, int>
{
    [NonSerialized]
    private bool _isButtonRowSized = true;

    public TextView? MessageText { get; set; }

    public TextView? SelectedLabelText { get; set; }

    public TextView? CardNameText { get; set; }

    /// <summary>The row the idol buttons lie in; its height follows the buttons' width.</summary>
    public RectTransform? ButtonRow { get; set; }

    /// <summary>The layout's buttons, one per idol.</summary>
    public SelectableIdolFromGroupCardDialogButton[] IdolButtons { get; set; } = [];

    /// <summary>The idol picked now; 0 before the opening.</summary>
    public int SelectedIdolId { get; private set; }

    /// <summary>
    /// Opens the popup, queued only when <paramref name="isSuspendOrOpen"/>, else at once above the popup that led here;
    /// Yes hands on the picked idol id, each button a close action.
    /// </summary>
    public static void Open(SelectableIdolFromGroupCardDialogItemInfo dialogItemInfo, Action<int, Action> onYesCallback, Action<Action> onNoCallback, bool isSuspendOrOpen)
    {
        var bag = CreateParameter(dialogItemInfo, onYesCallback, onNoCallback);
        if (isSuspendOrOpen)
        {
            CommonDialog.SuspendOrOpen(AssetPath.SelectableIdolFromGroupCardDialogItemPath, bag, null);
        }
        else
        {
            CommonDialog.Open(AssetPath.SelectableIdolFromGroupCardDialogItemPath, bag, null);
        }
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        if (Info is not { } info)
        {
            return;
        }

        MessageText?.Text = info.Message;
        SelectedLabelText?.Text = GetSelectedLabelTextForSelectableIdolFromGroupCardDialog();
        ShowCard(info.CardImage);
        foreach (var button in IdolButtons)
        {
            var hasCard = info.ContentCardList.Any(card => card.IdolId == button.IdolId);
            button.SceneObject.SetActive(hasCard);
            if (hasCard)
            {
                button.Setup(Select);
            }
        }

        _isButtonRowSized = false;
        if (info.ContentCardList.Count > 0)
        {
            Select(info.ContentCardList[0].IdolId);
        }
    }

    /// <summary>Picks the idol: the card shows the idol's plate and card name, and only the idol's button its mark.</summary>
    public void Select(int idolId)
    {
        SelectedIdolId = idolId;
        Card?.SetIdol(idolId);
        if (Info?.ContentCardList.FirstOrDefault(card => card.IdolId == idolId) is { } card)
        {
            CardNameText?.Text = GetCardName(card);
        }

        foreach (var button in IdolButtons)
        {
            if (button.SceneObject.ActiveSelf)
            {
                button.SetSelect(button.IdolId == idolId);
            }
        }
    }

    /// <inheritdoc/>
    protected override bool TryGetChoice(out int choice)
    {
        choice = SelectedIdolId;
        return choice != 0;
    }

    /// <inheritdoc/>
    /// <remarks>On the first frame after the opening the row takes the height of its first shown button's width, so the buttons stay square.</remarks>
    protected override void OnUpdate()
    {
        if (_isButtonRowSized)
        {
            return;
        }

        _isButtonRowSized = true;
        if (ButtonRow is { } row && IdolButtons.FirstOrDefault(button => button.SceneObject.ActiveSelf)?.SceneObject.GetComponent<RectTransform>() is { } first)
        {
            row.SetSizeWithCurrentAnchors(Axis.Vertical, first.Rect.Width);
        }
    }
}
