/*
 * Shows one event's episodes and takes a tap through locking, buying and opening. Setup must take
 * the chapter from the parameter first, since LoadAssets reads its background from it and OnLoad
 * logs and stops without it. OnLoad then sets the switches and builds the lists, and OnUnload
 * undoes the blur change, the cells and the switch handlers. The chosen version lives in static
 * flags of StorySelectEventDM rather than in this screen, so it outlasts an unload, and both the
 * tap rules and the story opened read those flags. A purchase runs from OnEpisodeClick through
 * Confirm and OnUnlockEpisode to TransitionStoryScene.
 */
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Story;
using static Tolvane.View.Common.Loading;
using Chapter = Tolvane.DM.StorySelectEventDM.EventStoryChapter;
using Episode = Tolvane.DM.StorySelectEventDM.EventStoryEpisode;
using Summary = Tolvane.DM.StorySelectEventDM.EventStorySummary;

namespace Tolvane.View.StorySelect;

/// <summary>
/// The episodes of one event's story over the event's own background, in the version its three switches choose (full
/// voice, user-selectable, backstage); one to be bought spends event story points and opens after the unlock sound.
/// </summary>
/// <remarks>Main thread only. The switches' handlers exist only while the list shows, so setting them up runs none.</remarks>
public sealed class EventStoryEpisode : SubSceneBase
{
    /// <summary>
    /// EventStoryChapter.OnClickChapter stores the tapped chapter under this key and Setup reads it
    /// back, so both sides must use the same key and type.
    /// </summary>
    public const string ChapterKey = "ChapterKey";

    private EntryPoint? _entryPoint;
    private Chapter? _chapter;
    /// <summary>
    /// Ordinary and backstage episodes are kept side by side from OnLoad on, so the backstage
    /// switch only swaps lists, and an adaptor refreshed by an unlock is still there after
    /// switching away and back.
    /// </summary>
    private List<CellAdaptor<Episode>> _episodeListAdaptors = [];
    private List<CellAdaptor<Episode>> _backstageEpisodeListAdaptors = [];
    /// <summary>
    /// Refers to one of the two lists above, not to a copy.
    /// </summary>
    private List<CellAdaptor<Episode>> _shownAdaptors = [];

    public SimpleButton? HelpButton { get; set; }

    public GameObjectToggle? UserSelectableToggle { get; set; }

    /// <summary>The backstage switch.</summary>
    public GameObjectToggle? StageChangeToggle { get; set; }

    /// <summary>The full-voice switch's button, which flips <see cref="FullVoiceToggle"/>.</summary>
    public SimpleButton? FullVoiceTrigger { get; set; }

    /// <summary>
    /// Gets no value-changed handler here, unlike the other two switches, so whatever changes it
    /// must also write the flag and redraw the cells.
    /// </summary>
    public GameObjectToggle? FullVoiceToggle { get; set; }

    public TolvaneScrollList? ListView { get; set; }

    /// <summary>The event story points held.</summary>
    public LocalizedText? EventStoryKeyLabel { get; set; }

    public Label? EventTitle { get; set; }

    /// <summary>The event's chapter from the parameter.</summary>
    public Chapter? Chapter => _chapter;

    /// <summary>The adaptors of the list shown, ordinary or backstage.</summary>
    public IReadOnlyList<CellAdaptor<Episode>> Adaptors => _shownAdaptors;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        // A parameter of another type counts as no chapter: the title stays empty and OnLoad fills
        // no list.
        _chapter = (param as IMemory)?.Get<Chapter?>(ChapterKey, null);
        _entryPoint?.SetTitle(StorySelectEventDM.GetEventStoryEpisodeTitle(), StorySelectEventDM.GetEventStoryEpisodeDetail());
        EventTitle?.Text = _chapter?.Title ?? string.Empty;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        // Turned off so that the event's picture shows sharp; OnUnload turns it on again for the
        // other screens.
        _entryPoint?.BgController?.IsBlur = false;
        var background = _chapter?.BackgroundAssetPath is { } path
            ? AssetLoader.LoadAsync<Texture2D>(path, texture => BackgroundImage = texture)
            : null;
        return new MixedAsyncOperation([background, StoryCellTemplate.Load(ListView, AssetPath.EventStoryEpisodeCellPath, SceneObject)]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_chapter is not { } chapter)
        {
            TnLogger.Warn("The event episode list opened without its chapter.");
            return;
        }

        var id = chapter.Id;
        SetupFullVoice(id);
        if (UserSelectableToggle is { } selectable)
        {
            // The flag may still be on from another event, even if this one hides the switch. That
            // does no harm, because a tap also asks whether the episode itself has a
            // user-selectable story.
            selectable.IsOn = StorySelectEventDM.EventStoryCanUserSelectableFlag;
            selectable.AddEvent(OnValueChangedUserSelectableToggle);
            selectable.SceneObject.SetActive(StorySelectEventDM.HasEventUserSelectableStory(id));
        }

        var hasBackstage = StorySelectEventDM.HasBackstageStory(id);
        if (StageChangeToggle is { } stage)
        {
            stage.IsOn = StorySelectEventDM.EventStoryBackstageStoryFlag;
            stage.AddEvent(OnValueChangedStageChangeToggle);
            stage.SceneObject.SetActive(hasBackstage);
        }

        _backstageEpisodeListAdaptors = hasBackstage ? CellAdaptor<Episode>.CreateAdaptorList(StorySelectEventDM.GetBackstageStoryEpisodeList(id), OnEpisodeClick) : [];
        _episodeListAdaptors = CellAdaptor<Episode>.CreateAdaptorList(StorySelectEventDM.GetEventStoryEpisodeList(id), OnEpisodeClick);
        // The flag alone is not enough: left on by another event, it would show an empty list here
        // when this event has no backstage story.
        SetupEpisodeList(hasBackstage && StorySelectEventDM.EventStoryBackstageStoryFlag ? _backstageEpisodeListAdaptors : _episodeListAdaptors);
        ShowKeyCount();
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        _entryPoint?.BgController?.IsBlur = true;
        ListView?.ClearAllCells(true);
        // OnLoad adds these handlers on each showing, so without clearing, the second showing
        // would run them twice per flip.
        UserSelectableToggle?.OnValueChangedDelegates.Clear();
        StageChangeToggle?.OnValueChangedDelegates.Clear();
    }

    public void OnValueChangedUserSelectableToggle(bool isOn)
    {
        // Only the cells are redrawn; the adaptors, their order and the scroll target do not
        // depend on this switch.
        StorySelectEventDM.EventStoryCanUserSelectableFlag = isOn;
        ListView?.RefreshAllCells();
    }

    public void OnValueChangedStageChangeToggle(bool isOn)
    {
        // The two versions hold different episodes, so the list is bound afresh and jumps to its
        // focus instead of just redrawing.
        StorySelectEventDM.EventStoryBackstageStoryFlag = isOn;
        SetupEpisodeList(isOn ? _backstageEpisodeListAdaptors : _episodeListAdaptors);
    }

    public void OnClickFullVoiceTrigger()
    {
        if (FullVoiceToggle is not { } toggle)
        {
            return;
        }

        // Flipped first, because the flag is then copied from the switch.
        toggle.IsOn = !toggle.IsOn;
        StorySelectEventDM.EventStoryFullVoiceFlag = toggle.IsOn;
        ListView?.RefreshAllCells();
    }

    public void OnClickHelpButton() => FeatureProviders.OpenSceneGuide(SubSceneInfo.EventStoryEpisode.SubSceneName, GuideScene.EventStoryEpisodeHelpButton, null);

    /// <summary>A tap: the first rule that fits the episode in the chosen version decides.</summary>
    public void OnEpisodeClick(CellAdaptor<Episode> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var episode = adaptor.ValueObject;
        // Both are needed: with the switch on, an episode lacking a user-selectable story is still
        // judged by its ordinary lock and price alone.
        var selectable = episode.HasUserSelectableStory && StorySelectEventDM.EventStoryCanUserSelectableFlag;
        if (episode.IsOpen && !StorySelectEventDM.IsEventStoryAvailable(episode.ChapterId))
        {
            SystemMessageDialog.NeedUpdateContentsError();
        }
        else if (episode is Summary summary)
        {
            // A summary entry has a picture to show and no story to open, so it must be caught
            // before the lock and purchase rules.
            CommonDialog.Open(AssetPath.BackgroundImageDialogItemPath, BackgroundImageDialogItem.CreateDialogParameter(summary.BgImageDialogContent));
        }
        else if (episode.IsLocked || (selectable && episode.IsLockedUserSelectable))
        {
            // The ordinary condition stands in when the user-selectable one is empty, and it is
            // also the one shown whenever the switch is off.
            var message = selectable && episode.UnlockConditionForUserSelectable.Length > 0 ? episode.UnlockConditionForUserSelectable : episode.UnlockCondition;
            MessageDialog.Open(StorySelectEventDM.ConfirmTitle, message, CommonDialog.DialogAttribute.YesButton);
        }
        else if (episode.IsUnlockable || (selectable && episode.IsUnlockableUserSelectable))
        {
            // The price follows the switch, not which of the two tests passed: with selectable
            // true the user-selectable count is asked for, otherwise the ordinary one.
            Confirm(adaptor, selectable, selectable ? episode.SpecialUnlockKeyCountForUserSelectable : episode.SpecialUnlockKeyCount);
        }
        else
        {
            TransitionStoryScene(episode);
        }
    }

    /// <summary>After the server's unlock: the lock opens on the cell with the unlock sound, the points show afresh, then <paramref name="then"/>.</summary>
    public void OnUnlockEpisode(CellAdaptor<Episode> adaptor, Action then)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        // Stays up until the sound's callback hides it; the hide comes before the next step so
        // that the guard is gone when the story opens.
        Show(LoadingType.Guarded);
        UnlockCue.PlayThen(StorySelectEventDM.GetUnlockSeCue(), () =>
        {
            Hide(LoadingType.Guarded);
            then();
        });
        var shown = adaptor.ValueObject;
        // Backstage and ordinary episodes are looked up separately by chapter and number, so the
        // same number can mean a different episode in each. If nothing is found, the adaptor keeps
        // its old state.
        var fresh = shown.IsBackstageStory
            ? StorySelectEventDM.GetBackstageEventStoryEpisode(shown.ChapterId, shown.No)
            : StorySelectEventDM.GetEventStoryEpisode(shown.ChapterId, shown.No);
        if (fresh is not null)
        {
            adaptor.UpdateValueObject(fresh);
        }

        ShowKeyCount();
    }

    /// <summary>Opens the episode in the version the switches choose, remembering it for the list's focus on return.</summary>
    public static void TransitionStoryScene(Episode episode)
    {
        ArgumentNullException.ThrowIfNull(episode);
        // Full voice wins over user-selectable, which wins over backstage, and each is tested per
        // episode. With both switches on and only episode 1 voiced, episode 1 opens fully voiced
        // while episode 2 falls through to its user-selectable version, or to backstage or
        // ordinary if it has none.
        var param = StorySelectEventDM.EventStoryFullVoiceFlag && StorySelectEventDM.IsEventStoryFullVoiceEpisode(episode.ChapterId, episode.No)
            ? StorySelectEventDM.GetFullVoiceStoryEventParam(episode)
            : StorySelectEventDM.EventStoryCanUserSelectableFlag && StorySelectEventDM.HasEventUserSelectableStoryEpisode(episode.ChapterId, episode.No)
                ? StorySelectEventDM.GetUserSelectableStoryEventParam(episode)
                : episode.IsBackstageStory ? StorySelectEventDM.GetBackstageStoryEventParam(episode) : StorySelectEventDM.GetStoryEventParam(episode);
        StorySubScene.OpenDownloadCapacityDialog(param, () =>
        {
            // Saved inside the callback, so the remembered episode does not change unless the
            // capacity dialog lets the story go ahead.
            StorySelectEventDM.SaveEventStoryEpisodeNo(param.ChapterId, param.EpisodeNo);
            StorySubScene.Open(param);
        }, null);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
        FullVoiceTrigger?.AddEvent(InputEventType.OnClick, OnClickFullVoiceTrigger);
        // These taps are wired once on awake and stay, whereas the value-changed handlers they
        // trigger come and go with each showing.
        FlipOnTap(UserSelectableToggle);
        FlipOnTap(StageChangeToggle);
    }

    // A switch's own button flips it; its value-changed handlers then do the rest.
    private static void FlipOnTap(GameObjectToggle? toggle) =>
        toggle?.GetComponent<SimpleButton>()?.AddEvent(InputEventType.OnClick, () => toggle.IsOn = !toggle.IsOn);

    // The switch shows only for an event whose first episode is voiced; until the voice is unlocked it stays off and untouchable.
    private void SetupFullVoice(int id)
    {
        // Episode 1 stands for the whole event here; whether a later episode is voiced is only
        // tested when it is opened.
        var shown = StorySelectEventDM.IsEventStoryFullVoiceEpisode(id, 1);
        FullVoiceTrigger?.SceneObject.SetActive(shown);
        FullVoiceToggle?.SceneObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var unlocked = StorySelectEventDM.IsUnLockEventStoryFullVoice(id, null);
        FullVoiceTrigger?.Clickable = unlocked;
        // Sets the look only and leaves the flag alone, so returning from a story restores the
        // choice; the chapter list turns the flag off when it loads.
        FullVoiceToggle?.IsOn = unlocked && StorySelectEventDM.EventStoryFullVoiceFlag;
    }

    private void Confirm(CellAdaptor<Episode> adaptor, bool selectable, int price)
    {
        var episode = adaptor.ValueObject;
        MessageDialog.Open(StorySelectEventDM.ConfirmTitle, StorySelectEventDM.GetEventStoryUnlockConfirmMessage(price), CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return;
            }

            // The points are spent only after a Yes. On success the lock opens first and the story
            // follows the sound, using the episode captured here rather than the adaptor's
            // refreshed one; on failure only the message shows and the list stays as it was.
            StorySelectEventDM.UnlockStoryEpisode(
                episode,
                selectable,
                episode.IsBackstageStory,
                () => OnUnlockEpisode(adaptor, () => TransitionStoryScene(episode)),
                message => MessageDialog.Open(StorySelectEventDM.ErrorTitle, message));
        });
    }

    private void SetupEpisodeList(List<CellAdaptor<Episode>> adaptors)
    {
        // Set before the check below, so Adaptors names the chosen list even when there is no list
        // view to fill.
        _shownAdaptors = adaptors;
        if (ListView is not { } list || _chapter is not { } chapter)
        {
            return;
        }

        list.ClearAllCells(true);
        list.BindAdaptors(adaptors);
        var focus = StorySelectEventDM.GetEventStoryEpisodeFocusIndex(chapter.Id, [.. adaptors.Select(adaptor => adaptor.ValueObject)]);
        // Jumps one past the focus index, capped at the number of adaptors: with 10 episodes,
        // focus 3 gives 4 and focus 9 gives 10.
        list.JumpByIndex(Math.Min(focus + 1, adaptors.Count));
    }

    /// <summary>
    /// Reads the count anew on each call, so it has to be called again after anything that spends
    /// points, as OnUnlockEpisode does.
    /// </summary>
    private void ShowKeyCount() => EventStoryKeyLabel?.Text = StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_2", StorySelectEventDM.GetEventStoryKeyCount());
}
