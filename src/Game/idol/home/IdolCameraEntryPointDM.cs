using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The idol camera scene's music.</summary>
public static class IdolCameraEntryPointDM
{
    /// <summary>The home music: the camera plays what the home plays.</summary>
    public static SoundEvent GetSceneBgm() => SceneBGMDM.GetHomeBgm();
}
