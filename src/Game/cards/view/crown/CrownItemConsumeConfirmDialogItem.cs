/*
 * Fills the confirmation shown before a crown set item is spent. Open stores the record under
 * DialogValueObjectKey, and the base's Setup reads it back through ParameterKey and passes it to
 * Show. Show writes the texts and leaves the marking of the changed ability to CrownDialogSlots.
 */
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Asks before a crown set item is spent: the message, the amount it leaves and the three abilities after, the item's slot in pink.</summary>
/// <remarks>Main thread only. The opener spends the item on Yes.</remarks>
public sealed class CrownItemConsumeConfirmDialogItem : CrownConfirmDialogItemBase<CrownChallengeDM.CrownItemConsumeConfirmDialogParam>
{
    public const string DialogValueObjectKey = "DialogValueObjectKey";

    public override Attr Attribute => CrownDialogSlots.ConfirmAttribute;

    public TextView? MessageText { get; set; }

    public TextView? AmountText { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public CrownItemIcon? Ability1CrownItemIcon { get; set; }

    public CrownItemIcon? Ability2CrownItemIcon { get; set; }

    public CrownItemIcon? Ability3CrownItemIcon { get; set; }

    protected override string ParameterKey => DialogValueObjectKey;

    /// <summary>
    /// Hands over to the base's four-argument Open, which throws when param is null; callback
    /// receives the button pressed.
    /// </summary>
    public static CommonDialog Open(CrownChallengeDM.CrownItemConsumeConfirmDialogParam param, Action<CommonDialog.ButtonType, IMemory?>? callback) =>
        Open(AssetPath.CrownItemConsumeConfirmDialogItemPath, DialogValueObjectKey, param, callback);

    protected override void Show(CrownChallengeDM.CrownItemConsumeConfirmDialogParam param)
    {
        ArgumentNullException.ThrowIfNull(param);
        MessageText?.Text = param.Message;
        AmountText?.Text = param.AmountText;
        // The three arrays must keep the order Ability1 to Ability3, because the ability type is
        // turned into an index: Ability2 gives slot 1, so the second text turns pink and only the
        // second icon shows. A type without a slot colours no text and hides all three icons.
        CrownDialogSlots.ShowSlots([Ability1Text, Ability2Text, Ability3Text], [param.Ability1Value, param.Ability2Value, param.Ability3Value], [Ability1CrownItemIcon, Ability2CrownItemIcon, Ability3CrownItemIcon], param.NewAbilityType, icon => icon.Setup(param.NewCrownType));
    }
}
