using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Story;

/// <summary>A story's unlock content with a button to the live preparation: its picture, title and message.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveContentDialogItem : CommonDialogItemBase
{
    private StoryDM.StoryUnlockContent? _liveContent;

    public RawImage? Image { get; set; }

    public LocalizedText? Text { get; set; }

    /// <summary>The record shown, from the parameter.</summary>
    public StoryDM.StoryUnlockContent? LiveContent => _liveContent;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonLarge | Attr.CustomButton | Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => _liveContent?.Title;

    /// <inheritdoc/>
    public override string? CustomButtonText => StoryText.Get("ui_View_Story_LiveContentDialogItem_2");

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _liveContent = StoryUnlockContentView.Show(parameter, Text, Image);
    }

    /// <inheritdoc/>
    /// <remarks>Goes to the live preparation, then closes as the custom button does.</remarks>
    public override void OnCustom()
    {
        Transition.LoadScene(SceneInfo.LivePrepare, null);
        base.OnCustom();
    }
}
