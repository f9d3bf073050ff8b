using Tolvane.DM.Dbapi;

namespace Tolvane;

public sealed partial class Sound
{
    private readonly Dictionary<(SoundCategory Category, string Name), float> _aisacs = [];

    /// <summary>Sets a named sound control of the category's player to the value.</summary>
    /// <remarks>Our cue sheets carry no control curves, so the value is kept for the cues that would read it and changes no mix.</remarks>
    public void SetAisac(SoundCategory category, string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _aisacs[(category, name)] = value;
    }

    /// <summary>The control's value last set, 0 when never set.</summary>
    public float GetAisac(SoundCategory category, string name) => _aisacs.GetValueOrDefault((category, name));
}
