/*
 * Passes the rig's category and a fade time in milliseconds to the manager's stop call on
 * execution; its own Stop does nothing.
 */
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>Fades a spot rig out.</summary>
public class SpotLightStopEffectCommand(string verboseName, int time, SpotLightCategory category, float fadeOutTime)
    : ManagerEffectCommand<ISpotLightManager>(verboseName, time, EffectCommandType.SpotLightStop, LiveLogicDM.GetEffectPrefabAssetPath(SpotLightManager.ObjectId))
{
    public SpotLightCategory Category { get; set; } = category;

    /// <summary>Seconds.</summary>
    public float FadeOutTime { get; set; } = fadeOutTime;

    /// <summary>
    /// Converted once from the constructor argument, so setting FadeOutTime later does not change
    /// the fade that Execute requests.
    /// </summary>
    public int FadeOutTimeInMsec { get; } = ToMsec(fadeOutTime);

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.Stop(Category, FadeOutTimeInMsec);

    /// <inheritdoc/>
    public override void Stop(Engine engine)
    {
    }
}
