using Tolvane.View.Common;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

/// <summary>The ranking of one song and difficulty, below its header.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveMusicRanking : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public SceneTitle? SceneTitle { get; set; }

    public LiveInfo? LiveInfo { get; set; }

    public LiveIdentifer? LiveIdentifer { get; private set; }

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
    public override void OnLoad()
    {
        HasLoadedAnySubScene = true;
        if (LiveIdentifer is { Live: { } live } identifier)
        {
            LiveInfo?.Setup(live.LiveId, identifier.Difficulty);
        }

        TnLogger.Warn("The ranking list is not offered yet.");
    }
}
