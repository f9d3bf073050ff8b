using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using Part = Tolvane.DM.NoticeDM.NoticeClipBoardDetail;

/// <summary>A notice's serial code with the button that copies it to the device's clipboard.</summary>
/// <remarks>The code is the player's secret: it is shown and copied, never logged.</remarks>
public sealed class NoticeClipBoardDetail : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private Sulvex.Components.TextView? _text;
    private VerticalLayoutGroup? _layout;
    private ButtonBase? _copyButton;
#pragma warning restore CS0649

    public Sulvex.Components.TextView? Text => _text;

    public ButtonBase? CopyButton => _copyButton;

    public void Setup(Part part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _copyButton?.AddEvent(InputEventType.OnClick, Copy);
        _text?.Text = part.Text ?? string.Empty;
        NoticePartText.Lay(_layout, part.Left, part.Right, part.Top, part.Bottom, part.Alignment, part.Spacing);
    }

    private void Copy()
    {
        ScreenUtility.CopyClipboard(_text?.Text ?? string.Empty);
        MessageDialog.Open(NoticeDM.GetClipBoardTitleText(), NoticeDM.GetClipBoardMessageText());
    }
}
