using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class StoryDM
{
    /// <summary>Whether the backlog may replay voices: only side and event episodes allow it.</summary>
    public static bool IsEnableRepeatVoice(IStoryParam storyParam) => storyParam is StorySideParam or StoryEventParam;

    /// <summary>The stored auto-play setting, any non-zero number being on; the default while never stored.</summary>
    public static bool IsEnableStoryAutoPlay() =>
        Wendrel.TnLocalStorage.GameSettingEnableStoryAutoPlay is { } stored ? stored != 0 : Constant.EnableStoryAutoPlayDefault;

    public static string GetCurrentLanguage() => SettingsDM.GetCurrentLanguage();

    /// <summary>Marks the first idol group's name, written in full-width or half-width letters.</summary>
    public static string TextTagReplace(string text) => StringUtilDM.TagReplace(text, Constant.StoryTextTagReplace);

    /// <summary>Whether the main story's finale is open now.</summary>
    public static bool IsMainStoryFin => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.MainStoryFin);
}
