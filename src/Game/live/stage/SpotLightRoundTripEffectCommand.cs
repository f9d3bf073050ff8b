using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A round-trip sweep of a spot rig.</summary>
/// <remarks>Set-up fails, without a report, when the parameter list does not give one entry per beam of the rig.</remarks>
public class SpotLightRoundTripEffectCommand(string verboseName, int time, SpotLightCategory category, SpotLightRoundTripParameter parameter)
    : ManagerEffectCommand<ISpotLightManager>(verboseName, time, EffectCommandType.SpotLightRoundTrip, LiveLogicDM.GetEffectPrefabAssetPath(SpotLightManager.ObjectId))
{
    public SpotLightCategory Category { get; set; } = category;

    public SpotLightRoundTripParameter Parameter { get; set; } = (parameter ?? throw new ArgumentNullException(nameof(parameter))) with { };

    /// <inheritdoc/>
    public override bool SetUp(SceneObject? effectObject) =>
        SpotLightManager.ValidateParameterArrayLength(Category, Parameter.SeparateParameters.Count) && base.SetUp(effectObject);

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.PlayRoundTrip(Category, Parameter);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop(Category, 0);
}
