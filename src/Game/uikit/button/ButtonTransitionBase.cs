/*
 * Turns each input event type into a call of its own empty hook, so a subclass overrides only the
 * moments it animates. BasicButton calls NoticeEvent after the bindings of the event have run, and
 * NoticeAutoUnlock when the lock is taken back, a case that brings no input event.
 */
using Engine;

namespace Sulvex.Components;

/// <summary>Visual press feedback of a button, told of every input event it executes.</summary>
public abstract class ButtonTransitionBase : Component, IButtonExtendComponent
{
    public virtual void NoticeEvent(InputEventType type)
    {
        switch (type)
        {
            case InputEventType.OnPress: OnPress(); break;
            case InputEventType.OnRelease: OnRelease(); break;
            case InputEventType.OnClick: OnClick(); break;
            case InputEventType.OnLongPress: OnLongPress(); break;
            case InputEventType.OnKeyRepeat: OnKeyRepeat(); break;
            case InputEventType.OnInitDrag: OnInitDrag(); break;
            case InputEventType.OnBeginDrag: OnBeginDrag(); break;
            case InputEventType.OnDrag: OnDrag(); break;
            case InputEventType.OnEndDrag: OnEndDrag(); break;
            // Comes to the button that is dropped onto, so it can arrive without an OnPress before
            // it.
            case InputEventType.OnDrop: OnDrop(); break;
            case InputEventType.OnSelect: OnSelect(); break;
            case InputEventType.OnDeselect: OnDeselect(); break;
            case InputEventType.OnUpdateSelected: OnUpdateSelected(); break;
            default: break;
        }
    }

    /// <summary>The press lock was taken back for lack of touches.</summary>
    public abstract void NoticeAutoUnlock();

    /// <summary>Ends a running transition at once.</summary>
    public abstract void StopTransition();

    protected virtual void OnPress()
    {
    }

    protected virtual void OnRelease()
    {
    }

    protected virtual void OnClick()
    {
    }

    protected virtual void OnLongPress()
    {
    }

    protected virtual void OnKeyRepeat()
    {
    }

    protected virtual void OnInitDrag()
    {
    }

    protected virtual void OnBeginDrag()
    {
    }

    protected virtual void OnDrag()
    {
    }

    protected virtual void OnEndDrag()
    {
    }

    protected virtual void OnDrop()
    {
    }

    protected virtual void OnSelect()
    {
    }

    /// <summary>
    /// Comes before OnRelease in a normal release, and without it when the pointer slides off or a
    /// long press ends the press, so pressed looks are best undone here.
    /// </summary>
    protected virtual void OnDeselect()
    {
    }

    protected virtual void OnUpdateSelected()
    {
    }

    protected override void OnDisable() => StopTransition();
}
