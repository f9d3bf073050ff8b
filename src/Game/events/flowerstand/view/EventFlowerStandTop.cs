using Sulvex.Gesture;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.EventFlowerStand;

/// <summary>The flower-stand event's top: the event in the scene header over its stand and score board; a double tap shows the stand alone.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventFlowerStandTop : SubSceneBase, EventFlowerStandDoubleTapHandler.IEventListener
{
    private EntryPoint? _entryPoint;

    public EventFlowerStandScoreBoard? ScoreBoard { get; set; }

    public EventFlowerStandDoubleTapHandler? DoubleTapHandler { get; set; }

    /// <inheritdoc/>
    /// <remarks>Back from the steps the default fade, else the clear one.</remarks>
    public override string TransitionAssetPath =>
        _entryPoint?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name == SubSceneInfo.EventFlowerStandAchievement.SubSceneName
            ? AssetPath.DefaultTransitionPath
            : AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var eventId = EventFlowerStandDM.GetFlowerStandEventId();
        _entryPoint?.SetTitle(EventFlowerStandDM.GetEventFlowerStandTopTitle(eventId), EventFlowerStandDM.GetEventFlowerStandTopMessage(eventId));
        _entryPoint?.SetActiveUserStatus(true);
        DoubleTapHandler?.EventListener = this;
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => EntryPoint.FetchEvent();

    /// <inheritdoc/>
    /// <remarks>The scene's loads have all arrived by now, so the stand takes its layers in one step.</remarks>
    public override void OnLoad()
    {
        base.OnLoad();
        _entryPoint?.FlowerStandObj?.Setup();
        if (_entryPoint is { } entryPoint)
        {
            ScoreBoard?.Setup(entryPoint, EventFlowerStandDM.GetEventFlowerStandLinkCDL(EventFlowerStandDM.GetFlowerStandEventId()) ? TransitionToCDL : TransitionToExpedition);
        }

        FeatureProviders.PushPopups(SubSceneInfo.EventFlowerStandTop.SceneName, SubSceneInfo.EventFlowerStandTop.SubSceneName, null);
    }

    /// <inheritdoc/>
    public void OnDoubleClick(PointingGestureEventData eventData)
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
        _entryPoint?.LoadSubScene(SubSceneInfo.EventFlowerStandFlowerOnly, null, true);
    }

    /// <summary>Goes to the linked countdown event's lives; while that scene is not built the screen stays, logged.</summary>
    public void TransitionToCDL() => LeaveFor(SceneInfo.LiveCountdown);

    /// <summary>Goes to the expedition; while that scene is not built the screen stays, logged.</summary>
    public void TransitionToExpedition() => LeaveFor(SceneInfo.Expedition);

    private static void LeaveFor(SceneInfo scene)
    {
        if (!Transition.IsSceneBuilt(scene))
        {
            return;
        }

        Transition.ResetStack();
        Transition.LoadScene(scene, null);
    }
}
