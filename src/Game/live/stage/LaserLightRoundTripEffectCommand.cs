using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A round-trip sweep of a laser rig.</summary>
/// <remarks>Set-up fails, without a report, when the parameter list does not give one entry per emitter of the rig.</remarks>
public class LaserLightRoundTripEffectCommand(string verboseName, int time, LaserLightCategory category, LaserLightRoundTripParameter parameter)
    : ManagerEffectCommand<ILaserLightManager>(verboseName, time, EffectCommandType.LaserLightRoundTrip, LiveLogicDM.GetEffectPrefabAssetPath(LaserLightManager.ObjectId))
{
    public LaserLightCategory Category { get; set; } = category;

    public LaserLightRoundTripParameter Parameter { get; set; } = (parameter ?? throw new ArgumentNullException(nameof(parameter))) with { };

    /// <inheritdoc/>
    public override bool SetUp(SceneObject? effectObject) =>
        LaserLightManager.ValidateParameterArrayLength(Category, Parameter.SeparateParameters.Count) && base.SetUp(effectObject);

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.PlayRoundTrip(Category, Parameter, Time);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop(Category, 0);
}
