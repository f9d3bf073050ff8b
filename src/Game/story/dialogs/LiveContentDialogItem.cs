using Tolvane.DM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Story;

/// <summary>A story's unlock content with a button to the live preparation.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveContentDialogItem : StoryUnlockContentDialogItemBase
{
    /// <summary>The record shown, from the parameter.</summary>
    public StoryDM.StoryUnlockContent? LiveContent => Content;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonLarge | Attr.CustomButton | Attr.YesButton;

    /// <inheritdoc/>
    public override string? CustomButtonText => StoryText.Get("ui_View_Story_LiveContentDialogItem_2");

    /// <inheritdoc/>
    /// <remarks>Goes to the live preparation, then closes as the custom button does.</remarks>
    public override void OnCustom()
    {
        Transition.LoadScene(SceneInfo.LivePrepare, null);
        base.OnCustom();
    }
}
