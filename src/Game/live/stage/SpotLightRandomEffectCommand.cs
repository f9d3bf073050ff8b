using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A random sweep of a spot rig.</summary>
/// <remarks>Set-up fails, without a report, when the parameter list does not give one entry per beam of the rig.</remarks>
public class SpotLightRandomEffectCommand(string verboseName, int time, SpotLightCategory category, SpotLightRandomParameter parameter)
    : ManagerEffectCommand<ISpotLightManager>(verboseName, time, EffectCommandType.SpotLightRandom, LiveLogicDM.GetEffectPrefabAssetPath(SpotLightManager.ObjectId))
{
    public SpotLightCategory Category { get; set; } = category;

    public SpotLightRandomParameter Parameter { get; set; } = (parameter ?? throw new ArgumentNullException(nameof(parameter))) with { };

    /// <inheritdoc/>
    public override bool SetUp(SceneObject? effectObject) =>
        SpotLightManager.ValidateParameterArrayLength(Category, Parameter.SeparateParameters.Count) && base.SetUp(effectObject);

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.PlayRandom(Category, Parameter);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop(Category, 0);
}
