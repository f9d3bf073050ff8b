using Engine;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.InfoTrigger;

/// <summary>One idol's button in the idol choice of a group card; it hands its idol id to the handler set up.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class SelectableIdolFromGroupCardDialogButton : ViewBase
{
    [NonSerialized]
    private Action<int>? _onClick;

    /// <summary>The idol the button stands for, given by the layout.</summary>
    public int IdolId { get; set; }

    public SimpleButton? Button { get; set; }

    public SceneObject? SelectedMark { get; set; }

    /// <summary>Whether the selected mark shows.</summary>
    public bool IsSelected => SelectedMark?.Transform.LocalScale.X > 0f;

    public void Setup(Action<int> onClickCallback) => _onClick = onClickCallback;

    public void SetSelect(bool isSelected) => SelectableSmallCard.ShowByScale(SelectedMark, isSelected);

    /// <summary>A tap hands the idol id on.</summary>
    public void OnClick() => _onClick?.Invoke(IdolId);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, OnClick);
        SetSelect(false);
    }
}
