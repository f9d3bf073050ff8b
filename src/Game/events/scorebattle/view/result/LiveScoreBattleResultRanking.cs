using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LiveResult;
using Tolvane.View.LiveScoreBattle;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>
/// The ranking of the battle just won: the player and the opponents by their live scores, best first, fading in;
/// next completes the fade-in, then opens the battle points, whose close leaves the result.
/// </summary>
/// <remarks>Main thread only. The battle points open once, by next or the back key.</remarks>
public sealed class LiveScoreBattleResultRanking : SubSceneBase
{
    private readonly List<SubSceneUITransition> _transitions = [];
    private bool _dialogOpened;

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>One cell a participant, in the ranking's order.</summary>
    public LiveScoreBattleUserCell?[] UserCells { get; set; } = [];

    public NextButton? NextButton { get; set; }

    public ScoreBattleResultRankingInfo? RankingInfo { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Whether every cell's fade-in has played.</summary>
    public bool IsFadedIn => _transitions.TrueForAll(static transition => transition.IsDone);

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        _dialogOpened = false;
        var info = RankingInfo = ScoreBattleDM.GetResultRankingInfo();
        _transitions.Clear();
        for (var i = 0; i < UserCells.Length && i < info.UserInfo.Length; i++)
        {
            if (UserCells[i] is not { } cell)
            {
                continue;
            }

            cell.Setup(info.UserInfo[i]);
            if (cell.SceneObject.GetComponentInParent<SubSceneUITransition>() is { } transition && !_transitions.Contains(transition))
            {
                _transitions.Add(transition);
            }
        }

        NextButton?.SetOnClickCallback(OnClickNext);
        Runner.Run(ShowNext());
    }

    /// <summary>Next: the battle points once the cells are in, else the cells' fade-in completes.</summary>
    public void OnClickNext()
    {
        if (IsFadedIn)
        {
            OpenPointDialog();
            return;
        }

        foreach (var transition in _transitions)
        {
            transition.SkipFadeIn();
        }
    }

    /// <summary>The back key: the battle points at once.</summary>
    public void OnEscapeEvent() => OpenPointDialog();

    /// <summary>Opens the battle points once; their close leaves for the battle while it goes on, else home.</summary>
    public void OpenPointDialog()
    {
        NextButton?.RemoveAllOnClickCallbacks();
        if (_dialogOpened || RankingInfo is not { } info)
        {
            return;
        }

        _dialogOpened = true;
        FullScreenDialog.Open(
            AssetPath.ScoreBattlePointDialogItemPath,
            ScoreBattleResultPointDialogItem.CreateParameter(info.PointDialogInfo),
            static _ => ScoreBattleDM.FinishLiveResult(ResultExits.ToScoreBattleTop, ResultExits.ToHome, LiveScoreBattleUtil.OpenCommonErrorDialog));
    }

    private IEnumerator<ICompleter?> ShowNext()
    {
        yield return NextButton?.PlayShowAnimation();
    }
}
