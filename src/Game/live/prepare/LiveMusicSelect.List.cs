/*
 * Rebuilds the song list and keeps the focused row, the song panel, the difficulty tabs and the
 * preview music in step with it. SetupContents is the way in for the first setup and for category,
 * difficulty and filter changes. While the list scrolls, UpdateFocusCell moves _currentLiveIndex
 * and _lastSelectLive with the focus; once it rests, UpdateSelectedCell brings _liveId up to date
 * and starts the preview. Until then _liveId still names the earlier song, and that difference is
 * how a change is noticed.
 */
using System.Collections.Immutable;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

public partial class LiveMusicSelect
{
    private static readonly ImmutableDictionary<LiveDifficulty, LiveSelectDM.LiveDifficultyInfo> NoDifficulties = ImmutableDictionary<LiveDifficulty, LiveSelectDM.LiveDifficultyInfo>.Empty;

    /// <summary>Builds the list, the tabs, the panel and the header afresh for the category, difficulty and filter.</summary>
    public void SetupContents()
    {
        // While this is set UpdateSelectedCell returns at once, so the jumps made during the
        // rebuild cannot start a preview of their own.
        _isSetupContents = true;
        SetupMusicList();
        SetupDifficultyTabs();
        ApplyMusicInfo(_currentLiveIndex);
        SetupHeaderContents();
        LiveMusicInfo?.OnFocusCell();
        ListView?.IsScrollEnabled = !TutorialMainPlayDM.IsTutorial();
        if (_currentCategory != LiveCategory.Permanent)
        {
            FeatureProviders.OpenFirstVisitGuide(string.Empty, GuideScene.LiveMusicSelectCampaignFirstVisit, null);
        }

        _isSetupContents = false;
    }

    public virtual void SetupMusicList()
    {
        var all = GetUserLiveList();
        // Seeded from the unfiltered lives, so the difficulty tabs have a song to describe even
        // when the filter leaves nothing.
        _lastSelectLive ??= all.FirstOrDefault();
        var difficulty = SelectedDifficulty;
        _musicList = [.. FilterAndSortLiveList(all, difficulty, _filterSorterQuery)];
        AchievementInfo.SetAchievementInfo(_musicList, difficulty);
        // Two different empty states: no lives at all shows NoMusicObject, while 20 lives of which
        // the filter keeps 0 show NoFilterMusicObject.
        NoMusicObject?.SetActive(all.Count == 0);
        LiveMusicInfo?.SceneObject.SetActive(_musicList.Count > 0);
        ListView?.SceneObject.SetActive(_musicList.Count > 0);
        NoFilterMusicObject?.SetActive(_musicList.Count == 0 && all.Count > 0);
        if (_musicList.Count == 0)
        {
            if (_liveId != NotSelectedLiveId)
            {
                StopBGM(_liveId);
            }

            return;
        }

        if (ListView is not { } list || CellTemplate is null || SelectedCellTemplate is null)
        {
            return;
        }

        list.IsLoop = IsLoopMusicList();
        list.VirtualCellCount = _musicList.Count;
        // The old index belongs to the previous list, so it falls back to the first row unless the
        // search below finds the song again.
        _currentLiveIndex = 0;
        LiveSelectDM.UserLive focused;
        // When fitting, the row is found by _liveId, the song last settled on; otherwise by
        // _lastSelectLive, the song that last passed through the focus. With ids 11, 12, 13 and 13
        // sought the index is 2; a song filtered out gives -1 and the list opens on row 0.
        if (_isFitting)
        {
            var index = IndexOfLive(_liveId);
            if (index > 0)
            {
                _currentLiveIndex = index;
            }

            list.RefreshAllCells(CellTemplate, SelectedCellTemplate, false);
            list.JumpByIndex(_currentLiveIndex, false);
            focused = _musicList[_currentLiveIndex];
        }
        else
        {
            var index = _lastSelectLive is { } last ? IndexOfLive(last.LiveId) : -1;
            if (index > 0)
            {
                _currentLiveIndex = index;
            }
            else
            {
                index = 0;
            }

            list.RefreshAllCells(CellTemplate, SelectedCellTemplate, false);
            list.JumpByIndex(index, false);
            ApplyMusicInfo(index);
            LiveMusicInfo?.OnFocusCell();
            focused = _musicList[index];
        }

        PlayBGM(focused.LiveId);
        // Recorded here so that UpdateSelectedCell, called later for this same row, finds nothing
        // changed and leaves the preview running.
        _liveId = _musicList[_currentLiveIndex].LiveId;
    }

    /// <summary>True only for the permanent lives with nothing filtered out.</summary>
    public virtual bool IsLoopMusicList() => _currentCategory == LiveCategory.Permanent && CheckWhetherQueryIsNoFilter(_filterSorterQuery);

    public virtual float GetListViewSelectedCellSize() => _currentCategory == LiveCategory.Permanent ? PermanentHeight : CampaignHeight;

    /// <summary>Binds a row cell: a tap only scrolls the list to the row.</summary>
    public void UpdateCell(object item, int index)
    {
        // The empty check must come before the modulo below, which would otherwise divide by zero.
        if (_musicList.Count == 0 || (item as Engine.SceneObject)?.GetComponent<LiveMusicCell>() is not { } cell)
        {
            return;
        }

        // The list's index can run past the song count, so it is wrapped for the lookup: with 10
        // songs, index 12 binds song 2. The cell itself receives the unwrapped index, unlike the
        // focus cell.
        cell.Setup(index, _musicList[index % _musicList.Count], _onRowClick, SelectedDifficulty);
    }

    /// <summary>Binds the focus cell to the row that reached the focus.</summary>
    public virtual void UpdateFocusCell(object item, int index)
    {
        if (_musicList.Count == 0 || (item as Engine.SceneObject)?.GetComponent<LiveMusicSelectedCell>() is not { } cell)
        {
            return;
        }

        var i = index % _musicList.Count;
        _selectedCellCache = cell;
        cell.Setup(i, _musicList[i], ListView?.SelectedCellSize ?? GetListViewSelectedCellSize(), _onFocusCellClick, SelectedDifficulty);
        // Compared before OnCellSelected overwrites _currentLiveIndex; binding the same row again
        // therefore makes no scroll sound.
        if (i != _currentLiveIndex)
        {
            Tolvane.Sound.Instance.Play(_scrollCue);
        }

        OnCellSelected(i);
    }

    /// <summary>The list came to rest: the song that rests in the focus starts its preview.</summary>
    public virtual void UpdateSelectedCell()
    {
        if (_isSetupContents || _musicList.Count == 0 || _liveId == _musicList[_currentLiveIndex].LiveId)
        {
            return;
        }

        if (_liveId != NotSelectedLiveId)
        {
            LiveMusicInfo?.Selected();
        }

        _liveId = _musicList[_currentLiveIndex].LiveId;
        _forcePlay = true;
        PlayBGM(_liveId);
        LiveMusicInfo?.OnFocusCell();
    }

    private void JumpTo(int index) => ListView?.JumpByIndex(index, true);

    // A loop, where a lambda would make a closure and a delegate on every rebuild.
    private int IndexOfLive(int liveId)
    {
        for (var i = 0; i < _musicList.Count; i++)
        {
            if (_musicList[i].LiveId == liveId)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Leaves _liveId alone, since UpdateSelectedCell compares it with the new row to tell whether
    /// the song changed.
    /// </summary>
    private void OnCellSelected(int index)
    {
        _currentLiveIndex = index;
        _lastSelectLive = index < _musicList.Count ? _musicList[index] : null;
        ApplyMusicInfo(index);
        SetupDifficultyTabs();
    }

    private void ApplyMusicInfo(int index)
    {
        if (_musicList.Count > 0 && index < _musicList.Count)
        {
            LiveMusicInfo?.Apply(index, _musicList[index], SelectedDifficulty);
        }
    }

    private void SetupDifficultyTabs()
    {
        // With every song filtered out the tabs follow the last focused song, and with none at all
        // they get the empty set.
        var live = _musicList.Count > 0 ? _musicList[_currentLiveIndex] : _lastSelectLive;
        DifficultyToggle?.Setup(live?.Difficulties ?? NoDifficulties);
    }

    private void SetupHeaderContents()
    {
        if (IsItemCollectPeriod())
        {
            var left = GetCollectItemCountList(CollectItemDisplayPosition.Left);
            var right = GetCollectItemCountList(CollectItemDisplayPosition.Right);
            var fallback = GetCollectItemCountList(CollectItemDisplayPosition.Default);
            // Default items fill the side that has none of its own, or join the right when both
            // have some, so none is dropped: left 1, right 1 and default 2 show as 1 and 3.
            if (right.Count > 0)
            {
                CollectItemCountLeft?.Setup(left.Count > 0 ? left : fallback);
                CollectItemCountRight?.Setup(left.Count > 0 ? [.. right, .. fallback] : right);
            }
            else
            {
                CollectItemCountLeft?.Setup(left);
                CollectItemCountRight?.Setup(fallback);
            }

            CollectItemCountLeft?.SceneObject.SetActive(true);
            CollectItemCountRight?.SceneObject.SetActive(true);
        }
        else
        {
            CollectItemCountLeft?.SceneObject.SetActive(false);
            CollectItemCountRight?.SceneObject.SetActive(false);
        }

        // The flag is set by LoadAssets, which has to run before this for the banner to appear.
        EventBannerButton?.SceneObject.SetActive(_hasEventBanner);
    }

    private void PlayBGM(int liveId)
    {
        var cue = PreviewCue(liveId);
        var sound = Tolvane.Sound.Instance;
        if (string.IsNullOrEmpty(cue.CueName))
        {
            // A song without a preview silences the one before; its missing cue would fail to start on every rebuild.
            sound.Stop(SoundCategory.Music, false);
            BGMRestarter.Stop();
        }
        else if (!sound.IsPlaying(cue) || _forcePlay)
        {
            sound.Play(cue);
            BGMRestarter.Reset(cue);
        }

        // The force lasts for one call, whichever branch ran, so later rebuilds leave a preview
        // that is already playing alone.
        _forcePlay = false;
    }

    /// <summary>
    /// Stops the music only if this live's cue is the one playing; other music carries on.
    /// </summary>
    private void StopBGM(int liveId)
    {
        var cue = PreviewCue(liveId);
        var sound = Tolvane.Sound.Instance;
        if (sound.IsPlaying(cue))
        {
            sound.Stop(cue, false);
            BGMRestarter.Stop();
        }
    }

    /// <summary>The live's preview cue; the last one is kept, as a rebuild mostly keeps the song and naming a cue sorts its category out of the name.</summary>
    private SoundCueInfo PreviewCue(int liveId)
    {
        if (_previewCue is { } kept && kept.LiveId == liveId)
        {
            return kept.Cue;
        }

        var cue = GetLiveMusicCueInfo(liveId);
        _previewCue = (liveId, cue);
        return cue;
    }

    private void OnChangeCategory(int index)
    {
        // Set before the cell size and the contents, as both are worked out from the category. The
        // search then goes by _liveId, so a song missing from the new category puts the focus on
        // the first row.
        _currentCategory = index == 0 ? LiveCategory.Permanent : LiveCategory.Campaign;
        ListView?.SelectedCellSize = GetListViewSelectedCellSize();
        _forcePlay = true;
        _isFitting = true;
        SetupContents();
    }

    private void OnDifficultyChanged(int index)
    {
        // The index is not needed, as the rebuild reads the difficulty from the toggle. _forcePlay
        // is not set here, so a song that stays in focus keeps its preview playing without a
        // restart.
        _ = index;
        _isFitting = ListView?.IsFitting ?? true;
        SetupContents();
    }
}
