using Tolvane.AsyncRunner;
using Tolvane.DM;

namespace Tolvane.View.EventFlowerStand;

/// <summary>The flower-stand event's top: the event in the scene header over its stand.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventFlowerStandTop : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var eventId = EventFlowerStandDM.GetFlowerStandEventId();
        _entryPoint?.SetTitle(EventFlowerStandDM.GetEventFlowerStandTopTitle(eventId), EventFlowerStandDM.GetEventFlowerStandTopMessage(eventId));
        _entryPoint?.SetActiveUserStatus(true);
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => EntryPoint.FetchEvent();

    /// <inheritdoc/>
    /// <remarks>The scene's loads have all arrived by now, so the stand takes its layers in one step.</remarks>
    public override void OnLoad()
    {
        base.OnLoad();
        _entryPoint?.FlowerStandObj?.Setup();
    }
}
