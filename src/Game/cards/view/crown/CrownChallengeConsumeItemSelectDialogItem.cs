/*
 * Lets the player choose which items pay for a crown challenge. Open packs the texts and one
 * action per choice into a bag, Setup unpacks them into fields, and the two buttons wired in
 * OnAwake run the matching action. Neither button closes this dialog; the confirmation reached
 * later closes every dialog on Yes.
 */
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Picks what a challenge spends: the normal items or a crown set item. It stays open under the dialog its button opens.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CrownChallengeConsumeItemSelectDialogItem : CommonDialogItemBase
{
    public const string DialogValueObjectKey = "DialogValueObjectKey";

    public const string OnNormalChallengeSelectKey = "OnNormalChallengeSelectKey";

    public const string OnUseCrownItemSelectKey = "OnUseCrownItemSelectKey";

    private CrownChallengeDM.ConsumeItemSelectDialogParam? _param;
    private Action? _onNormalChallenge;
    private Action? _onUseCrownItem;

    /// <summary>
    /// The frame supplies just the No button; the two choices are buttons of the content, so they
    /// report through the bag's actions and not through a ButtonType.
    /// </summary>
    public override Attr Attribute => Attr.NoButton;

    /// <summary>
    /// Null until Setup has read the bag, as is the No label.
    /// </summary>
    public override string? Title => _param?.Title;

    public override string? NoButtonText => _param?.NoButtonText;

    public TextView? MessageText { get; set; }

    public SimpleButton? NormalChallengeButton { get; set; }

    public SimpleButton? UseCrownItemButton { get; set; }

    public static CommonDialog Open(CrownChallengeDM.ConsumeItemSelectDialogParam param, Action? onNormalChallenge, Action? onUseCrownItem)
    {
        var bag = new Memory();
        // A null param throws here, before any dialog opens.
        bag.Set(DialogValueObjectKey, param ?? throw new ArgumentNullException(nameof(param)));
        bag.Set(OnNormalChallengeSelectKey, onNormalChallenge);
        bag.Set(OnUseCrownItemSelectKey, onUseCrownItem);
        return CommonDialog.Open(AssetPath.CrownChallengeConsumeItemSelectDialogItemPath, bag, null);
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _param = parameter?.Get<CrownChallengeDM.ConsumeItemSelectDialogParam?>(DialogValueObjectKey);
        _onNormalChallenge = parameter?.Get<Action?>(OnNormalChallengeSelectKey);
        _onUseCrownItem = parameter?.Get<Action?>(OnUseCrownItemSelectKey);
        MessageText?.Text = _param?.Message ?? string.Empty;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        // The lambda reads the field at click time, so wiring may precede Setup; passing the
        // field's value here could bind null. A null action makes the click do nothing.
        NormalChallengeButton?.AddEvent(InputEventType.OnClick, () => _onNormalChallenge?.Invoke());
        UseCrownItemButton?.AddEvent(InputEventType.OnClick, () => _onUseCrownItem?.Invoke());
    }
}
