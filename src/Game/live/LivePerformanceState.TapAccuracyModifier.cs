using System.Collections.Frozen;
using Tolvane.DM.Dbapi;

namespace Wendrel;

public sealed partial class LivePerformanceState
{
    /// <summary>The judgement upgrades that skills grant for a number of notes.</summary>
    public sealed class TapAccuracyModifier
    {
        public static readonly IReadOnlySet<LiveTapAccuracy> PoorToGreatBeforeSet = FrozenSet.Create(LiveTapAccuracy.Ok);

        public static readonly IReadOnlySet<LiveTapAccuracy> PoorToPerfectBeforeSet = FrozenSet.Create(LiveTapAccuracy.Ok, LiveTapAccuracy.Great);

        public static readonly TapAccuracyModificationRule PoorToGreatRule = new(PoorToGreatBeforeSet, LiveTapAccuracy.Great);

        public static readonly TapAccuracyModificationRule PoorToPerfectRule = new(PoorToPerfectBeforeSet, LiveTapAccuracy.Perfect);

        /// <summary>The rules in the order a judgement tries them.</summary>
        public static readonly IReadOnlyList<TapAccuracyModificationRule> Rules = [PoorToPerfectRule, PoorToGreatRule];

        public static readonly IReadOnlyDictionary<SkillEffectType, TapAccuracyModificationRule> SkillRuleMap =
            new Dictionary<SkillEffectType, TapAccuracyModificationRule>
            {
                [SkillEffectType.PoorToGreat] = PoorToGreatRule,
                [SkillEffectType.PoorToPerfect] = PoorToPerfectRule,
            }.ToFrozenDictionary();

        private readonly Dictionary<TapAccuracyModificationRule, int> _ruleApplyCounters = new()
        {
            [PoorToPerfectRule] = 0,
            [PoorToGreatRule] = 0,
        };

        /// <summary>Grants the upgrade of a skill for <paramref name="increment"/> more notes.</summary>
        /// <exception cref="ArgumentOutOfRangeException">The skill grants no judgement upgrade.</exception>
        public void IncrementModifiableNoteCount(SkillEffectType skillType, int increment)
        {
            if (!SkillRuleMap.TryGetValue(skillType, out var rule))
            {
                throw new ArgumentOutOfRangeException(nameof(skillType), skillType, "Only PoorToGreat and PoorToPerfect grant judgement upgrades.");
            }

            _ruleApplyCounters[rule] += increment;
        }

        public bool IsRemainingModifiableNoteCount()
        {
            // By index: the list's enumerator would allocate on every judgement.
            for (var i = 0; i < Rules.Count; i++)
            {
                if (_ruleApplyCounters[Rules[i]] > 0)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>Upgrades one judgement in place by the first rule that has notes left; true when it changed.</summary>
        /// <remarks>That first rule decides alone: a judgement it does not cover is left as it is.</remarks>
        public bool Modify(ref LiveTapAccuracy accuracy)
        {
            for (var i = 0; i < Rules.Count; i++)
            {
                var rule = Rules[i];
                if (_ruleApplyCounters[rule] < 1)
                {
                    continue;
                }

                if (!rule.BeforeSet.Contains(accuracy))
                {
                    return false;
                }

                _ruleApplyCounters[rule]--;
                accuracy = rule.After;
                return true;
            }

            return false;
        }

        /// <summary>The judgements a rule changes and the judgement they become.</summary>
        /// <remarks>Two rules are equal when they hold the same set object and the same result.</remarks>
        public sealed class TapAccuracyModificationRule(IReadOnlySet<LiveTapAccuracy> beforeSet, LiveTapAccuracy after)
            : IEquatable<TapAccuracyModificationRule>
        {
            public IReadOnlySet<LiveTapAccuracy> BeforeSet { get; set; } = beforeSet;

            public LiveTapAccuracy After { get; set; } = after;

            public bool Equals(TapAccuracyModificationRule? other) =>
                other is not null && ReferenceEquals(BeforeSet, other.BeforeSet) && After == other.After;

            public override bool Equals(object? obj) => Equals(obj as TapAccuracyModificationRule);

            public override int GetHashCode() => BeforeSet.GetHashCode() ^ (int)After;
        }
    }
}
