using Mirrane;
using static Tolvane.DM.LiveSelectDM;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.View.LivePrepare;

/// <summary>The deck step before a live starts: it takes the song and the supporter chosen.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveDeckSelect : SubSceneBase
{
    public const string LiveIdentiferParamKey = "LiveIdentiferParamKey";

    public const string LiveSupporterParamKey = "LiveSupporterParamKey";

    private EntryPoint? _entryPoint;

    /// <summary>The song and difficulty to play.</summary>
    public LiveIdentifer? LiveIdentifer { get; private set; }

    /// <summary>The supporter chosen; none to play without one.</summary>
    public LiveSupporter? LiveSupporter { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>What the scene loads for this step before its first screen.</summary>
    public IAsyncOperation? PreLoadAssets() => null;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        var bag = param as IMemory;
        LiveIdentifer = bag?.Get<LiveIdentifer?>(LiveIdentiferParamKey, null);
        LiveSupporter = bag?.Get<LiveSupporter?>(LiveSupporterParamKey, null);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.HasLoadedAnySubScene = true;
        TnLogger.Warn("The deck select is not offered yet.");
    }
}
