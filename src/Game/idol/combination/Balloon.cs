using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.View.CombinationHome;

/// <summary>One idol's speech balloon on the two-idol home: her name over the lines she speaks, in a scroll area.</summary>
/// <remarks>Main thread only. The lines scroll only while the scroll bar shows.</remarks>
public sealed class Balloon : ViewBase
{
    public TextView? IdolName { get; set; }

    public TextView? MessageLabel { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public SceneObject? ScrollBar { get; set; }

    public void Setup(string name, string message)
    {
        SetIdolName(name);
        SetMessage(message);
    }

    public void SetIdolName(string name) => IdolName?.Text = name ?? string.Empty;

    /// <summary>Shows the lines from their top.</summary>
    public void SetMessage(string message)
    {
        MessageLabel?.Text = message ?? string.Empty;
        if (MessageLabel is { } label)
        {
            LayoutRebuilder.MarkLayoutForRebuild(label.RectTransform);
        }

        ScrollRect?.VerticalNormalizedPosition = 1f;
    }

    public void ClearAll()
    {
        ClearIdolName();
        ClearMessage();
    }

    public void ClearIdolName() => SetIdolName(string.Empty);

    public void ClearMessage() => SetMessage(string.Empty);

    public void SetActive(bool enable) => SceneObject.SetActive(enable);

    /// <inheritdoc/>
    protected override void OnUpdate() => ScrollRect?.Vertical = ScrollBar is { ActiveInHierarchy: true };
}
