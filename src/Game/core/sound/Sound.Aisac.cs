using Engine.Audio;
using Tolvane.DM.Dbapi;

namespace Tolvane;

public sealed partial class Sound
{
    private const string MainGroupAisacNotImplemented = "SetAisacForMainGroupCategoryはカテゴリ{0}に対しては実装されていません";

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

    /// <summary>Sets a named control on the mixer category of <c>Music</c>, <c>Se</c>, <c>Vox</c> or <c>StorySe</c>; other categories only log an error.</summary>
    public void SetAisacForMainGroupCategory(SoundCategory category, string name, float value)
    {
        if (MainGroupCategory(category) is not { } mixerCategory)
        {
            TnLogger.Error(MainGroupAisacNotImplemented, category.ToString());
            return;
        }

        AudioEngine.SetCategoryParamControl(mixerCategory, name, value);
    }

    /// <summary>The control's value on the mixer category of a main sound category; 0 when never set or for another category.</summary>
    public static float GetAisacForMainGroupCategory(SoundCategory category, string name) =>
        MainGroupCategory(category) is { } mixerCategory ? AudioEngine.GetCategoryParamControl(mixerCategory, name) : 0f;
}
