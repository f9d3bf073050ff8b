using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The two-idol home scene's own data.</summary>
public static class CombinationHomeEntryPointDM
{
    /// <summary>The scene's music: the home music the home settings chose.</summary>
    public static SoundEvent GetSceneBgm() => SceneBGMDM.GetHomeBgm();
}
