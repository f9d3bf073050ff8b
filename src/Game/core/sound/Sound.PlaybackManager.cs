using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane;

public sealed partial class Sound
{
    /// <summary>The service's record of the playbacks it started, and the queue of idle streaming sheets.</summary>
    /// <remarks>
    /// Main thread only. A streaming sheet whose last playback ended waits in the queue, where a replay takes it back
    /// without loading; only the oldest idle sheets leave memory, when the queue grows or room is needed.
    /// </remarks>
    public sealed class PlaybackManager
    {
        private const int MaxIdleSheets = 8;
        private const int MaxStreamingSheets = 16;
        private const string DuplicatePlayback = "Playback {0} is already registered.";

        private readonly Dictionary<uint, ManagedPlayback> _playbacks = [];
        private readonly Dictionary<string, int> _bgmCueSheetPlayingCount = new(StringComparer.Ordinal);
        private readonly List<string> _unloadQueue = [];
        private readonly Action<string> _unload;

        // Lent out while a step runs, so an end callback that steps the tracker again gets a list of its own.
        private List<uint>? _removedIds = [];

        // The engine's count of playbacks let go at the last look, and whether one was added since: until either
        // changes, every tracked playback still plays and a step asks none of them.
        private long _seenEndings = -1;
        private bool _added;

        /// <param name="unload">Removes a sheet by name.</param>
        public PlaybackManager(Action<string> unload)
        {
            ArgumentNullException.ThrowIfNull(unload);
            _unload = unload;
        }

        public bool BgmCueSheetAutoUnloadEnabled { get; set; } = true;

        /// <summary>The idle streaming sheets still loaded, oldest first.</summary>
        internal IReadOnlyList<string> UnloadQueue => _unloadQueue;

        public static bool IsStreaming(SoundCategory category) =>
            category is SoundCategory.Music or SoundCategory.LiveMusic or SoundCategory.Vox or SoundCategory.LiveVox;

        public static bool IsStreaming(string sheetName) => !sheetName.StartsWith("se_", StringComparison.Ordinal);

        /// <summary>Registers without an end callback and without counting the sheet.</summary>
        public uint AddPlayback(SoundCueInfo cueInfo, Playback playback) => AddPlaybackInternal(cueInfo, playback, null);

        /// <summary>Registers the playback; a streaming cue's sheet is counted up first, even for an id already tracked.</summary>
        public uint AddPlayback(SoundCueInfo cueInfo, Playback playback, Action<SoundCueInfo?>? endCallback)
        {
            ArgumentNullException.ThrowIfNull(cueInfo);
            if (IsStreaming(cueInfo.Category))
            {
                GainCueSheetPlayingCount(cueInfo, 1);
            }

            return AddPlaybackInternal(cueInfo, playback, endCallback);
        }

        public Playback? GetPlayback(uint id) => _playbacks.TryGetValue(id, out var managed) ? managed.Playback : null;

        public SoundCueInfo[] FindAllCueInfo() => [.. _playbacks.Values.Select(static managed => managed.CueInfo)];

        public List<Playback> FindPlaybacks(SoundCueInfo cueInfo) =>
            [.. _playbacks.Values.Where(managed => managed.CueInfo.Equals(cueInfo)).Select(static managed => managed.Playback)];

        /// <summary>Drops every playback of the category at once, with its end callback.</summary>
        public void InvokeCategoryEndCallback(SoundCategory category)
        {
            // Most stops find nothing playing in the category (a song list stops its music for every song without a preview), and then make no list.
            List<uint>? ids = null;
            foreach (var (id, managed) in _playbacks)
            {
                if (managed.CueInfo.Category == category)
                {
                    (ids ??= []).Add(id);
                }
            }

            if (ids is not null)
            {
                RemovePlaybacks(ids);
            }

            CheckUnloadCueSheet();
        }

        /// <summary>The per-frame step: drops the playbacks the audio engine has let go.</summary>
        public void Update()
        {
            var endings = AudioEngine.PlaybackEndings;
            if (endings == _seenEndings && !_added)
            {
                CheckUnloadCueSheet();
                return;
            }

            (_seenEndings, _added) = (endings, false);
            var ids = _removedIds ?? [];
            _removedIds = null;
            foreach (var (id, managed) in _playbacks)
            {
                if (managed.Playback.Status == PlaybackStatus.Removed)
                {
                    ids.Add(id);
                }
            }

            if (ids.Count > 0)
            {
                RemovePlaybacks(ids);
            }

            ids.Clear();
            _removedIds = ids;
            CheckUnloadCueSheet();
        }

        /// <summary>Before a sheet is added: removes the oldest idle sheet when the streaming sheets have reached their limit.</summary>
        public void ReserveStreamingCue(SoundCueInfo cueInfo)
        {
            ArgumentNullException.ThrowIfNull(cueInfo);
            if (BgmCueSheetAutoUnloadEnabled
                && IsStreaming(cueInfo.Category)
                && !_bgmCueSheetPlayingCount.ContainsKey(SoundDM.GetSheetName(cueInfo))
                && _unloadQueue.Count > 0
                && _bgmCueSheetPlayingCount.Count + _unloadQueue.Count >= MaxStreamingSheets)
            {
                UnloadOldest();
            }
        }

        /// <summary>Removes every idle sheet, oldest first, whatever the auto-unload flag says.</summary>
        public void UnloadUnusedStreamingCue()
        {
            while (_unloadQueue.Count > 0)
            {
                UnloadOldest();
            }
        }

        private uint AddPlaybackInternal(SoundCueInfo cueInfo, Playback playback, Action<SoundCueInfo?>? endCallback)
        {
            _added = true;
            if (!_playbacks.TryAdd(playback.Id, new ManagedPlayback(cueInfo, playback, endCallback)))
            {
                TnLogger.Error(DuplicatePlayback, playback.Id);
            }

            return playback.Id;
        }

        private void GainCueSheetPlayingCount(SoundCueInfo cueInfo, int n)
        {
            var sheet = SoundDM.GetSheetName(cueInfo);
            _bgmCueSheetPlayingCount[sheet] = _bgmCueSheetPlayingCount.GetValueOrDefault(sheet) + n;
            _unloadQueue.Remove(sheet);
        }

        private void RemovePlaybacks(List<uint> ids)
        {
            var countChanged = false;
            foreach (var id in ids)
            {
                if (!_playbacks.TryGetValue(id, out var managed))
                {
                    continue;
                }

                managed.EndCallback.NullSafeInvoke(managed.CueInfo);
                _playbacks.Remove(id);
                if (IsStreaming(managed.CueInfo.Category))
                {
                    GainCueSheetPlayingCount(managed.CueInfo, -1);
                    countChanged = true;
                }
            }

            if (countChanged)
            {
                CheckCueSheetPlayingCount();
            }
        }

        private void CheckCueSheetPlayingCount()
        {
            foreach (var sheet in _bgmCueSheetPlayingCount.Where(static pair => pair.Value == 0).Select(static pair => pair.Key).ToArray())
            {
                _bgmCueSheetPlayingCount.Remove(sheet);
                _unloadQueue.Add(sheet);
            }
        }

        private void CheckUnloadCueSheet()
        {
            while (BgmCueSheetAutoUnloadEnabled && _unloadQueue.Count > MaxIdleSheets)
            {
                UnloadOldest();
            }
        }

        private void UnloadOldest()
        {
            var oldest = _unloadQueue[0];
            _unload(oldest);
            _unloadQueue.Remove(oldest);
        }

        /// <summary>A tracked playback: its cue, its handle and the callback its end calls.</summary>
        /// <remarks>A value, so tracking a playback allocates nothing beyond the table's growth.</remarks>
        public readonly record struct ManagedPlayback(SoundCueInfo CueInfo, Playback Playback, Action<SoundCueInfo?>? EndCallback);
    }
}
