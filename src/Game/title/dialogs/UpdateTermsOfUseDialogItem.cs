using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>Asks the player to accept the latest terms of use; Yes records the reading on the server before the dialog closes.</summary>
/// <remarks>Main thread only. Neither the back key nor any other button dismisses it.</remarks>
public sealed class UpdateTermsOfUseDialogItem : CommonDialogItemBase
{
    public const string CompleteActionKey = "CompleteActionKey";

#pragma warning disable CS0649 // Set by the template.
    // Set in the template.
    private Label? _description;
    private LocalizedText? _updateDescription;
#pragma warning restore CS0649

    [NonSerialized]
    private Action? _completeAction;

    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge | Attr.WhiteCustomButton;

    public override string? Title => TitleDM.GetTermOfUseTitle();

    public override string? YesButtonText => TitleDM.GetTermOfUseYes();

    public override string? WhiteCustomButtonText => TitleDM.GetTermOfUseAllShow();

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonDecision);

    public override Action? PriorityBackKeyCallback => SystemMessageDialog.NoBackKeyDialog;

    /// <summary>The fixed description shown.</summary>
    public string Description => _description?.Text ?? string.Empty;

    /// <summary>What changed since the version the player accepted.</summary>
    public string UpdateDescription => _updateDescription?.Text ?? string.Empty;

    public static Memory CreateParameter(Action? complete)
    {
        var bag = new Memory();
        bag.Set(CompleteActionKey, complete);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _description?.Text = TitleDM.UpdateTermsDescriptionText() ?? string.Empty;
        _updateDescription?.Text = TitleDM.UpdateOverviewText();
        _completeAction = parameter?.Get<Action?>(CompleteActionKey);
    }

    // A failed request never reaches the continuation, so the dialog stays open.
    public override void OnYes() => TitleDM.ReadLatestTermsOfUse(() =>
    {
        DialogBase.Close(CommonDialog.ButtonType.Yes, false);
        _completeAction?.Invoke();
    });

    public override void OnWhiteCustom() => CommonDialog.Open(AssetPath.TermsOfUseDialogItemPath, new Memory());
}
