using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Asks before a held crown is challenged again: the header, the held bonus at stake on its slot with its crown, and the footer with the costs.</summary>
/// <remarks>Main thread only. The opener challenges on Yes.</remarks>
public sealed class CrownChallengeAgainConfirmDialogItem : CrownConfirmDialogItemBase<CrownChallengeDM.ChallengeAgainConfirmDialogParam>
{
    public const string DialogParamKey = "DialogParamKey";

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public TextView? HeaderText { get; set; }

    public TextView? FooterText { get; set; }

    /// <summary>The three ability slots, in slot order; only the held bonus's shows.</summary>
    public SceneObject?[] Abilities { get; set; } = [];

    /// <inheritdoc cref="Abilities"/>
    public Label?[] AbilityTexts { get; set; } = [];

    /// <inheritdoc cref="Abilities"/>
    public CrownIcon?[] CrownIcons { get; set; } = [];

    protected override string ParameterKey => DialogParamKey;

    public static CommonDialog Open(CrownChallengeDM.ChallengeAgainConfirmDialogParam param, Action<CommonDialog.ButtonType, IMemory?>? callback) =>
        Open(AssetPath.CrownChallengeAgainConfirmDialogItemPath, DialogParamKey, param, callback);

    protected override void Show(CrownChallengeDM.ChallengeAgainConfirmDialogParam param)
    {
        ArgumentNullException.ThrowIfNull(param);
        HeaderText?.Text = param.HeaderText;
        FooterText?.Text = param.FooterText;
        var slot = CrownDialogSlots.SlotOf(param.AbilityType);
        CrownDialogSlots.ShowOnly(Abilities, slot);
        if (slot is { } shown)
        {
            AbilityTexts.ElementAtOrDefault(shown)?.Text = param.AbilityValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            CrownIcons.ElementAtOrDefault(shown)?.Setup(param.NewCrownType);
        }
    }
}
