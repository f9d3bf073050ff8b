using Sulvex.Components;

namespace Tolvane.View.Common;

/// <summary>An idol cell of the download screen whose button reports its index.</summary>
public class IdolSelectCell : ViewBase
{
    public ButtonBase? Button { get; set; }

    /// <summary>Makes a click of the button call back with the index.</summary>
    public void Setup(int index, Action<int> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Button?.AddEvent(InputEventType.OnClick, () => callback(index));
    }
}
