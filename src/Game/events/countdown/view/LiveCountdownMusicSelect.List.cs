using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveCountdown;

public partial class LiveCountdownMusicSelect
{
    /// <summary>The height of the focus cell.</summary>
    public const float CellHeight = 72.0f;

    /// <summary>The key of the story chapter in the story menu's parameter.</summary>
    public const string ChapterKey = "ChapterKey";

    /// <inheritdoc/>
    public override bool HasLoadedAnySubScene
    {
        get => BoundEntryPoint?.HasLoadedAnySubScene ?? false;
        set => BoundEntryPoint?.HasLoadedAnySubScene = value;
    }

    /// <inheritdoc/>
    public override float OldListViewSelectedPosition => 162.0f;

    /// <summary>The focused live; none while the list is empty.</summary>
    public LiveSelectDM.UserLive? CurrentLive => MusicList.Count > 0 ? MusicList[Math.Clamp(CurrentLiveIndex, 0, MusicList.Count - 1)] : null;

    /// <inheritdoc/>
    public override void SetupButtonEvent()
    {
        base.SetupButtonEvent();
        StoryButton?.AddEvent(InputEventType.OnClick, OnClickStoryButton);
        EventRewardButton?.AddEvent(InputEventType.OnClick, OnClickEventRewardButton);
        EventRuleButton?.AddEvent(InputEventType.OnClick, OnClickEventRuleButton);
        BackstageStoryButtonForNoLive?.AddEvent(InputEventType.OnClick, OnClickBackstageStoryButton);
        BackstageStoryButtonForMain?.AddEvent(InputEventType.OnClick, OnClickBackstageStoryButton);
    }

    /// <inheritdoc/>
    public override void SetupMusicList()
    {
        base.SetupMusicList();
        OverrideNoiseBGM(CurrentLive);
        SetDetailButtons(CurrentLive is { } live && !IsSecret(live));
    }

    /// <inheritdoc/>
    public override LiveSelectDM.LiveIdentifer LoadLiveIdentifer() => LiveCountdownSelectDM.LoadLiveIdentifer();

    /// <inheritdoc/>
    public override void SaveLiveIdentifer() => LiveCountdownSelectDM.SaveLiveIdentifer(GetCurrentLiveIdentifer());

    /// <inheritdoc/>
    public override void FetchLiveList(Action onSuccess, Action onFailure, Action onStraddleDate) => LiveCountdownSelectDM.FetchLiveList(onSuccess, onFailure, onStraddleDate);

    /// <inheritdoc/>
    public override IList<LiveSelectDM.UserLive> GetUserLiveList() => [.. LiveCountdownSelectDM.GetUserLiveList(SelectedDifficulty)];

    /// <inheritdoc/>
    public override void LoadLiveSupporterSelect()
    {
        var identifier = GetCurrentLiveIdentifer();
        SetupLiveSupporeterAttiributeFocus(identifier);
        BoundEntryPoint?.LoadSubScene(SubSceneInfo.LiveCountdownSupporterSelect, LiveSupporterSelect.CreateSubSceneParameter(identifier), true);
    }

    /// <inheritdoc/>
    public override void LoadLiveMusicRanking() => BoundEntryPoint?.LoadSubScene(SubSceneInfo.LiveCountdownMusicRanking, GetCurrentLiveIdentifer(), true);

    /// <inheritdoc/>
    /// <remarks>The countdown's lives come in release order and do not wrap around.</remarks>
    public override bool IsLoopMusicList() => false;

    /// <inheritdoc/>
    public override float GetListViewSelectedCellSize() => CellHeight;

    /// <inheritdoc/>
    /// <remarks>The countdown's list has neither sort nor filter.</remarks>
    public override void InitializeLiveMusicControlButton()
    {
    }

    /// <inheritdoc/>
    public override void SaveFilterSorterQuery(FilterSorterQuery query)
    {
    }

    /// <inheritdoc/>
    /// <remarks>A secret live keeps its noise and its details closed.</remarks>
    public override void UpdateSelectedCell()
    {
        base.UpdateSelectedCell();
        OverrideNoiseBGM(CurrentLive);
        SetDetailButtons(CurrentLive is { } live && !IsSecret(live));
    }

    /// <inheritdoc/>
    /// <remarks>While another row passes the focus, the details wait for the list to rest.</remarks>
    public override void UpdateFocusCell(object item, int index)
    {
        if (MusicList.Count > 0 && index % MusicList.Count != CurrentLiveIndex)
        {
            SetDetailButtons(false);
        }

        base.UpdateFocusCell(item, index);
    }

    /// <summary>A released live whose previous one is cleared goes on to the supporters; a locked live does nothing.</summary>
    public override void OnClickMusicSelectButton(int index)
    {
        _ = index;
        if (CurrentLive is not LiveCountdownSelectDM.UserLive live || !LiveCountdownSelectDM.IsLiveUnlock(live)
            || live.Difficulties.GetValueOrDefault(SelectedDifficulty) is not { } info)
        {
            return;
        }

        LiveSelectDM.IsPlayLiveMusic(info, live, LoadLiveSupporterSelect, static (title, message) => MessageDialog.Open(title, message),
            OpenLivePointFailureDialog, OpenLiveRallyLimitFailureDialog, OpenEventClosedFailureDialog);
    }

    /// <summary>Opens the event's story chapter in the story menu, or the chapter list without one.</summary>
    public void OnClickStoryButton()
    {
        if (StorySelectEventDM.GetEventStoryChapter() is { } chapter)
        {
            var bag = new Mirrane.Memory();
            bag.Set(ChapterKey, chapter);
            Transition.LoadScene(SubSceneInfo.EventStoryEpisode, bag);
        }
        else
        {
            Transition.LoadScene(SubSceneInfo.EventStoryChapter, null);
        }
    }

    public void OnClickEventRewardButton() => BoundEntryPoint?.LoadSubScene(SubSceneInfo.LiveCountdownEventReward, null, true);

    private static bool IsSecret(LiveSelectDM.UserLive live) => live is LiveCountdownSelectDM.UserLive countdownLive && LiveCountdownSelectDM.IsLiveSecret(countdownLive);

    /// <summary>A secret live's preview is the countdown's noise.</summary>
    private static void OverrideNoiseBGM(LiveSelectDM.UserLive? live)
    {
        if (live is null || !IsSecret(live))
        {
            return;
        }

        var sound = Tolvane.Sound.Instance;
        sound.Stop(SoundCategory.Music, false);
        BGMRestarter.Stop();
        if (LiveCountdownSelectDM.GetNoiseSoundCue() is { } noise)
        {
            sound.Play(noise);
        }
    }

    private void SetDetailButtons(bool clickable)
    {
        foreach (var button in (ReadOnlySpan<SimpleButton?>)[InfoButton, AchievementButton])
        {
            if (button is not null)
            {
                button.DisableColor = UIColor.ColorType.DisableGray.GetColor();
                button.Clickable = clickable;
            }
        }
    }
}
