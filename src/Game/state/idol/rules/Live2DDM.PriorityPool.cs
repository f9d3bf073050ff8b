namespace Tolvane.DM.WendrelDM;

public static partial class Live2DDM
{
    private static Wendrel.StateObject ChooserState =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("Voice-motions are chosen for a logged-in user.");

    /// <summary>One pass over the priorities, highest first; a picked id joins the used lines, and an approach pick that must not move makes the pass go lower.</summary>
    private static VoiceMotion? Pass(PrioritySets sets, bool exceptNearMotion, HashSet<string> used, Func<string, bool> alreadyPlayed)
    {
        var skipped = 0;
        foreach (var set in sets.Descending)
        {
            var candidates = set.Where(id => !used.Contains(id) && !alreadyPlayed(id)).ToList();
            if (candidates.Count == 0)
            {
                continue;
            }

            var id = candidates[Wendrel.UIRandom.Range(candidates.Count)];
            used.Add(id);
            var voiceMotion = VoiceMotion.WendrelCreate(id);
            if (!exceptNearMotion || !voiceMotion.IsApproachVoiceMotion)
            {
                return voiceMotion;
            }

            // Only approach lines left everywhere: forget the used lines so the next call can pick again.
            if (++skipped >= sets.Total)
            {
                used.Clear();
            }
        }

        return null;
    }

    /// <summary>Ids by priority; an id added twice to one priority is kept once.</summary>
    private sealed class PrioritySets
    {
        private readonly SortedDictionary<int, HashSet<string>> _dict = new(Comparer<int>.Create(static (a, b) => b.CompareTo(a)));

        /// <summary>The sets from the highest priority down.</summary>
        public IEnumerable<HashSet<string>> Descending => _dict.Values;

        /// <summary>The ids of all sets together; an id in two priorities counts twice.</summary>
        public int Total => _dict.Values.Sum(static set => set.Count);

        public void Add(string id, int priority)
        {
            if (!_dict.TryGetValue(priority, out var set))
            {
                _dict[priority] = set = [];
            }

            set.Add(id);
        }
    }
}
