namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>The battle's reward screen: the live result's; next leads to the battle's card screen.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveScoreBattleResultUserReward : LiveResult.UserReward
{
    /// <inheritdoc/>
    public override void TransitionToCardExperience() => EntryPoint?.LoadSubScene(SubSceneInfo.LiveScoreBattleResultCardExperience, null, true);
}
