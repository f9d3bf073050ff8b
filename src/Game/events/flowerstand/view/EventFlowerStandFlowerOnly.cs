using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.EventFlowerStand;

/// <summary>The stand alone, without the score board, the status bar or the global menu; a double tap goes back to the top.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventFlowerStandFlowerOnly : SubSceneBase, EventFlowerStandDoubleTapHandler.IEventListener
{
    private EntryPoint? _entryPoint;

    public EventFlowerStandDoubleTapHandler? DoubleTapHandler { get; set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        _entryPoint?.SetActiveUserStatus(false);
        DoubleTapHandler?.EventListener = this;
    }

    /// <inheritdoc/>
    /// <remarks>The stand stays as the top left it.</remarks>
    public override void OnLoad()
    {
    }

    /// <inheritdoc/>
    public void OnDoubleClick(PointingGestureEventData eventData)
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
        _entryPoint?.Back();
    }
}
