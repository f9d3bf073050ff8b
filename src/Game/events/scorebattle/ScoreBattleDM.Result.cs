namespace Tolvane.DM;

public static partial class ScoreBattleDM
{
    /// <summary>The zero-based index of the round just played; 0 after a stopped live.</summary>
    public static int BattleIndex => Math.Max((Result().BeforeBattleRound ?? 0) - 1, 0);

    /// <summary>Whether the live just played was stopped, which ends the battle.</summary>
    public static bool BattleFailed => Result().BeforeBattleRound is null;

    /// <summary>Goes to the match ranking after a finished live; after a stopped one straight on as <see cref="FinishLiveResult"/> does.</summary>
    public static void CheckTransitionRanking(Action? toRanking, Action? toScoreBattleTop, Action? toHome, Action<ScoreBattleErrorDialogInfo>? onFailure)
    {
        if (BattleFailed)
        {
            FinishLiveResult(toScoreBattleTop, toHome, onFailure);
            return;
        }

        toRanking?.Invoke();
    }

    /// <summary>Back to the battle's scene while it goes on with a next round before the close, else home; before returning.</summary>
    public static void FinishLiveResult(Action? toScoreBattleTop, Action? toHome, Action<ScoreBattleErrorDialogInfo>? onFailure) => CheckPeriod(
        () =>
        {
            var row = Current();
            if (!IsClosed() && RequireProgress(row).BattleRound is not null)
            {
                toScoreBattleTop?.Invoke();
                return;
            }

            toHome?.Invoke();
        },
        onFailure);

    /// <summary>The match ranking and the battle points of the live just finished.</summary>
    public static ScoreBattleResultRankingInfo GetResultRankingInfo() => new(Current());

    /// <exception cref="InvalidOperationException">No live result is stored.</exception>
    internal static Wendrel.LiveResultState Result() =>
        Wendrel.State.Inst?.LiveResultState ?? throw new InvalidOperationException("No live result is stored.");
}
