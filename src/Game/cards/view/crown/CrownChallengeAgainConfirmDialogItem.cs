using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Asks before a held crown is challenged again: the header, the held bonus at stake on its slot with its crown, and the footer with the costs.</summary>
/// <remarks>Main thread only. It sends nothing: the opener challenges on Yes.</remarks>
public sealed class CrownChallengeAgainConfirmDialogItem : CommonDialogItemBase
{
    public const string DialogParamKey = "DialogParamKey";

    private CrownChallengeDM.ChallengeAgainConfirmDialogParam? _param;

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => _param?.Title;

    public override string? YesButtonText => _param?.YesButtonText;

    public override string? NoButtonText => _param?.NoButtonText;

    public TextView? HeaderText { get; set; }

    public TextView? FooterText { get; set; }

    /// <summary>The three ability slots, in slot order; only the held bonus's shows.</summary>
    public SceneObject?[] Abilities { get; set; } = [];

    /// <inheritdoc cref="Abilities"/>
    public Label?[] AbilityTexts { get; set; } = [];

    /// <inheritdoc cref="Abilities"/>
    public CrownIcon?[] CrownIcons { get; set; } = [];

    public RawImage? Ability3RawImage { get; set; }

    public static CommonDialog Open(CrownChallengeDM.ChallengeAgainConfirmDialogParam param, Action<CommonDialog.ButtonType, IMemory?>? callback)
    {
        var bag = new Memory();
        bag.Set(DialogParamKey, param ?? throw new ArgumentNullException(nameof(param)));
        return CommonDialog.Open(AssetPath.CrownChallengeAgainConfirmDialogItemPath, bag, callback);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => CrownDialogSlots.LoadAbility3Label(() => Ability3RawImage);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _param = parameter?.Get<CrownChallengeDM.ChallengeAgainConfirmDialogParam?>(DialogParamKey);
        if (_param is not { } param)
        {
            return;
        }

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
