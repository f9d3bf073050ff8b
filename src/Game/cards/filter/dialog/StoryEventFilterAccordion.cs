using Engine;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Common.Dialog;

/// <summary>The header of a series cell: its title, a triangle that shows whether it is expanded, and a tap that toggles it.</summary>
/// <remarks>The triangle is an object whose first child shows while collapsed and second while expanded.</remarks>
public sealed class StoryEventFilterAccordion : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private SimpleButton? _button;
    private LocalizedText? _seriesText;
    private SceneObject? _triangleIcon;
#pragma warning restore CS0649

    private int _nodeId;
    private Action<int>? _action;

    public void UpdateItem(int nodeId, Action<int>? action, string? seriesTitle)
    {
        _nodeId = nodeId;
        _action = action;
        _seriesText?.Text = seriesTitle ?? string.Empty;
    }

    public void OnExpand(bool isExpand)
    {
        if (_triangleIcon is { } icons && icons.Children.Count >= 2)
        {
            icons.GetChild(0).SetActive(!isExpand);
            icons.GetChild(1).SetActive(isExpand);
        }
    }

    protected override void OnAwake() => _button?.AddEvent(InputEventType.OnClick, () => _action.NullSafeInvoke(_nodeId));
}
