using Engine.Events;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View;

/// <summary>Plays the decision sound whenever its input field is touched.</summary>
public class InputFieldSound : ViewBase, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => ButtonSound.Play(SoundEvent.CommonDecision);
}
