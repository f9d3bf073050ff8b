
namespace Tolvane.View.LivePrepare;

/// <summary>The deck step before a live starts; it shows nothing yet.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveDeckSelect : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>What the scene loads for this step before its first screen.</summary>
    public IAsyncOperation? PreLoadAssets() => null;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.HasLoadedAnySubScene = true;
        TnLogger.Warn("The deck select is not offered yet.");
    }
}
