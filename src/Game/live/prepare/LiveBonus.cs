using Engine.UI;

namespace Tolvane.View.LivePrepare;

/// <summary>The live bonus label, shown only with a bonus.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveBonus : ViewBase
{
    public Label? Text { get; set; }

    public void Setup(string? bonusName)
    {
        var shown = !string.IsNullOrEmpty(bonusName);
        SceneObject.SetActive(shown);
        if (shown)
        {
            Text?.Text = bonusName!;
        }
    }
}
