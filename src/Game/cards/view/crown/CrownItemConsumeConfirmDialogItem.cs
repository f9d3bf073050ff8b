using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Asks before a crown set item is spent: the message, the amount it leaves and the three abilities after, the item's slot in pink.</summary>
/// <remarks>Main thread only. It sends nothing: the opener spends the item on Yes.</remarks>
public sealed class CrownItemConsumeConfirmDialogItem : CommonDialogItemBase
{
    public const string DialogValueObjectKey = "DialogValueObjectKey";

    private CrownChallengeDM.CrownItemConsumeConfirmDialogParam? _param;

    public override Attr Attribute => CrownDialogSlots.ConfirmAttribute;

    public override string? Title => _param?.Title;

    public override string? YesButtonText => _param?.YesButtonText;

    public override string? NoButtonText => _param?.NoButtonText;

    public TextView? MessageText { get; set; }

    public TextView? AmountText { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public CrownItemIcon? Ability1CrownItemIcon { get; set; }

    public CrownItemIcon? Ability2CrownItemIcon { get; set; }

    public CrownItemIcon? Ability3CrownItemIcon { get; set; }

    public RawImage? Ability3RawImage { get; set; }

    public static CommonDialog Open(CrownChallengeDM.CrownItemConsumeConfirmDialogParam param, Action<CommonDialog.ButtonType, IMemory?>? callback)
    {
        var bag = new Memory();
        bag.Set(DialogValueObjectKey, param ?? throw new ArgumentNullException(nameof(param)));
        return CommonDialog.Open(AssetPath.CrownItemConsumeConfirmDialogItemPath, bag, callback);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => CrownDialogSlots.LoadAbility3Label(() => Ability3RawImage);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _param = parameter?.Get<CrownChallengeDM.CrownItemConsumeConfirmDialogParam?>(DialogValueObjectKey);
        if (_param is not { } param)
        {
            return;
        }

        MessageText?.Text = param.Message;
        AmountText?.Text = param.AmountText;
        CrownDialogSlots.ShowSlots([Ability1Text, Ability2Text, Ability3Text], [param.Ability1Value, param.Ability2Value, param.Ability3Value], [Ability1CrownItemIcon, Ability2CrownItemIcon, Ability3CrownItemIcon], param.NewAbilityType, icon => icon.Setup(param.NewCrownType));
    }
}
