using Engine;
using Engine.Bundles;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using static Tolvane.DM.LiveSelectDM;
using RankingRow = Tolvane.DM.UserRanking;
using UserRankingView = Tolvane.View.Common.UserRanking.UserRanking;

namespace Tolvane.View.LivePrepare;

/// <summary>The ranking of one song and difficulty, below its header.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveMusicRanking : SubSceneBase
{
    private EntryPoint? _entryPoint;
    private SceneObject? _cellTemplate;
    private List<RankingRow> _liveRankingList = [];

    public SceneTitle? SceneTitle { get; set; }

    public LiveInfo? LiveInfo { get; set; }

    public ListViewVertical? ListView { get; set; }

    public LiveIdentifer? LiveIdentifer { get; private set; }

    /// <summary>The rows of the last answer, in the server's order.</summary>
    public IReadOnlyList<RankingRow> LiveRankingList => _liveRankingList;

    public virtual bool HasLoadedAnySubScene
    {
        get => _entryPoint?.HasLoadedAnySubScene ?? false;
        set => _entryPoint?.HasLoadedAnySubScene = value;
    }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param) => LiveIdentifer = param as LiveIdentifer;

    /// <inheritdoc/>
    /// <remarks>The row template is loaded once and kept inactive as the list's cell template.</remarks>
    public override IAsyncOperation? LoadAssets() => _cellTemplate is not null
        ? null
        : AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.LiveMusicRankingCellPath, template =>
        {
            _cellTemplate = template.Instantiate(SceneObject.Transform);
            _cellTemplate.SetActive(false);
        });

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (!HasLoadedAnySubScene)
        {
            Tolvane.Sound.Instance.Stop(SoundCategory.Music, false);
            PlayLiveMusicBGM();
        }

        HasLoadedAnySubScene = true;
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(GetLiveMusicRankingTitle() ?? string.Empty, GetLiveMusicRankingMessage());
        if (LiveIdentifer is not { Live: { } live } identifier)
        {
            return;
        }

        LiveInfo?.Setup(live.LiveId, identifier.Difficulty);

        // The last song's rows disappear while this one's are asked for.
        if (ListView is { } list && list.VirtualCellCount > 0)
        {
            list.VirtualCellCount = 0;
            RefreshCells(list);
        }

        LiveRankingDM.GetLiveRanking(identifier, OnRanking);
    }

    /// <summary>Shows a row in a recycled cell.</summary>
    public void UpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _liveRankingList.Count)
        {
            cell.GetComponentInChildren<UserRankingView>(true)?.Set(_liveRankingList[index]);
        }
    }

    /// <summary>Plays the song's music unless it plays already, and restarts it when it ends.</summary>
    public virtual void PlayLiveMusicBGM()
    {
        if (LiveIdentifer?.Live is not { } live)
        {
            return;
        }

        var cue = GetLiveMusicCueInfo(live.LiveId);
        if (!Tolvane.Sound.Instance.IsPlaying(cue))
        {
            Tolvane.Sound.Instance.Play(cue);
        }

        BGMRestarter.Reset(cue);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
    }

    /// <summary>Lists the rows and jumps to the own row: its rank clamped to the list, the last row without a rank.</summary>
    private void OnRanking(List<RankingRow> list, RankingRow own)
    {
        _liveRankingList = list;
        if (list.Count == 0 || ListView is not { } view)
        {
            return;
        }

        view.VirtualCellCount = list.Count;
        RefreshCells(view);
        view.JumpByIndex(Math.Clamp(own.Ranking.Number ?? list.Count, 1, list.Count) - 1);
    }

    private void RefreshCells(ListViewVertical list)
    {
        if (_cellTemplate is not null)
        {
            list.RefreshAllCells(_cellTemplate, false);
        }
    }
}
