using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>
/// The purchase warning: each press of the agree box plays the decision sound and ticks or unticks it, and its yes
/// button can be pressed only while it is ticked; no returns to the title, and the back key does not close it.
/// </summary>
public sealed class ShopPurchaseWarningDialogItem : MessageDialogItem
{
    private const CommonDialog.DialogAttribute WarningAttribute =
        CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton | CommonDialog.DialogAttribute.HorizonLarge;

    private const string Unticked = "□ ";
    private const string Ticked = "■ ";

#pragma warning disable CS0649 // Set by the template.
    private Button? _agreeBox;
    private Label? _agreeLabel;
#pragma warning restore CS0649

    public string AgreeText { get; private set; } = string.Empty;

    public bool IsAgreed { get; private set; }

    /// <summary>Opens the dialog; a ticked yes hands <paramref name="onAccept"/> an action that closes it, and it stays open until then.</summary>
    public static CommonDialog Open(string? message, Action<Action>? onAccept)
    {
        var custom = new CustomDialogParameter(NoButtonText: DialogDM.GetPurchaseWarningNoButtonText(), PriorityBackKeyCallback: SystemMessageDialog.NoBackKeyDialog);
        var parameter = CreateParameter(DialogDM.GetPurchaseWarningTitle(), message, custom, WarningAttribute, close => onAccept?.Invoke(close));
        return CommonDialog.SystemOpen(AssetPath.ShopPurchaseWarningDialogItemPath, parameter, static (button, _) =>
        {
            if (button == CommonDialog.ButtonType.No)
            {
                Transition.BackToTitle(true);
            }
        });
    }

    /// <summary>The check mark, shown while the box is ticked.</summary>
    public Engine.SceneObject? CheckImageObject { get; set; }

    /// <summary>Ticks or unticks the agree box.</summary>
    public void ToggleAgree()
    {
        // The decision sound; the title's cue of it sits in a folder the shop may not name.
        Sound.Instance.Play(DialogDM.YesButtonSE);
        IsAgreed = !IsAgreed;
        ShowAgree();
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        AgreeText = DialogDM.GetPurchaseWarningAgree() ?? string.Empty;
        IsAgreed = false;
        ShowAgree();
    }

    /// <summary>The frame's buttons exist once it is open; Yes starts out of reach.</summary>
    public override void OnOpen() => ShowAgree();

    public override void OnYes()
    {
        if (IsAgreed)
        {
            base.OnYes();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (_agreeBox is not null)
        {
            _agreeBox.Clicked += ToggleAgree;
        }
    }

    private void ShowAgree()
    {
        if (_agreeLabel is not null)
        {
            _agreeLabel.Text = (IsAgreed ? Ticked : Unticked) + AgreeText;
        }

        CheckImageObject?.SetActive(IsAgreed);
        DialogBase.SetYesButtonClickable(IsAgreed);
    }
}
