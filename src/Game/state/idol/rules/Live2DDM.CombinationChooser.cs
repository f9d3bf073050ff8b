namespace Tolvane.DM.WendrelDM;

public static partial class Live2DDM
{
    /// <summary>Picks a group of the highest priority at random, with no memory of earlier picks.</summary>
    public sealed class CombinationChooser
    {
        private readonly PrioritySets _dict = new();

        public void Add(string voiceMotionCombinationGroupId, int priority) => _dict.Add(voiceMotionCombinationGroupId, priority);

        /// <summary>A group of the highest priority; null when none was added.</summary>
        public CombinationGroup? Choose() =>
            _dict.Descending.FirstOrDefault(static set => set.Count > 0) is { } set ? GetCombinationGroup(set.ElementAt(Wendrel.UIRandom.Range(set.Count))) : null;
    }
}
