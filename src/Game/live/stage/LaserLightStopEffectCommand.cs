/*
 * Asks the laser manager to fade one rig out when it executes; its own Stop does nothing, so
 * stopping the command does not cut the fade short.
 */
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>Fades a laser rig out.</summary>
public class LaserLightStopEffectCommand(string verboseName, int time, LaserLightCategory category, float fadeOutTime)
    : ManagerEffectCommand<ILaserLightManager>(verboseName, time, EffectCommandType.LaserLightStop, LiveLogicDM.GetEffectPrefabAssetPath(LaserLightManager.ObjectId))
{
    public LaserLightCategory Category { get; set; } = category;

    /// <summary>Seconds.</summary>
    public float FadeOutTime { get; set; } = fadeOutTime;

    /// <summary>
    /// Converted once, from the constructor argument; Execute sends this value, and 0 stops the rig
    /// without a fade.
    /// </summary>
    public int FadeOutTimeInMsec { get; } = ToMsec(fadeOutTime);

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.Stop(Category, FadeOutTimeInMsec);

    /// <inheritdoc/>
    public override void Stop(Engine engine)
    {
    }
}
