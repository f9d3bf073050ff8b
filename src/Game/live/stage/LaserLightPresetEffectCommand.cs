/*
 * Carries a trigger from the timeline to the laser manager, which starts the authored animation on
 * the category's rig; stopping the command stops that rig at once, with no fade.
 */
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>Starts a laser rig's authored animation by trigger.</summary>
public class LaserLightPresetEffectCommand(string verboseName, int time, LaserLightCategory category, string triggerName, float timeScaleOffset)
    : ManagerEffectCommand<ILaserLightManager>(verboseName, time, EffectCommandType.LaserLightPreset, LiveLogicDM.GetEffectPrefabAssetPath(LaserLightManager.ObjectId))
{
    public LaserLightCategory Category { get; set; } = category;

    public string TriggerName { get; set; } = triggerName;

    /// <summary>
    /// The manager adds 1: 0.5 plays at 1.5 times the speed, 0 at normal speed.
    /// </summary>
    public float TimeScaleOffset { get; set; } = timeScaleOffset;

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.Play(Category, TriggerName, TimeScaleOffset);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop(Category, 0);
}
