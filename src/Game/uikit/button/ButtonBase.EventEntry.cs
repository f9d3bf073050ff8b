using Engine.Events;
using Sulvex.Delegatable;

namespace Sulvex.Components;

public partial class ButtonBase
{
    /// <summary>One input event with the bindings run for it.</summary>
    [Serializable]
    public sealed class EventEntry
    {
        public EventEntry(InputEventType type) => Type = type;

        public InputEventType Type { get; set; }

        public DelegatableList Delegates { get; set; } = new();
    }

    /// <summary>The typed adapter of a callable that takes the pointer event.</summary>
    public sealed class ButtonDelegate(ButtonDelegate.Callback callback) : EventDelegate<PointerEventData>(callback);
}
