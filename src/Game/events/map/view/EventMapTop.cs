using Engine.Rendering;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.EventMap;

/// <summary>The map event's first screen: its score board over the event's background, with the event's music.</summary>
/// <remarks>Main thread only. It loads only once the ranking is fetched or reused; a failure leaves it for the title.</remarks>
public sealed class EventMapTop : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public EventMapTopScoreBoard? ScoreBoard { get; set; }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(static done =>
        EventMapDM.FetchEventMapRanking(done, SystemMessageDialog.NeedUpdateContentsError, SystemMessageDialog.DayStraddleDialog));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        var path = EventMapDM.GetTopBackgroundAssetPath();
        var background = path.Length == 0 ? null : AssetLoader.LoadAsync<Texture2D>(path, texture => BackgroundImage = texture);
        return new MixedAsyncOperation([background, ScoreBoard?.LoadAssets()]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.SetTitle(EventMapDM.GetTopTitle(), EventMapDM.GetTopDetail());
        _entryPoint?.SetActiveUserStatus(true);
        ScoreBoard?.Setup(_entryPoint);
        if (EventMapDM.GetEventMapBgmCue() is { } cue && !Tolvane.Sound.Instance.IsPlaying(cue))
        {
            Tolvane.Sound.Instance.Play(cue);
        }

        EventMapDM.CheckEvevtMapId();
        EventMapDM.ValidationInfoTriggerLocalStorageData();
        FeatureProviders.PushPopups(SceneInfo.EventMap.Name, SubSceneInfo.EventMapTop.SubSceneName, null);
    }
}
