using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Home;

/// <summary>The plain touch screen: the home idol alone, answering touches, with a back button.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolTouch : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public SimpleButton? BackButton { get; set; }

    /// <inheritdoc/>
    /// <remarks>The idol stays where she is, so the screen comes and goes without the full fade.</remarks>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Keeps the entry point, whose back the button runs.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <remarks>Her idle wait starts afresh on this screen.</remarks>
    public override void OnLoad() => _entryPoint?.StartIdleMotionScheduler();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BackButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.Back());
    }
}
