using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

public abstract partial class CommonDialogItemBase
{
    /// <summary>Per-dialog overrides of texts and sounds; an empty member keeps the dialog's default.</summary>
    /// <remarks>The last member runs on the back key instead of the dialog's own handling.</remarks>
    public readonly record struct CustomDialogParameter(
        string? YesButtonText = null,
        SoundCueInfo? YesButtonSE = null,
        string? NoButtonText = null,
        SoundCueInfo? NoButtonSE = null,
        SoundCueInfo? CloseButtonSE = null,
        string? CloseButtonText = null,
        string? CustomButtonText = null,
        SoundCueInfo? CustomButtonSE = null,
        string? WhiteCustomButtonText = null,
        SoundCueInfo? WhiteCustomButtonSE = null,
        string? SecondWhiteCustomButtonText = null,
        SoundCueInfo? SecondWhiteCustomButtonSE = null,
        SoundCueInfo? OnOpenSE = null,
        SoundCueInfo? OnCloseSE = null,
        Action? PriorityBackKeyCallback = null);
}
