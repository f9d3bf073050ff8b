using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>The decision on a drawn bonus: the message and caution, and the three abilities it would leave, the new crown's slot in pink with its crown.</summary>
/// <remarks>Main thread only. It sends nothing: the opener keeps the bonus on Yes and throws it away on any other close.</remarks>
public sealed class CrownChallengeConfirmDialogItem : CommonDialogItemBase
{
    public const string DialogParamKey = "DialogParamKey";

    private CrownChallengeDM.CrownConfirmDialogParam? _param;

    public override Attr Attribute => CrownDialogSlots.ConfirmAttribute;

    public override string? Title => _param?.Title;

    public override string? YesButtonText => _param?.YesButtonText;

    public override string? NoButtonText => _param?.NoButtonText;

    public TextView? MessageText { get; set; }

    public TextView? CautionText { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public CrownIcon? Ability1CrownIcon { get; set; }

    public CrownIcon? Ability2CrownIcon { get; set; }

    public CrownIcon? Ability3CrownIcon { get; set; }

    public RawImage? Ability3RawImage { get; set; }

    public static CommonDialog Open(CrownChallengeDM.CrownConfirmDialogParam param, Action<CommonDialog.ButtonType, IMemory?>? callback)
    {
        var bag = new Memory();
        bag.Set(DialogParamKey, param ?? throw new ArgumentNullException(nameof(param)));
        return CommonDialog.Open(AssetPath.CrownChallengeConfirmDialogItemPath, bag, callback);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => CrownDialogSlots.LoadAbility3Label(() => Ability3RawImage);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _param = parameter?.Get<CrownChallengeDM.CrownConfirmDialogParam?>(DialogParamKey);
        if (_param is not { } param)
        {
            return;
        }

        MessageText?.Text = param.Message;
        CautionText?.Text = param.Caution;
        CrownDialogSlots.ShowSlots([Ability1Text, Ability2Text, Ability3Text], [param.Ability1Value, param.Ability2Value, param.Ability3Value], [Ability1CrownIcon, Ability2CrownIcon, Ability3CrownIcon], param.NewAbilityType, icon => icon.Setup(param.NewCrownType));
    }
}
