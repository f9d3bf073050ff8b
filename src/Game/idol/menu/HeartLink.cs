using Engine;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Idol;

/// <summary>
/// The heart link: one cell per other idol with the current idol's friendship toward her, the hearts gained since
/// the last visit lit one by one, and each pair voice's mute, saved as soon as it changes.
/// </summary>
/// <remarks>
/// Main thread only. A layout whose cells do not match the pairs one to one shows the title and nothing else. The
/// cells' mutes start from the server's switches on every visit; only the buttons change them.
/// </remarks>
public sealed class HeartLink : SubSceneBase
{
    /// <summary>The pause before the first heart lights, in seconds.</summary>
    public const float HeartLinkEffectStartDelay = 1f;

    /// <summary>How long one heart's light takes, in seconds.</summary>
    public const float HeartLinkEffectDuration = 1f;

    private EntryPoint? _entryPoint;
    private List<IdolFriendshipDM.HeartLink> _heartLinkList = [];
    private List<HeartLinkCell> _cells = [];
    private bool _isFirstVisit = true;

    public SceneObject? CellContainer { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public SimpleButton? AllChangeButton { get; set; }

    /// <summary>On while some pair is muted; flipped only by the all-change button.</summary>
    public SimpleToggle? AllChangeToggle { get; set; }

    public IReadOnlyList<HeartLinkCell> Cells => _cells;

    /// <summary>The last visit check; null before the first one.</summary>
    public Runner? CheckRunnerTask { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <remarks>An idol as the parameter becomes the current one; any other parameter is ignored.</remarks>
    public override void Setup(object? param)
    {
        if (param is DM.Idol idol)
        {
            _entryPoint?.UpdateCurrentIdol(idol);
        }
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => _entryPoint?.CurrentIdol is { } idol
        ? new Completer(done => IdolFriendshipDM.FetchHeartLink(idol.IdolId, links =>
        {
            _heartLinkList = links;
            done();
        }))
        : null;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        if (_entryPoint is not { CurrentIdol: { } idol } entryPoint)
        {
            return null;
        }

        var model = entryPoint.Live2DView is { } view && view.CurrentCardId != idol.SelectedCardId ? entryPoint.LoadLive2DAssets() : null;
        return new MixedAsyncOperation([entryPoint.LoadBackgroundAssets(), model]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.SetSceneTitle(LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_HeartLink_1"), LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_HeartLink_2"));
        _cells = CellContainer?.GetComponentsInChildren<HeartLinkCell>(true) ?? [];
        if (_cells.Count != _heartLinkList.Count)
        {
            return;
        }

        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].Setup(_heartLinkList[i]);
        }

        CheckRunnerTask = Runner.Run(CheckRunner());
        if (_isFirstVisit)
        {
            ButtonSetup();
            _isFirstVisit = false;
        }

        OnUpdateAllChange();
    }

    /// <summary>The visit check: the guides, then the new hearts under the guard and the recorded popups, or else her greeting.</summary>
    public IEnumerator<ICompleter?> CheckRunner()
    {
        if (_entryPoint is not { } entryPoint)
        {
            yield break;
        }

        yield return entryPoint.OpenTutorialDialogs(SubSceneInfo.HeartLink, 0, null);
        if (IdolFriendshipDM.HasRankChangeIdol(_heartLinkList))
        {
            Loading.Show(Loading.LoadingType.Guarded);
            yield return new Completer(done => Scheduler.DelaySeconds(HeartLinkEffectStartDelay, done, Scheduler.WorkerLifeTime.Default));
            foreach (var cell in _cells.Where(cell => cell.HeartLink is { IsChangedRank: true }))
            {
                yield return UpdateHeartIcon(cell);
            }

            Loading.Hide(Loading.LoadingType.Guarded);
            FeatureProviders.PushPopups(SubSceneInfo.HeartLink.SceneName, SubSceneInfo.HeartLink.SubSceneName, null);
            yield break;
        }

        if (entryPoint.Live2DView is not { } view)
        {
            yield break;
        }

        if (IdolFriendshipDM.IsOpenHeartLinkLogInVoice)
        {
            PlayLoginVoice(view, false);
        }
        else if (!view.IsPlayingAnyMotion)
        {
            PlayLoginVoice(view, true);
        }
    }

    /// <summary>Binds the help, the all-change and every cell's mute: a flip updates the all-change toggle and saves at once.</summary>
    public void ButtonSetup()
    {
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
        AllChangeButton?.AddEvent(InputEventType.OnClick, () =>
        {
            OnClickAllChange();
            OnSaveHeartLinkAvailable();
        });
        foreach (var cell in _cells)
        {
            cell.ButtonSetup();
            cell.MuteButton?.AddEvent(InputEventType.OnClick, OnUpdateAllChange);
            cell.MuteButton?.AddEvent(InputEventType.OnClick, OnSaveHeartLinkAvailable);
        }
    }

    /// <summary>The all-change toggle is on exactly while some pair is muted.</summary>
    public void OnUpdateAllChange() => AllChangeToggle?.IsOn = _cells.Any(cell => cell.IsMute);

    /// <summary>Starts the cell's lights and completes once each new rank has had its second.</summary>
    public ICompleter UpdateHeartIcon(HeartLinkCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var link = cell.HeartLink ?? throw new InvalidOperationException("The cell shows no pair.");
        return new Completer(done =>
        {
            cell.PlayAnimation();
            Scheduler.DelaySeconds((link.Rank - link.BeforeRank) * HeartLinkEffectDuration, done, Scheduler.WorkerLifeTime.Default);
        });
    }

    public void OnClickHelpButton() => FeatureProviders.OpenSceneGuide(SubSceneInfo.HeartLink.SubSceneName, GuideScene.HeartLinkHelpButton, null);

    /// <summary>Flips the all-change toggle and gives every pair its new state: with some pair muted all are unmuted, else all muted.</summary>
    public void OnClickAllChange()
    {
        var mute = !(AllChangeToggle?.IsOn ?? _cells.Any(cell => cell.IsMute));
        AllChangeToggle?.IsOn = mute;
        foreach (var cell in _cells)
        {
            cell.ChangeSettingMute(mute);
        }
    }

    /// <summary>Saves every pair's voice switch; the first cell of an idol wins.</summary>
    public void OnSaveHeartLinkAvailable()
    {
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        var available = new Dictionary<int, bool>();
        foreach (var cell in _cells)
        {
            if (cell.HeartLink is { } link)
            {
                available.TryAdd(link.IdolId, !cell.IsMute);
            }
        }

        IdolFriendshipDM.SaveHeartLinkVoiceAvailable(idol.IdolId, available);
    }

    private static void PlayLoginVoice(Live2D view, bool isPlayOld)
    {
        if (view.ExistsIdolModel && IdolFriendshipDM.GetLoginVoiceMotion(isPlayOld) is { } voice)
        {
            view.PlayAsync(voice);
        }
    }
}
