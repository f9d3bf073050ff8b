/*
 * Chooses one callback or one result by testing four candidates together against an ordered list
 * of cases. The value forms of When turn their four values into a predicate, and the shorter
 * callback forms are wrapped to take four arguments, so each case ends up as one Pair of predicate
 * and callback. Apply walks the pairs from the first added, stops at the first hit and falls back
 * to the default. Matchers derived from one another may share a pair list, which works because
 * When copies the list instead of adding to it.
 */
namespace Mirrane;

/// <summary>The typed switch over 4 candidates: chains of cases that run an action or yield a result.</summary>
/// <remarks>Matchers never change: <c>When</c> and <c>Default</c> return new ones, so a chain can branch and be applied any number of times.</remarks>
public static class Case<T1, T2, T3, T4>
{
    /// <summary>
    /// Offers Apply alone, so a finished chain can be handed on as this type to code that should
    /// run it but not extend it.
    /// </summary>
    public interface IApplyer
    {
        void Apply(T1 candidate1, T2 candidate2, T3 candidate3, T4 candidate4);
    }

    public interface IApplyer<TResult>
    {
        TResult Apply(T1 candidate1, T2 candidate2, T3 candidate3, T4 candidate4);
    }

    public interface IMatcher : IApplyer
    {
        /// <summary>
        /// All four positions must match; a case that ignores a position needs the predicate form.
        /// </summary>
        IMatcher When(T1 value1, T2 value2, T3 value3, T4 value4, Action callback);

        IMatcher When(T1 value1, T2 value2, T3 value3, T4 value4, Action<T1, T2, T3, T4> callback);

        IMatcher When(Func<T1, T2, T3, T4, bool> predicate, Action callback);

        IMatcher When(Func<T1, T2, T3, T4, bool> predicate, Action<T1, T2, T3, T4> callback);

        /// <summary>
        /// Returns a matcher, not just an applyer, so cases may still be added after the default;
        /// they are tried before it all the same. A second Default replaces the first.
        /// </summary>
        IMatcher Default(Action defaultCallback);

        IMatcher Default(Action<T1, T2, T3, T4> defaultCallback);
    }

    public interface IResultMatcher<TResult> : IApplyer<TResult>
    {
        IResultMatcher<TResult> When(T1 value1, T2 value2, T3 value3, T4 value4, TResult result);

        IResultMatcher<TResult> When(T1 value1, T2 value2, T3 value3, T4 value4, Func<TResult> callback);

        IResultMatcher<TResult> When(T1 value1, T2 value2, T3 value3, T4 value4, Func<T1, T2, T3, T4, TResult> callback);

        IResultMatcher<TResult> When(Func<T1, T2, T3, T4, bool> predicate, TResult result);

        IResultMatcher<TResult> When(Func<T1, T2, T3, T4, bool> predicate, Func<TResult> callback);

        IResultMatcher<TResult> When(Func<T1, T2, T3, T4, bool> predicate, Func<T1, T2, T3, T4, TResult> callback);

        /// <summary>
        /// The value is fixed when the chain is built; the callback forms work it out only when no
        /// case matches.
        /// </summary>
        IResultMatcher<TResult> Default(TResult defaultResult);

        IResultMatcher<TResult> Default(Func<TResult> defaultCallback);

        IResultMatcher<TResult> Default(Func<T1, T2, T3, T4, TResult> defaultCallback);
    }

    /// <summary>A chain whose cases run callbacks.</summary>
    public class ActionMatcher : IMatcher, IApplyer
    {
        /// <summary>
        /// Kept in the order the cases were added, which is their priority. Never add to this list
        /// in place: Default passes the same list on to another matcher.
        /// </summary>
        private readonly List<Pair> _pairs;
        /// <summary>
        /// Null until a default is given; Apply then does nothing when no case matches.
        /// </summary>
        private readonly Action<T1, T2, T3, T4>? _defaultCallback;

        /// <summary>
        /// Internal, so code in other assemblies starts a chain through CaseAction.
        /// </summary>
        internal ActionMatcher()
            : this([], null)
        {
        }

        private ActionMatcher(List<Pair> pairs, Action<T1, T2, T3, T4>? defaultCallback)
        {
            _pairs = pairs;
            _defaultCallback = defaultCallback;
        }

        /// <summary>
        /// Tests run from left to right and stop at the first mismatch: for the case (1, 2, 3, 4),
        /// the candidates (1, 9, 3, 4) fail at the second test and the last two are skipped. The
        /// candidate goes first because Matches uses the candidate's equality.
        /// </summary>
        public IMatcher When(T1 value1, T2 value2, T3 value3, T4 value4, Action callback) => When((c1, c2, c3, c4) => Case.Matches(c1, value1) && Case.Matches(c2, value2) && Case.Matches(c3, value3) && Case.Matches(c4, value4), (_, _, _, _) => callback());

        public IMatcher When(T1 value1, T2 value2, T3 value3, T4 value4, Action<T1, T2, T3, T4> callback) => When((c1, c2, c3, c4) => Case.Matches(c1, value1) && Case.Matches(c2, value2) && Case.Matches(c3, value3) && Case.Matches(c4, value4), callback);

        public IMatcher When(Func<T1, T2, T3, T4, bool> predicate, Action callback) => When(predicate, (_, _, _, _) => callback());

        public IMatcher When(Func<T1, T2, T3, T4, bool> predicate, Action<T1, T2, T3, T4> callback)
        {
            Case.ValidateWhenArguments(predicate, callback);
            // The default is carried along, so a case added after it does not lose it. Each call
            // copies the earlier pairs: building three cases copies 0 + 1 + 2 = 3 of them, so
            // build a chain once and reuse it.
            return new ActionMatcher(Case.Append(_pairs, new Pair(predicate, callback)), _defaultCallback);
        }

        public IMatcher Default(Action defaultCallback) => Default((_, _, _, _) => defaultCallback());

        public IMatcher Default(Action<T1, T2, T3, T4> defaultCallback) => new ActionMatcher(_pairs, defaultCallback);

        /// <summary>Runs the callback of the oldest case that matches, else the default, if any.</summary>
        public void Apply(T1 candidate1, T2 candidate2, T3 candidate3, T4 candidate4)
        {
            foreach (var pair in _pairs)
            {
                // An exception from a predicate leaves Apply at once, and neither later cases nor
                // the default are tried.
                if (pair.Predicate(candidate1, candidate2, candidate3, candidate4))
                {
                    pair.Callback(candidate1, candidate2, candidate3, candidate4);
                    // Stops here so that one callback at most runs, even when later cases would
                    // match too; put narrow cases before broad ones.
                    return;
                }
            }

            _defaultCallback?.Invoke(candidate1, candidate2, candidate3, candidate4);
        }

        private sealed class Pair(Func<T1, T2, T3, T4, bool> predicate, Action<T1, T2, T3, T4> callback)
            : Case.PairBase<Func<T1, T2, T3, T4, bool>, Action<T1, T2, T3, T4>>(predicate, callback);
    }

    /// <summary>A chain whose cases yield a value.</summary>
    public class ResultMatcher<TResult> : IResultMatcher<TResult>, IApplyer<TResult>
    {
        private readonly List<Pair> _pairs;
        private readonly Func<T1, T2, T3, T4, TResult>? _defaultCallback;

        internal ResultMatcher()
            : this([], null)
        {
        }

        private ResultMatcher(List<Pair> pairs, Func<T1, T2, T3, T4, TResult>? defaultCallback)
        {
            _pairs = pairs;
            _defaultCallback = defaultCallback;
        }

        /// <summary>
        /// The values are captured now but compared at each Apply, so a mutable object used as a
        /// value is compared in its state at that time.
        /// </summary>
        public IResultMatcher<TResult> When(T1 value1, T2 value2, T3 value3, T4 value4, TResult result) => When((c1, c2, c3, c4) => Case.Matches(c1, value1) && Case.Matches(c2, value2) && Case.Matches(c3, value3) && Case.Matches(c4, value4), (_, _, _, _) => result);

        public IResultMatcher<TResult> When(T1 value1, T2 value2, T3 value3, T4 value4, Func<TResult> callback) => When((c1, c2, c3, c4) => Case.Matches(c1, value1) && Case.Matches(c2, value2) && Case.Matches(c3, value3) && Case.Matches(c4, value4), (_, _, _, _) => callback());

        public IResultMatcher<TResult> When(T1 value1, T2 value2, T3 value3, T4 value4, Func<T1, T2, T3, T4, TResult> callback) => When((c1, c2, c3, c4) => Case.Matches(c1, value1) && Case.Matches(c2, value2) && Case.Matches(c3, value3) && Case.Matches(c4, value4), callback);

        public IResultMatcher<TResult> When(Func<T1, T2, T3, T4, bool> predicate, TResult result) => When(predicate, (_, _, _, _) => result);

        public IResultMatcher<TResult> When(Func<T1, T2, T3, T4, bool> predicate, Func<TResult> callback) => When(predicate, (_, _, _, _) => callback());

        public IResultMatcher<TResult> When(Func<T1, T2, T3, T4, bool> predicate, Func<T1, T2, T3, T4, TResult> callback)
        {
            // Checks before the pair is stored, so Apply can call both delegates of a pair without
            // testing for null.
            Case.ValidateWhenArguments(predicate, callback);
            return new ResultMatcher<TResult>(Case.Append(_pairs, new Pair(predicate, callback)), _defaultCallback);
        }

        public IResultMatcher<TResult> Default(TResult defaultResult) => Default((_, _, _, _) => defaultResult);

        public IResultMatcher<TResult> Default(Func<TResult> defaultCallback) => Default((_, _, _, _) => defaultCallback());

        /// <summary>
        /// Shares the pair list with this matcher, which keeps its own default; two defaults set on
        /// one matcher give two independent branches.
        /// </summary>
        public IResultMatcher<TResult> Default(Func<T1, T2, T3, T4, TResult> defaultCallback) => new ResultMatcher<TResult>(_pairs, defaultCallback);

        /// <summary>The value of the oldest case that matches, else of the default, else the default value of <typeparamref name="TResult"/>.</summary>
        public TResult Apply(T1 candidate1, T2 candidate2, T3 candidate3, T4 candidate4)
        {
            foreach (var pair in _pairs)
            {
                if (pair.Predicate(candidate1, candidate2, candidate3, candidate4))
                {
                    // A null or zero from a matching case is a real answer and is returned as it
                    // is, without trying the default.
                    return pair.Callback(candidate1, candidate2, candidate3, candidate4);
                }
            }

            // With int as TResult and no default, an unmatched call gives 0, which looks the same
            // as a case that yields 0; set a default where the caller must tell them apart.
            return _defaultCallback is null ? default! : _defaultCallback(candidate1, candidate2, candidate3, candidate4);
        }

        private sealed class Pair(Func<T1, T2, T3, T4, bool> predicate, Func<T1, T2, T3, T4, TResult> callback)
            : Case.PairBase<Func<T1, T2, T3, T4, bool>, Func<T1, T2, T3, T4, TResult>>(predicate, callback);
    }
}
