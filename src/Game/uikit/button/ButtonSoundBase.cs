using Engine;

namespace Sulvex.Components;

/// <summary>Sounds of a button: a sound event name per input event; playing it is left to a subclass.</summary>
public abstract partial class ButtonSoundBase : Component, IButtonExtendComponent
{
    private readonly List<SoundEntry> _entries = [];

    public List<SoundEntry> Entries => _entries;

    /// <summary>Names the class that holds the sound names.</summary>
    public abstract Type SoundDefinitionClass { get; }

    /// <summary>Plays every entry of the type, in list order.</summary>
    public virtual void NoticeEvent(InputEventType type)
    {
        foreach (var entry in _entries)
        {
            if (entry.Type == type)
            {
                PlaySound(entry.EventName);
            }
        }
    }

    /// <summary>Plays the named sound; an empty name (an entry that did not resolve) is to be ignored.</summary>
    protected abstract void PlaySound(string eventName);

    /// <summary>Resolves every name once, before the first press.</summary>
    protected override void Awake() => _entries.ForEach(entry => _ = entry.EventName);
}
