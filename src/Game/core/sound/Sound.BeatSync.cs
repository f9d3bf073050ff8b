/*
 * Turns the clock of the playing music into beat callbacks. SetupMusicInfo picks the cue, the
 * playback and its beat list; each Update then reads the playback time and tests the span since
 * the previous step against the beats through CheckAndRun and FindBeat. Once-only events run
 * before the per-beat ones and are removed after both passes. Loop and music length come from the
 * playback's format as soon as that can be read, and FindBeat uses them to fold times past the end
 * back into the loop.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane;

public sealed partial class Sound
{
    /// <summary>Fires callbacks on the beats of the music the service started last, across its loops.</summary>
    /// <remarks>Main thread only; stepped by the service each frame after the playback tracker.</remarks>
    public sealed class BeatSync : IBeatSync
    {
        private readonly Sound _sound;
        private readonly List<BeatEvent> _perBeatCallbacks = [];
        private readonly List<BeatEvent> _onceCallbacks = [];
        private readonly List<BeatEvent> _ranOnce = [];
        /// <summary>
        /// Made once from _ranOnce.Contains, so RemoveAll needs no new delegate in a frame.
        /// </summary>
        private readonly Predicate<BeatEvent> _hasRun;
        private uint _playbackId;
        private SoundCueInfo? _syncedCueInfo;
        private int[] _beatArray = [];
        private int _playTime;
        private int _prePlayTime;
        /// <summary>
        /// False until ReadLoopInfo succeeds. Update retries on each step, and meanwhile both
        /// lengths are 0 and no time is wrapped.
        /// </summary>
        private bool _deferSetupFinished;
        private int _loopLength;
        private int _musicLength;
        private bool _enable = true;

        internal BeatSync(Sound sound)
        {
            _sound = sound;
            _hasRun = _ranOnce.Contains;
        }

        public void AddOnBeat(Action<Beat>? callback, int beforeTime)
        {
            if (_enable && callback is not null)
            {
                _perBeatCallbacks.Add(new BeatEvent(callback, beforeTime));
            }
        }

        public void AddOnBeatOnce(Action<Beat>? callback, int beforeTime)
        {
            if (_enable && callback is not null)
            {
                _onceCallbacks.Add(new BeatEvent(callback, beforeTime));
            }
        }

        public void ClearAllCallbacks()
        {
            _perBeatCallbacks.Clear();
            _onceCallbacks.Clear();
        }

        /// <summary>
        /// Turning it off keeps the callbacks and the followed cue, but Update, SetupMusicInfo and
        /// the two Add methods then do nothing.
        /// </summary>
        public void SetEnable(bool enable) => _enable = enable;

        /// <summary>Follows a music playback; the last time of the one before stays as the lower bound of the first step.</summary>
        public void SetupMusicInfo(SoundCueInfo cueInfo, uint playbackId)
        {
            ArgumentNullException.ThrowIfNull(cueInfo);
            if (!_enable)
            {
                return;
            }

            _syncedCueInfo = cueInfo;
            _playbackId = playbackId;
            _beatArray = SoundDM.GetBeatList(cueInfo);
            _deferSetupFinished = false;
            _loopLength = 0;
            _musicLength = 0;
        }

        /// <summary>Stops following; the callbacks stay.</summary>
        public void Stop()
        {
            _syncedCueInfo = null;
        }

        public bool IsSyncedWith(SoundCueInfo cueInfo) =>
            _enable && _syncedCueInfo is not null && cueInfo.Category is SoundCategory.Music or SoundCategory.LiveMusic
            && _syncedCueInfo.Equals(cueInfo);

        public bool IsSyncedWith(uint playbackId) => _enable && IsRunning && _playbackId == playbackId;

        private bool IsRunning => _syncedCueInfo is not null;

        public void Update()
        {
            if (!_enable || !IsRunning)
            {
                return;
            }

            if (!_deferSetupFinished)
            {
                _deferSetupFinished = ReadLoopInfo();
            }

            // Spans are half-open and share their edge: steps at 100, 116 and 132 ms test [100,
            // 116) and [116, 132), so a beat at 116 fires once. An untracked playback reads 0,
            // which leaves the span empty.
            _prePlayTime = _playTime;
            _playTime = _sound.GetTimeSyncedWithAudio(_playbackId);

            // Callbacks may add or clear events: the lengths are read afresh on every pass, and an event is held
            // before it runs because its slot may be gone after.
            _ranOnce.Clear();
            for (var i = 0; i < _onceCallbacks.Count; i++)
            {
                var once = _onceCallbacks[i];
                if (CheckAndRun(_prePlayTime, _playTime, once))
                {
                    _ranOnce.Add(once);
                }
            }

            for (var i = 0; i < _perBeatCallbacks.Count; i++)
            {
                CheckAndRun(_prePlayTime, _playTime, _perBeatCallbacks[i]);
            }

            if (_ranOnce.Count > 0)
            {
                _onceCallbacks.RemoveAll(_hasRun);
                _ranOnce.Clear();
            }
        }

        private bool ReadLoopInfo()
        {
            // A rate of 0 would divide by zero; like a missing playback or format, it means trying
            // again on the next step.
            if (_sound._playbackManager.GetPlayback(_playbackId) is not { } playback
                || !playback.GetFormatInfo(out var format) || format.SamplingRate == 0)
            {
                return false;
            }

            // At 32000 Hz a sample lasts 0.03125 ms, so 1600000 samples make 50000 ms; fractions
            // are cut off.
            var msPerSample = 1000f / format.SamplingRate;
            _loopLength = (int)(msPerSample * format.LoopLength);
            _musicLength = (int)(msPerSample * format.NumSamples);
            return true;
        }

        /// <summary>The last beat whose lead-adjusted time lies in [preTime, curTime), with the times moved into the loop.</summary>
        internal static Beat? FindBeat(int preTime, int curTime, int[] beats, int beforeTime, int loopLength, int musicLength)
        {
            // With music 10000 and loop 8000, the span 9990 to 10050 moves back by 8000 to 1990 to
            // 2050, and a beat at 2000 matches. Both ends move by the same amount, so the span
            // keeps its length.
            if (loopLength >= 1 && curTime >= musicLength)
            {
                var back = (((curTime - musicLength) / loopLength) + 1) * loopLength;
                curTime -= back;
                preTime -= back;
            }

            var chosen = -1;
            for (var i = 0; i < beats.Length; i++)
            {
                var t = beats[i] - beforeTime;
                if (loopLength >= 1 && beats[i] >= 0 && beats[i] <= musicLength)
                {
                    t = Wrap(t, musicLength, loopLength);
                }

                if (preTime <= t && t < curTime)
                {
                    // Later entries overwrite earlier ones, so a long frame fires one beat per
                    // event: with beats 500, 1000 and 1500 and the span 400 to 1600, index 2 wins.
                    chosen = i;
                }
            }

            if (chosen < 0)
            {
                return null;
            }

            var length = chosen + 1 < beats.Length ? beats[chosen + 1] - beats[chosen] : 0;
            // The reported time is not wrapped: a beat at 0 with a lead of 100 reports -100 even
            // when it matched near the loop's end.
            return new Beat(chosen, beats[chosen] - beforeTime, length);
        }

        private bool CheckAndRun(int preTime, int curTime, BeatEvent beatEvent)
        {
            if (FindBeat(preTime, curTime, _beatArray, beatEvent.BeforeTime, _loopLength, _musicLength) is not { } beat)
            {
                return false;
            }

            beatEvent.Callback(beat);
            return true;
        }

        /// <summary>
        /// Needs a loop of at least 1, or the subtraction would never end. With music and loop both
        /// 10000, a beat at 0 less a lead of 100 becomes 9900, just ahead of the next pass.
        /// </summary>
        private static int Wrap(int time, int music, int loop)
        {
            while (time >= music)
            {
                time -= loop;
            }

            while (time < 0)
            {
                time += loop;
            }

            return time;
        }

        /// <summary>A beat callback and how many ms before the beat it fires.</summary>
        /// <remarks>Compared by reference: the same callback added twice is two events.</remarks>
        public sealed class BeatEvent(Action<Beat> callback, int beforeTime)
        {
            public Action<Beat> Callback { get; } = callback;

            public int BeforeTime { get; } = beforeTime;
        }
    }
}
