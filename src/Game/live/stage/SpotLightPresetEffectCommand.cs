using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>Starts a spot rig's authored animation by trigger; the colour and fade-in are carried but not used.</summary>
public class SpotLightPresetEffectCommand(string verboseName, int time, SpotLightCategory category, string triggerName, Color color, float fadeInTime, float timeScaleOffset)
    : ManagerEffectCommand<ISpotLightManager>(verboseName, time, EffectCommandType.SpotLightPreset, LiveLogicDM.GetEffectPrefabAssetPath(SpotLightManager.ObjectId))
{
    public SpotLightCategory Category { get; set; } = category;

    public string TriggerName { get; set; } = triggerName;

    public Color Color { get; set; } = color;

    /// <summary>Seconds.</summary>
    public float FadeInTime { get; set; } = fadeInTime;

    public float TimeScaleOffset { get; set; } = timeScaleOffset;

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.Play(Category, TriggerName, TimeScaleOffset);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop(Category, 0);
}
