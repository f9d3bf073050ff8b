using Engine;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The data of the first-start tutorial: the step the server holds, its advance and the start of the tutorial live.</summary>
/// <remarks>Main thread, after login. The server owns the step; the client only asks it to move on and merges its answer.</remarks>
public static class TutorialManagerDM
{
    private static readonly LoopValue<bool> JustFinished = new(LoopScope.Application, false);

    /// <summary>The tutorial step of the logged-in user's model.</summary>
    public static TutorialStep Step => Wendrel.State.Inst!.UserModel.UserStatus!.TutorialStep;

    /// <summary>True once the closing step has ended in this process; the account transfer clears it.</summary>
    public static bool IsTutorialJustFinished
    {
        get => JustFinished.Value;
        set => JustFinished.Value = value;
    }

    /// <summary>Remembers the current step as the one the next action began at.</summary>
    public static void PrepareBeforeTutorialAction() => Wendrel.State.Inst!.Tutorial.PrepareBeforeTutorialAction(Step);

    /// <summary>Asks the server to move the step on when the remembered step is one the client ends itself (the episode or the closing step); else calls back at once.</summary>
    /// <remarks>The remembered step decides, not the model's: a model that already shows a later step still sends.</remarks>
    public static void NextStep(Action? callback)
    {
        var before = Wendrel.State.Inst!.Tutorial.BeforeTutorialStep;
        if (before is not TutorialStep.BeforeEpisode and not TutorialStep.Complete)
        {
            callback.NullSafeInvoke();
            return;
        }

        RequestNextStep(callback);
    }

    /// <summary>Sends the step's advance; on success merges the answer's user model and calls back.</summary>
    /// <remarks>A failed request is handled by the API client and calls nothing back.</remarks>
    public static void RequestNextStep(Action? callback) =>
        new Wendrel.SVAPI.TutorialNextStep().Send(response =>
        {
            if (response.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            callback.NullSafeInvoke();
        });

    /// <summary>The prologue story the tutorial begins with.</summary>
    public static StoryPrologueParam GetStoryPrologueParam() => new();

    /// <summary>Reads the tutorial live's master rows, fetches its chart and stores the live's state, then calls back.</summary>
    /// <remarks>The rows are read before the request and without checks: the master must hold the tutorial live.</remarks>
    public static void LiveStart(Action? callback)
    {
        var live = LiveMaster.Get(Constant.TutorialLiveId)!;
        var info = LiveInfoMaster.Get(live.LiveInfoId)!;
        var difficulty = LiveDifficultyMaster.Get(Constant.TutorialLiveId, (LiveDifficulty)Constant.TutorialLiveDifficulty)!;
        new Wendrel.SVAPI.TutorialStartLive().Send(response =>
        {
            var notes = LiveLogicDM.NoteInfo.Chart((response.NoteInfoList ?? []).OfType<Wendrel.Structure.NoteInfo>());
            Wendrel.State.Inst!.LivePerformanceState = new LivePerformanceState(new LivePerformanceTutorial(live, info, difficulty, notes));
            callback.NullSafeInvoke();
        });
    }
}
