using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A random sweep of a laser rig.</summary>
/// <remarks>Set-up fails, without a report, when the parameter list does not give one entry per emitter of the rig.</remarks>
public class LaserLightRandomEffectCommand(string verboseName, int time, LaserLightCategory category, LaserLightRandomParameter parameter)
    : ManagerEffectCommand<ILaserLightManager>(verboseName, time, EffectCommandType.LaserLightRandom, LiveLogicDM.GetEffectPrefabAssetPath(LaserLightManager.ObjectId))
{
    public LaserLightCategory Category { get; set; } = category;

    public LaserLightRandomParameter Parameter { get; set; } = (parameter ?? throw new ArgumentNullException(nameof(parameter))) with { };

    /// <inheritdoc/>
    public override bool SetUp(SceneObject? effectObject) =>
        LaserLightManager.ValidateParameterArrayLength(Category, Parameter.SeparateParameters.Count) && base.SetUp(effectObject);

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.PlayRandom(Category, Parameter, Time);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop(Category, 0);
}
