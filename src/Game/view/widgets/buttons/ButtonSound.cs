using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.Extends;

/// <summary>Plays a button's sound entries: each names a field of <see cref="SoundDefinition"/> holding a sound event's number.</summary>
public class ButtonSound : ButtonSoundBase
{
    public override Type SoundDefinitionClass => typeof(SoundDefinition);

    /// <summary>Plays the cue of the event named (a member name or its number); nothing for an empty name.</summary>
    /// <exception cref="ArgumentException">The name is neither a member nor a number.</exception>
    internal static void PlayEventName(string? eventName)
    {
        if (!string.IsNullOrEmpty(eventName))
        {
            Play(Enum.Parse<SoundEvent>(eventName));
        }
    }

    internal static void Play(SoundEvent soundEvent) => Sound.Instance.Play(SoundDM.GetCueInfo(soundEvent));

    /// <exception cref="ArgumentException">The name is neither a member nor a number.</exception>
    protected override void PlaySound(string eventName) => PlayEventName(eventName);
}
