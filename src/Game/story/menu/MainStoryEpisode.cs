/*
 * Shows one part's episodes and carries a tap through to playback or to a dialog. CreateParamter
 * packs the chapter and part, Setup unpacks them into fields and OnLoad builds the list from those
 * fields, so Setup has to run first. A tap passes through the guides to OnTap, which branches on
 * the episode's state. The purchase path goes from Unlock through the data layer to
 * OnUnlockEpisode, which refreshes the cell, and ends in OpenStory. The guarded loading layer is
 * raised and lowered across those callbacks, so every exit has to lower what was raised.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Story;
using static Tolvane.View.Common.Loading;
using Chapter = Tolvane.DM.StorySelectMainDM.MainStoryChapter;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;
using Episode = Tolvane.DM.StorySelectMainDM.MainStoryEpisode;
using Part = Tolvane.DM.StorySelectMainDM.MainStoryPart;

namespace Tolvane.View.StorySelect;

/// <summary>
/// The episodes of one main story part: open ones play, one to be bought asks to spend story main points, unlocks on the
/// server, plays the unlock and then the episode; a locked one says what is missing.
/// </summary>
/// <remarks>Main thread only. The first tap opens the list's first-visit guides and takes effect when they close.</remarks>
public sealed class MainStoryEpisode : SubSceneBase
{
    public const string MainStoryChapterKey = "MainStoryChapterKey";
    public const string MainStoryPartKey = "MainStoryPartKey";

    /// <summary>
    /// May stay null: the title is then not set and a tap skips the guides.
    /// </summary>
    private EntryPoint? _entryPoint;
    /// <summary>
    /// In the order of the part's episode list, so an adaptor's Index also finds its neighbour here
    /// and its fresh copy in a list read again.
    /// </summary>
    private List<CellAdaptor<Episode>> _adaptors = [];
    private Chapter? _currentChapter;
    private Part? _currentPart;

    public LocalizedText? KeyCountLabel { get; set; }

    public Label? ChapterText { get; set; }

    public Label? TitleText { get; set; }

    public AsyncImage? PartBackground { get; set; }

    public LocalizedText? StorySummaryText { get; set; }

    public TolvaneScrollList? ListView { get; set; }

    public Label? IdolText { get; set; }

    public Label? UnlockMusicText { get; set; }

    /// <summary>The hint shown while the part still has episodes to read or unlock.</summary>
    public SceneObject? Footer { get; set; }

    /// <summary>The adaptors of the episodes shown.</summary>
    public IReadOnlyList<CellAdaptor<Episode>> Adaptors => _adaptors;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The screen's parameter: the chapter and the part.</summary>
    public static Memory CreateParamter(Chapter chapter, Part part)
    {
        var bag = new Memory();
        bag.Set(MainStoryChapterKey, chapter);
        bag.Set(MainStoryPartKey, part);
        return bag;
    }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => StoryCellTemplate.Load(ListView, AssetPath.MainStoryEpisodCellPath, SceneObject);

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        _entryPoint?.SetTitle(StorySelectMainDM.GetStorySelectTitle(), StorySelectMainDM.GetStorySelectDetail());
        // A parameter of another type, or none, leaves both fields null, which OnLoad checks for;
        // values from an earlier visit don't survive.
        var bag = param as IMemory;
        _currentChapter = bag?.Get<Chapter?>(MainStoryChapterKey, null);
        _currentPart = bag?.Get<Part?>(MainStoryPartKey, null);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_currentChapter is not { } chapter || _currentPart is not { } part)
        {
            TnLogger.Warn("The episode list opened without its chapter and part.");
            return;
        }

        ChapterText?.Text = chapter.ChapterShortName;
        TitleText?.Text = chapter.Title;
        PartBackground?.LoadImage(chapter.BackgroundAssetPath);
        StorySummaryText?.Text = chapter.StorySummary;
        // The names come one per line and are joined for a single label: "A\nB" becomes "A, B".
        IdolText?.Text = part.StoryIdol.Replace("\n", ", ", StringComparison.Ordinal);
        UnlockMusicText?.Text = part.UnlockMusicName;
        Footer?.SetActive(!part.IsAllUnlockEpisode);
        _adaptors = CellAdaptor<Episode>.CreateAdaptorList(StorySelectMainDM.GetMainStoryEpisodeList(part), OnClickCell);
        ListView?.BindAdaptors(_adaptors);
        ShowKeyCount();
    }

    /// <inheritdoc/>
    public override void OnUnload() => ListView?.ClearAllCells(true);

    /// <summary>A tap: the list's first-visit guides first, then the episode's own reaction.</summary>
    public void OnClickCell(CellAdaptor<Episode> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        // During the tutorial this sound comes before the guides, in addition to the start sound
        // OnTap plays for an open episode.
        if (TutorialMainPlayDM.IsTutorial())
        {
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
        }

        // OnTap reads the adaptor's episode when it runs, not at the moment of the tap.
        Runner.Run(OpenTutorialDialogs(() => OnTap(adaptor)));
    }

    /// <summary>The routine that opens the list's guides; <paramref name="then"/> runs when they are closed.</summary>
    public IEnumerator<ICompleter?> OpenTutorialDialogs(Action then)
    {
        // Without an entry point there are no guides to open, so the tap has to be carried on here
        // or it would be lost.
        if (_entryPoint is null)
        {
            then();
            yield break;
        }

        yield return _entryPoint.OpenTutorialDialogs(SubSceneInfo.MainStoryEpisode, 0, then);
    }

    /// <summary>After the server's unlock: the lock opens on the cell with the unlock sound, then <paramref name="then"/>.</summary>
    public void OnUnlockEpisode(CellAdaptor<Episode> adaptor, Action then)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        // A second Show on top of the one in Unlock. The cue's end lowers this one, and
        // OpenStory's callbacks lower the other, so input stays guarded until the story opens or
        // is refused.
        Show(LoadingType.Guarded);
        UnlockCue.PlayThen(StorySelectMainDM.GetUnlockSeCue(), () =>
        {
            Hide(LoadingType.Guarded);
            then();
        });
        // The list is read again because the unlock changed the episode's state; the index check
        // covers a list that came back shorter. Replacing the value object also matters to the
        // story that follows, since Unlock's callback takes the episode from the adaptor when it
        // runs.
        if (_currentPart is { } part && adaptor.Index < StorySelectMainDM.GetMainStoryEpisodeList(part).Count)
        {
            adaptor.UpdateValueObject(StorySelectMainDM.GetMainStoryEpisodeList(part)[adaptor.Index]);
        }

        // The unlock spends points, so the label is read anew.
        ShowKeyCount();
    }

    /// <summary>Too few story main points: the way to the live preparation, where they are earned.</summary>
    public void OpenGetStoryErrorNotEnoughStoryMainPointDialog()
    {
        var custom = new Custom(YesButtonText: StorySelectMainDM.GetStoryErrorNotEnoughStoryMainPointYesButtonText(), NoButtonText: StorySelectMainDM.GetStoryErrorNotEnoughStorymainPointNoButtonText());
        MessageDialog.Open(StorySelectMainDM.GetStoryErrorNotEnoughStoryMainPointTitle(), StorySelectMainDM.GetStoryErrorNotEnoughStoryMainPointMessage(), custom, CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                Transition.LoadScene(SceneInfo.LivePrepare, null);
            }
        });
    }

    /// <summary>
    /// Exactly one of two outcomes is expected from the capacity dialog: going on runs opened just
    /// before the story opens, declining runs refused. Either may be null when the caller has
    /// nothing to undo.
    /// </summary>
    private static void OpenStory(Episode episode, Action? opened, Action? refused) =>
        StorySubScene.OpenDownloadCapacityDialog(StorySelectMainDM.GetStoryMainParam(episode), () =>
        {
            opened.NullSafeInvoke();
            StorySubScene.Open(StorySelectMainDM.GetStoryMainParam(episode));
        }, refused);

    private void OnTap(CellAdaptor<Episode> adaptor)
    {
        var episode = adaptor.ValueObject;
        // Tested before IsUnlockable, so a locked episode never reaches the purchase dialog.
        if (episode.IsLock)
        {
            // The first episode has no predecessor and gets its own unlock condition. For index 3
            // the episode at index 2 is checked: if it is already unlocked but still new, the
            // message asks to read it first.
            var previous = adaptor.Index > 0 && adaptor.Index - 1 < _adaptors.Count ? _adaptors[adaptor.Index - 1].ValueObject : null;
            var message = previous is { IsUnlockable: false, IsNew: true } ? StoryText.Get("mainstory_info_unread_condition") : episode.UnlockCondition;
            MessageDialog.Open(episode.UnlockDialogTitleText, message);
            return;
        }

        if (episode.IsUnlockable)
        {
            var custom = new Custom(YesButtonText: DialogDM.GetCommonYesText(), YesButtonSE: SoundDM.GetCueInfo(SoundEvent.CommonDecisionStart), NoButtonText: DialogDM.GetCommonNoText());
            // Price and balance are only displayed here; a shortage is reported by the second
            // callback in Unlock.
            var message = StorySelectMainDM.GetUseKeyConfirm(episode.UnlockKeyCount, StorySelectMainDM.GetMainStoryKeyCount());
            MessageDialog.Open(StorySelectMainDM.GetDilogTitleText(), message, custom, CommonDialog.YesNoDialogAttribute, (button, _) =>
            {
                if (button == CommonDialog.ButtonType.Yes)
                {
                    Unlock(adaptor);
                }
            });
            return;
        }

        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecisionStart));
        // No loading layer was raised on this path, so there is nothing to lower.
        OpenStory(episode, null, null);
    }

    private void Unlock(CellAdaptor<Episode> adaptor)
    {
        // Raised before the request so that no second tap can start another unlock while it runs.
        // Success lowers it through OpenStory, failure in the last callback.
        Show(LoadingType.Guarded);
        StorySelectMainDM.UnlockMainStoryEpisode(
            adaptor.ValueObject,
            () => OnUnlockEpisode(adaptor, () => OpenStory(adaptor.ValueObject, static () => Hide(LoadingType.Guarded), static () => Hide(LoadingType.Guarded))),
            () =>
            {
                // Lowered before the dialog opens, so that its buttons can be used.
                Hide(LoadingType.Guarded);
                OpenGetStoryErrorNotEnoughStoryMainPointDialog();
            });
    }

    private void ShowKeyCount() => KeyCountLabel?.Text = StorySelectMainDM.GetMainStoryKeyCount().ToString(CultureInfo.InvariantCulture);
}
