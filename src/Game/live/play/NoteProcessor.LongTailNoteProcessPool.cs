using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

public sealed partial class NoteProcessor
{
    /// <summary>
    /// The long tails let go before their time: each is forgiven when its time comes within the hold window, or judged
    /// as released once the recoverable time after the release has passed. Pressing the lane again takes it out.
    /// </summary>
    public sealed class LongTailNoteProcessPool
    {
        private readonly INoteProcessorHost _host;
        private readonly ProcessPool _processPool;
        private readonly int _recoverableTime;

        // In the order pooled.
        private readonly List<NoteCommand> _tails = [];
        private readonly Dictionary<NoteCommand, int> _releaseLongTailCommands = [];
        private readonly Dictionary<NoteCommand, NoteCommand?> _longHeadCommandPerTail = [];
        private readonly List<NoteCommand> _leaving = [];

        internal LongTailNoteProcessPool(INoteProcessorHost host, ProcessPool processPool)
        {
            _host = host;
            _processPool = processPool;
            _recoverableTime = LiveLogicDM.ConstantCache.LiveLongNoteHoldReleaseRecoverableTime;
        }

        /// <summary>Pools a released tail with its release time and starts fading its band; a pooled tail keeps its first release.</summary>
        public void ScheduleProcess(NoteCommand cmd, NoteCommand? headCmd, int userActionTime)
        {
            ArgumentNullException.ThrowIfNull(cmd);
            if (!_releaseLongTailCommands.TryAdd(cmd, userActionTime))
            {
                return;
            }

            _tails.Add(cmd);
            _longHeadCommandPerTail[cmd] = headCmd;
            _host.StartAttenuatingBand(cmd);
        }

        /// <summary>Takes a tail held again out of the pool and stops fading its band.</summary>
        public void UnscheduleProcess(NoteCommand cmd)
        {
            ArgumentNullException.ThrowIfNull(cmd);
            if (!Forget(cmd))
            {
                return;
            }

            _tails.Remove(cmd);
            _host.StopAttenuatingBand(cmd);
        }

        /// <summary>Forgives, waits on or judges every pooled tail, in the order pooled.</summary>
        public void Update()
        {
            if (_tails.Count == 0)
            {
                return;
            }

            var time = _host.CurrentMusicTime;
            foreach (var tail in _tails)
            {
                if (Settle(tail, time))
                {
                    _leaving.Add(tail);
                }
            }

            foreach (var tail in _leaving)
            {
                Forget(tail);
                _tails.Remove(tail);
            }

            _leaving.Clear();
        }

        private bool Settle(NoteCommand tail, int time)
        {
            // A tail the loss check has taken meanwhile is no longer the pool's to judge.
            if (_host.NoteCommandResults.TryGetValue(tail, out var earlier) && !IsSlidePartOpen(tail, earlier))
            {
                return true;
            }

            var head = _longHeadCommandPerTail[tail];
            if (TryJudge(tail, head, LiveUserActionType.Hold, -_host.CalcTimeLag(tail.TapTime), out var forgiven))
            {
                Store(tail, forgiven);
                return true;
            }

            var releaseTime = _releaseLongTailCommands[tail];
            if (time < releaseTime + _recoverableTime)
            {
                return false;
            }

            if (!TryJudge(tail, head, LiveUserActionType.Release, _recoverableTime + releaseTime - tail.TapTime, out var released))
            {
                return false;
            }

            Store(tail, released);
            return true;
        }

        private void Store(NoteCommand tail, NoteResult result)
        {
            _host.NoteCommandResults[tail] = result;
            _processPool.Schedule(tail, result);
        }

        private bool Forget(NoteCommand cmd) => _releaseLongTailCommands.Remove(cmd) && _longHeadCommandPerTail.Remove(cmd);
    }
}
