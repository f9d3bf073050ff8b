namespace Tolvane.View.Story;

/// <summary>One story choice: when taken, its text is logged without a speaker or a voice before the choice leads on.</summary>
public class AdvSelectItemController : Sulvex.NovelKit.AdvSelectItemController
{
    public override void OnClick()
    {
        (Manager as AdvSelectManager)?.SetBacklogText(new AdvWindowTextController.TextInfo(AdvBacklogItemController.HideLabel, Text?.Text ?? string.Empty, string.Empty));
        base.OnClick();
    }
}
