using System.Collections.ObjectModel;
using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A canned PAR light sequence, played on one dim white; it pauses with the live.</summary>
public class PARLightPresetEffectCommand(string verboseName, int time, PARLightPresetPattern pattern)
    : ManagerEffectCommand<IPARLightManager>(verboseName, time, EffectCommandType.PARLightPreset, LiveLogicDM.GetEffectPrefabAssetPath(PARLightManager.ObjectId))
{
    // White at alpha 110/255.
    private static readonly ReadOnlyCollection<Color> PresetColors = new([new(1f, 1f, 1f, 110f / 255f)]);

    public PARLightPresetPattern Pattern { get; set; } = pattern;

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.PlayPreset(Pattern, PARLightColorPattern.One, PresetColors);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop();

    /// <inheritdoc/>
    public override void Pause(Engine engine) => Manager?.Pause();

    /// <inheritdoc/>
    public override void Resume(Engine engine) => Manager?.Resume();
}
