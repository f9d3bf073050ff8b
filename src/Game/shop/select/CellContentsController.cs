using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.ShopSelect;

/// <summary>A shop hub cell: its button and the contents it carries, set up and redrawn together in order.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CellContentsController : ViewBase
{
    public SimpleButton? Button { get; set; }

    public CellContentBase[] CellContents { get; set; } = [];

    /// <summary>Runs <paramref name="onClick"/> on a tap of the button; none binds nothing.</summary>
    public void AddClickEvent(Action? onClick)
    {
        if (onClick is not null)
        {
            Button?.AddEvent(InputEventType.OnClick, () => onClick());
        }
    }

    public void Setup()
    {
        foreach (var content in CellContents)
        {
            content.BindCellController(this);
            content.Setup();
        }
    }

    public void UpdateContentsView()
    {
        foreach (var content in CellContents)
        {
            content.UpdateView();
        }
    }
}
