using Tolvane.DM;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>The battle's score screen: the live result's, without the voice after a lost battle; next leads to the battle's reward screen.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveScoreBattleResult : LiveResult.LiveResult
{
    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        Score?.Setup(ScoreBattleDM.BattleFailed);
        TapCountResultView?.Setup();
    }

    /// <inheritdoc/>
    public override void TransitionToUserReward() => EntryPoint?.LoadSubScene(SubSceneInfo.LiveScoreBattleResultUserReward, null, true);
}
