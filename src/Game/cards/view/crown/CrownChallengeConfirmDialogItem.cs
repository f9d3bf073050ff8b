using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>The decision on a drawn bonus: the message and caution, and the three abilities it would leave, the new crown's slot in pink with its crown.</summary>
/// <remarks>Main thread only. The opener keeps the bonus on Yes and throws it away on any other close.</remarks>
public sealed class CrownChallengeConfirmDialogItem : CrownConfirmDialogItemBase<CrownChallengeDM.CrownConfirmDialogParam>
{
    public const string DialogParamKey = "DialogParamKey";

    public override Attr Attribute => CrownDialogSlots.ConfirmAttribute;

    public TextView? MessageText { get; set; }

    public TextView? CautionText { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public CrownIcon? Ability1CrownIcon { get; set; }

    public CrownIcon? Ability2CrownIcon { get; set; }

    public CrownIcon? Ability3CrownIcon { get; set; }

    protected override string ParameterKey => DialogParamKey;

    public static CommonDialog Open(CrownChallengeDM.CrownConfirmDialogParam param, Action<CommonDialog.ButtonType, IMemory?>? callback) =>
        Open(AssetPath.CrownChallengeConfirmDialogItemPath, DialogParamKey, param, callback);

    protected override void Show(CrownChallengeDM.CrownConfirmDialogParam param)
    {
        ArgumentNullException.ThrowIfNull(param);
        MessageText?.Text = param.Message;
        CautionText?.Text = param.Caution;
        CrownDialogSlots.ShowSlots([Ability1Text, Ability2Text, Ability3Text], [param.Ability1Value, param.Ability2Value, param.Ability3Value], [Ability1CrownIcon, Ability2CrownIcon, Ability3CrownIcon], param.NewAbilityType, icon => icon.Setup(param.NewCrownType));
    }
}
