using Engine;
using Sulvex.Components;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The confirmation of the card picked from a group card: the card, its name, the idol's icon and the caution.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class SelectableIdolConfirmFromGroupCardDialogItem : SelectableCardChoiceDialogItemBase<SelectableIdolConfirmFromGroupCardDialogItemInfo, int>
{
    public TextView? MessageText { get; set; }

    public TextView? CardNameText { get; set; }

    /// <summary>One icon per idol: child i belongs to idol i + 1.</summary>
    public SceneObject? IdolIconContainer { get; set; }

    /// <summary>Opens the popup at once; each button hands on a close action.</summary>
    public static void Open(SelectableIdolConfirmFromGroupCardDialogItemInfo dialogItemInfo, Action<Action> onYesCallback, Action<Action> onNoCallback)
    {
        ArgumentNullException.ThrowIfNull(onYesCallback);
        CommonDialog.Open(AssetPath.SelectableIdolConfirmFromGroupCardDialogItemPath, CreateParameter(dialogItemInfo, (_, close) => onYesCallback(close), onNoCallback), null);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        if (Info is not { } info)
        {
            return;
        }

        MessageText?.Text = info.Message;
        CardNameText?.Text = info.CardName;
        ShowCard(info.CardImage);
        if (IdolIconContainer is { } icons)
        {
            for (var i = 0; i < icons.Children.Count; i++)
            {
                SelectableSmallCard.ShowByScale(icons.GetChild(i), i == info.IdolId - 1);
            }
        }
    }

    /// <inheritdoc/>
    protected override bool TryGetChoice(out int choice)
    {
        choice = Info?.CardId ?? 0;
        return Info is not null;
    }
}
