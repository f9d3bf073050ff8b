namespace Sulvex.Components;

/// <summary>A companion of a button, told of every input event the button executes.</summary>
public interface IButtonExtendComponent
{
    void NoticeEvent(InputEventType type);
}
