namespace Tolvane.View.Story;

/// <summary>The story's history log: blank lines are left out, and a line without a voice offers no replay.</summary>
public class AdvBacklogManager : Sulvex.NovelKit.AdvBacklogManager
{
    // A line of one ideographic space only spaces the window out; it says nothing worth logging.
    private const string BlankText = "\u3000";

    public override void SetText(AdvWindowTextController.TextInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.Label.Length == 0 && info.Text == BlankText)
        {
            return;
        }

        base.SetText(AdvTolvaneSoundManager.HasVoice(info.Sound) ? info : new AdvWindowTextController.TextInfo(info.Label, info.Text, string.Empty));
    }
}
