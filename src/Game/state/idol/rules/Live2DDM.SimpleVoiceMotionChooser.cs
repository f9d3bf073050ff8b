namespace Tolvane.DM.WendrelDM;

public static partial class Live2DDM
{
    /// <summary>Picks one voice-motion from the highest priority with a line not said since the idol was shown; no once-a-day lines.</summary>
    public sealed class SimpleVoiceMotionChooser(Mode mode, bool exceptNearMotion)
    {
        private readonly bool _exceptNearMotion = ExceptsNearMotion(mode, exceptNearMotion);
        private readonly PrioritySets _dict = new();

        public void Add(string voiceMotionId, int priority) => _dict.Add(voiceMotionId, priority);

        /// <summary>The chosen voice-motion; null when nothing is eligible even after the used lines are forgotten.</summary>
        /// <exception cref="InvalidOperationException">No user is logged in.</exception>
        public VoiceMotion? Choose()
        {
            var state = ChooserState;
            var chosen = Pass(_dict, _exceptNearMotion, state.UsedVoiceMotionId, NeverPlayed);
            if (chosen is null)
            {
                state.UsedVoiceMotionId.Clear();
                chosen = Pass(_dict, _exceptNearMotion, state.UsedVoiceMotionId, NeverPlayed);
            }

            if (chosen is not null)
            {
                state.ChosenVoiceMotionId = chosen.Id;
            }

            return chosen;
        }

        private static bool NeverPlayed(string voiceMotionId) => false;
    }
}
