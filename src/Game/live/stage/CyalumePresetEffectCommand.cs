using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A motion of the glow-stick crowd: the only commands kept when stage effects are off.</summary>
public class CyalumePresetEffectCommand(string verboseName, int time, CyalumePresetMotion motion, int beatPerMotion)
    : ManagerEffectCommand<CyalumeManager>(verboseName, time, EffectCommandType.CyalumePreset, LiveLogicDM.GetEffectPrefabAssetPath(CyalumeManager.ObjectId))
{
    public CyalumePresetMotion Motion { get; set; } = motion;

    /// <summary>How many beats one motion takes.</summary>
    public int BeatPerMotion { get; set; } = beatPerMotion;

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.PlayPreset(Motion, BeatPerMotion);

    /// <inheritdoc/>
    public override void Stop(Engine engine)
    {
    }
}
