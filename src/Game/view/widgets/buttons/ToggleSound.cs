using Engine;
using Sulvex.Components;
using Tolvane.DM.Dbapi;

namespace Tolvane.Extends;

/// <summary>Plays a toggle's sound entries of the click type on every real change of its value, by tap or by code.</summary>
public class ToggleSound : Component
{
    private readonly List<ButtonSoundBase.SoundEntry> _entries = [];

    public Type SoundDefinitionClass => typeof(SoundDefinition);

    public List<ButtonSoundBase.SoundEntry> Entries => _entries;

    /// <summary>Plays every entry of the type, in list order.</summary>
    public void NoticeEvent(InputEventType type)
    {
        foreach (var entry in _entries)
        {
            if (entry.Type == type)
            {
                ButtonSound.PlayEventName(entry.EventName);
            }
        }
    }

    protected override void Awake()
    {
        _entries.ForEach(entry => _ = entry.EventName);
        GetComponent<BasicToggle>()?.AddEvent(OnValueChanged);
    }

    private void OnValueChanged(bool isOn) => NoticeEvent(InputEventType.OnClick);
}
