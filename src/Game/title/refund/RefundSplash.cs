using Tolvane.View.Title;

namespace Tolvane.View.RefundTitle;

/// <summary>The service-ended title's first sub-scene: the splash sequence, then the refund title.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class RefundSplash : SplashSequenceBase
{
    private EntryPoint? _entryPoint;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    protected override void OnSequenceEnd() => _entryPoint?.LoadSubScene(SubSceneInfo.RefundTitle, null, pushSubScene: false);
}
