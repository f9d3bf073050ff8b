using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

public sealed partial class NoteProcessor
{
    /// <summary>Holds the results whose presentation waits for their note's tap time: slides, and long tails held to their end.</summary>
    public sealed class ProcessPool
    {
        private readonly INoteProcessorHost _host;

        // In storage order; a later result for a command replaces the earlier one in its place.
        private readonly List<KeyValuePair<NoteCommand, NoteResult>> _resultPool = [];

        internal ProcessPool(INoteProcessorHost host) => _host = host;

        /// <summary>Shows the result at once, or keeps it until the tap time for a slide or a tail judged max perfect.</summary>
        public void Schedule(NoteCommand cmd, NoteResult result)
        {
            ArgumentNullException.ThrowIfNull(cmd);
            var keep = cmd.IsSlide || ((cmd.IsLongTail || cmd.IsLongTailSlide) && result.Accuracy == LiveTapAccuracy.Maxperfect);
            if (!keep)
            {
                _host.PostNote(cmd, result);
                return;
            }

            for (var i = 0; i < _resultPool.Count; i++)
            {
                if (_resultPool[i].Key.Equals(cmd))
                {
                    _resultPool[i] = new(cmd, result);
                    return;
                }
            }

            _resultPool.Add(new(cmd, result));
        }

        /// <summary>Shows every kept result whose tap time the music has reached.</summary>
        public void Update()
        {
            if (_resultPool.Count == 0)
            {
                return;
            }

            var time = _host.CurrentMusicTime;
            var kept = 0;
            for (var i = 0; i < _resultPool.Count; i++)
            {
                var (cmd, result) = _resultPool[i];
                var waits = cmd.IsSlide || cmd.IsLongTail || cmd.IsLongTailSlide;
                if (waits && time < cmd.TapTime)
                {
                    _resultPool[kept++] = _resultPool[i];
                    continue;
                }

                _host.PostNote(cmd, result);
            }

            _resultPool.RemoveRange(kept, _resultPool.Count - kept);
        }
    }
}
