using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A glow-stick motion preset of the effect timeline: the only commands kept when stage effects are off.</summary>
/// <remarks>The glow sticks are not built yet, so running the command changes nothing.</remarks>
public class CyalumePresetEffectCommand : BaseEffectCommand
{
    /// <summary>The glow-stick manager's id among the stage effect templates.</summary>
    public const string ObjectId = "CyalumeManager";

    /// <summary>How many beats one motion takes.</summary>
    public int BeatPerMotion { get; set; }

    /// <inheritdoc/>
    public override string PrefabAssetPath => LiveLogicDM.GetEffectPrefabAssetPath(ObjectId);

    /// <inheritdoc/>
    public override void Execute(Engine engine) => ArgumentNullException.ThrowIfNull(engine);
}
