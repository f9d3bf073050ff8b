using Engine.Rendering;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.LiveEvent;

/// <summary>The marathon's top: it fetches the scene's marathon, heads the scene with it, plays its music and shows the score board.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveEventTop : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public ScoreBoard? ScoreBoard { get; set; }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>The scene's marathon as the top heads it: the one of the parameter's id while it runs, else the current one.</summary>
    public static LiveEventDM.LiveEventInfo EventInfo()
    {
        var id = EntryPoint.SceneEventId();
        return (id != Constant.EventBannerDefaultId ? LiveEventDM.GetLiveEventInfoById(id) : null) ?? LiveEventDM.GetLiveEventInfo();
    }

    /// <inheritdoc/>
    /// <remarks>A failed fetch asks to update the contents and a day change opens its dialog; both return to the title.</remarks>
    public override ICompleter? LoadDM()
    {
        var id = EntryPoint.SceneEventId();
        return new Completer(done =>
        {
            if (id != Constant.EventBannerDefaultId)
            {
                LiveEventDM.FetchLiveEventByIdOrLast(done, SystemMessageDialog.NeedUpdateContentsError, SystemMessageDialog.DayStraddleDialog, id);
            }
            else
            {
                LiveEventDM.FetchLiveEvent(done, SystemMessageDialog.NeedUpdateContentsError, SystemMessageDialog.DayStraddleDialog);
            }
        });
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<Texture2D>(EventInfo().EventBackgroundPath, texture => BackgroundImage = texture),
        ScoreBoard?.LoadAssets(),
    ]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var info = EventInfo();
        _entryPoint?.SetTitle(LiveEventDM.GetTitleString(), LiveEventDM.GetDetailString());
        _entryPoint?.SetActiveUserStatus(true);
        ScoreBoard?.Setup(_entryPoint, CheckEvent);
        if (!Sound.Instance.IsPlaying(info.EventBgm))
        {
            Sound.Instance.Play(info.EventBgm);
        }

        FeatureProviders.PushPopups(SceneInfo.LiveEvent.Name, SubSceneInfo.LiveEventTop.SubSceneName, null);
    }

    /// <summary>The challenge: an entered player goes on to the music select, one not entered picks a difficulty first; after the playing period the expired dialog.</summary>
    public void CheckEvent()
    {
        if (!LiveEventDM.IsLiveEventOpen())
        {
            MessageDialog.Open(LiveEventDM.GetLiveEventExpiredTitle(), LiveEventDM.GetLiveEventExpiredMessage());
            return;
        }

        if (LiveEventDM.IsEventEntry())
        {
            OpenMusicSelect();
        }
        else
        {
            LiveEventDifficultySelectDialogItem.Open(OpenMusicSelect);
        }
    }

    private void OpenMusicSelect() => _entryPoint?.LoadSubScene(SubSceneInfo.LiveEventMusicSelect, null, true);
}
