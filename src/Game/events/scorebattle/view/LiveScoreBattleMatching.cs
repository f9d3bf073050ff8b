using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>The matched battle: the player and the drawn opponents, one cell each, over the song; the start goes on to the live.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveScoreBattleMatching : SubSceneBase
{
    public const string TransitionCallbackKey = "TransitionCallbackKey";

    private Action? _transitionCallback;

    public LiveInfo? LiveInfo { get; set; }

    /// <summary>One cell a participant: the player first, then the opponents in the server's order.</summary>
    public LiveScoreBattleUserCell?[] UserCells { get; set; } = [];

    public SimpleButton? StartButton { get; set; }

    public ScoreBattleMatchingInfo? MatchingInfo { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        _transitionCallback = (param as IMemory)?.Get<Action?>(TransitionCallbackKey);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var info = MatchingInfo = ScoreBattleDM.GetMatchingInfo();
        for (var i = 0; i < UserCells.Length && i < info.UserInfo.Length; i++)
        {
            UserCells[i]?.Setup(info.UserInfo[i]);
        }

        LiveInfo?.Setup(info.LiveId, info.Difficulty);
    }

    /// <summary>The start: the live while the battles are open.</summary>
    public void OnClickStart() => ScoreBattleDM.CheckClosed(() => _transitionCallback?.Invoke(), LiveScoreBattleUtil.OpenCommonErrorDialog);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        StartButton?.AddEvent(InputEventType.OnClick, OnClickStart);
    }
}
