/*
 * Supplies the default texts, sounds, flags and press handling of a dialog's content, so a derived
 * item overrides only what differs. The frame instantiates the item, sets DialogBase, calls Setup
 * and then builds its parts from the item. A press comes back through the frame to the matching
 * handler, which by default reserves that button and closes the frame. On closing, the frame calls
 * OnClose here first, then passes Parameter to the opener's callback if a button was reserved.
 */
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common.Dialog;

/// <summary>The exchangeable content of a common dialog: it names the frame's style, width and buttons and handles the presses.</summary>
/// <remarks>The frame sets <see cref="DialogBase"/> before it calls <see cref="Setup"/>. Main thread only.</remarks>
public abstract partial class CommonDialogItemBase : ViewBase
{
    public const string CustomParameterKey = "CustomParameterKey";

    private const float DefaultButtonsLayoutSpacing = 30f;

    /// <summary>The bag handed to the opener's callback; derived items set it.</summary>
    public IMemory? Parameter { get; protected set; }

    /// <summary>
    /// A struct, so never null: until a derived item assigns it, its members are null and the
    /// getters below use their defaults.
    /// </summary>
    public CustomDialogParameter CustomParameter { get; protected set; }

    /// <summary>
    /// Null while the item is being instantiated; the frame assigns it afterwards, so constructors
    /// must not use it.
    /// </summary>
    public CommonDialog DialogBase { get; set; } = null!;

    /// <summary>
    /// None is a bit of its own (1), yet it matches none of the flags tested below: 1 &amp; 2 is 0.
    /// </summary>
    public virtual Attr Attribute => Attr.None;

    public virtual string? Title => string.Empty;

    /// <summary>
    /// Only null falls back to the default; an empty string is kept as the label.
    /// </summary>
    public virtual string? YesButtonText => CustomParameter.YesButtonText ?? DialogDM.GetCommonYesButtonText();

    public virtual string? NoButtonText => CustomParameter.NoButtonText ?? DialogDM.GetCommonNoButtonText();

    public virtual string? CustomButtonText => CustomParameter.CustomButtonText ?? DialogDM.GetCommonCustomButtonText();

    public virtual string? WhiteCustomButtonText => CustomParameter.WhiteCustomButtonText ?? DialogDM.GetCommonWhiteCustomButtonText();

    public virtual string? SecondWhiteCustomButtonText => CustomParameter.SecondWhiteCustomButtonText ?? DialogDM.GetCommonWhiteCustomButtonText();

    public virtual string? CloseButtonText => CustomParameter.CloseButtonText ?? DialogDM.GetCommonCloseButtonText();

    public virtual SoundCueInfo? OnOpenSE => CustomParameter.OnOpenSE ?? DialogDM.OpenSE;

    public virtual SoundCueInfo? OnCloseSE => CustomParameter.OnCloseSE ?? DialogDM.CloseSE;

    public virtual SoundCueInfo? YesButtonSE => CustomParameter.YesButtonSE ?? DialogDM.YesButtonSE;

    public virtual SoundCueInfo? NoButtonSE => CustomParameter.NoButtonSE ?? DialogDM.NoButtonSE;

    public virtual SoundCueInfo? CloseButtonSE => CustomParameter.CloseButtonSE ?? DialogDM.CloseButtonSE;

    /// <summary>
    /// There is no default cue here, so without an override the frame gets null to play.
    /// </summary>
    public virtual SoundCueInfo? CustomButtonSE => CustomParameter.CustomButtonSE;

    public virtual SoundCueInfo? WhiteCustomButtonSE => CustomParameter.WhiteCustomButtonSE;

    public virtual SoundCueInfo? SecondWhiteCustomButtonSE => CustomParameter.SecondWhiteCustomButtonSE;

    public virtual float ButtonsLayoutSpacing => DefaultButtonsLayoutSpacing;

    /// <summary>
    /// Consulted after the callback in CustomParameter. When set it replaces the button handling,
    /// so it must close the dialog itself if that is wanted.
    /// </summary>
    public virtual Action? PriorityBackKeyCallback => null;

    public bool IsYellowFrame => Has(Attr.YellowFrame);

    public bool IsAppealFrame => Has(Attr.AppealFrame);

    public bool IsWhiteFrame => Has(Attr.WhiteFrame);

    public bool HasYesButton => Has(Attr.YesButton);

    public bool HasNoButton => Has(Attr.NoButton);

    public bool HasCustomButton => Has(Attr.CustomButton);

    public bool HasWhiteCustomButton => Has(Attr.WhiteCustomButton);

    public bool HasSecondWhiteCustomButton => Has(Attr.SecondWhiteCustomButton);

    public bool HasCloseButton => Has(Attr.CloseButton);

    public bool HasCenterCloseButton => Has(Attr.CenterCloseButton);

    public bool IsButtonRenderingBeforeItem => Has(Attr.ButtonRenderingBeforeItem);

    public bool IsMaxLarge => Has(Attr.MaxLarge);

    /// <summary>
    /// Fixes only the width; the height still follows the item: 200 gives 200 + 80 + 100 = 380, and
    /// 50 gives the minimum 290.
    /// </summary>
    public bool IsMaxLargeCustomHeight => Has(Attr.MaxLargeCustomHeight);

    /// <summary>
    /// Tested before HorizonExLarge, so an item with both flags is 872 wide, not 960.
    /// </summary>
    public bool IsHorizonLarge => Has(Attr.HorizonLarge);

    public bool IsHorizonExLarge => Has(Attr.HorizonExLarge);

    public bool IsHorizonMedium => Has(Attr.HorizonMedium);

    public virtual ICompleter? LoadDM() => null;

    public virtual IAsyncOperation? LoadAssets() => null;

    /// <summary>
    /// Runs before the frame's first layout, so flags and texts set here show in it. The base does
    /// not store the bag: an override must set Parameter for the callback to receive it.
    /// </summary>
    public virtual void Setup(IMemory? parameter)
    {
    }

    public virtual void OnReactive()
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    /// <summary>
    /// An override that skips the base call leaves the dialog open.
    /// </summary>
    public virtual void OnYes() => ReserveAndClose(CommonDialog.ButtonType.Yes);

    public virtual void OnNo() => ReserveAndClose(CommonDialog.ButtonType.No);

    public virtual void OnCustom() => ReserveAndClose(CommonDialog.ButtonType.Custom);

    public virtual void OnWhiteCustom() => ReserveAndClose(CommonDialog.ButtonType.WhiteCustom);

    public virtual void OnSecondWhiteCustom() => ReserveAndClose(CommonDialog.ButtonType.SecondWhiteCustom);

    public virtual void OnCloseButton() => ReserveAndClose(CommonDialog.ButtonType.Close);

    /// <summary>
    /// Called after the frame has resized to a changed item height.
    /// </summary>
    public virtual void OnUpdateParentSize()
    {
    }

    public void SetDialog(CommonDialog dialog) => DialogBase = dialog;

    /// <summary>Lays the frame out again, for items whose title, texts or flags change while open.</summary>
    public void RebuildCommonParts() => DialogBase.BuildCommonParts();

    private bool Has(Attr flag) => (Attribute & flag) == flag;

    private void ReserveAndClose(CommonDialog.ButtonType type)
    {
        // Must come before the close, since the frame's OnClose skips the callback when no button
        // is reserved.
        DialogBase.ReserveInvokeCallback(type);
        DialogBase.CloseDialog(false);
    }
}
