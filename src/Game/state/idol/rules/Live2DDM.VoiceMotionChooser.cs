using System.Globalization;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

public static partial class Live2DDM
{
    /// <summary>Picks one voice-motion from the highest priority with a line not said since the idol was shown and, for once-a-day lines, not heard today.</summary>
    public sealed partial class VoiceMotionChooser
    {
        private readonly bool _exceptNearMotion;
        private readonly PrioritySets _dict = new();
        private readonly HashSet<string> _onceDay = [];

        public VoiceMotionChooser(Mode mode, bool exceptNearMotion) => _exceptNearMotion = ExceptsNearMotion(mode, exceptNearMotion);

        public void Add(string voiceMotionId, int priority, bool isOnceDay)
        {
            _dict.Add(voiceMotionId, priority);
            if (isOnceDay)
            {
                _onceDay.Add(voiceMotionId);
            }
        }

        /// <summary>The chosen voice-motion; null when nothing is eligible even after the used lines are forgotten.</summary>
        /// <exception cref="InvalidOperationException">No user is logged in.</exception>
        public VoiceMotion? Choose()
        {
            var state = ChooserState;
            var chosen = Pass(_dict, _exceptNearMotion, state.UsedVoiceMotionId, HasAlreadyPlayedVoiceMotion);
            if (chosen is null)
            {
                // Start over, but not with the line heard last.
                state.UsedVoiceMotionId.Clear();
                if (state.ChosenVoiceMotionId is { } last)
                {
                    state.UsedVoiceMotionId.Add(last);
                }

                chosen = Pass(_dict, _exceptNearMotion, state.UsedVoiceMotionId, HasAlreadyPlayedVoiceMotion);
            }

            if (chosen is not null)
            {
                if (_onceDay.Contains(chosen.Id))
                {
                    SetOnceDayVoiceMotionId(chosen.Id);
                }

                state.ChosenVoiceMotionId = chosen.Id;
            }

            return chosen;
        }

        /// <summary>Whether the once-a-day line was already played on today's local date.</summary>
        public bool HasAlreadyPlayedVoiceMotion(string voiceMotionId)
        {
            if (!_onceDay.Contains(voiceMotionId) || TnLocalStorage.Live2DOnceDay is not { Length: > 0 } record)
            {
                return false;
            }

            var parts = record.Split('=', 2);
            return parts.Length == 2 && parts[0] == Today() && parts[1].Split(',').Contains(voiceMotionId);
        }

        /// <summary>Records the line as played today; the first line of a new day drops the older days.</summary>
        public void SetOnceDayVoiceMotionId(string voiceMotionId)
        {
            var record = TnLocalStorage.Live2DOnceDay ?? string.Empty;
            var today = Today();
            var parts = record.Split('=', 2);
            TnLocalStorage.Live2DOnceDay = record.Length > 0 && parts.Length == 2 && parts[0] == today
                ? $"{today}={parts[1]},{voiceMotionId}"
                : $"{today}={voiceMotionId}";
        }

        private static string Today() => TimeDM.ToLocalTime(Clock.RequireTimestamp()).ToString("yyyyMMdd", CultureInfo.InvariantCulture);
    }
}
