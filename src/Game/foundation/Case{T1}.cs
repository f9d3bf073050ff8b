namespace Mirrane;

/// <summary>The typed switch over 1 candidate: chains of cases that run an action or yield a result.</summary>
/// <remarks>Matchers never change: <c>When</c> and <c>Default</c> return new ones, so a chain can branch and be applied any number of times.</remarks>
public static class Case<T1>
{
    public interface IApplyer
    {
        void Apply(T1 candidate1);
    }

    public interface IApplyer<TResult>
    {
        TResult Apply(T1 candidate1);
    }

    public interface IMatcher : IApplyer
    {
        IMatcher When(T1 value, Action callback);

        IMatcher When(T1 value, Action<T1> callback);

        IMatcher When(Func<T1, bool> predicate, Action callback);

        IMatcher When(Func<T1, bool> predicate, Action<T1> callback);

        IMatcher Default(Action defaultCallback);

        IMatcher Default(Action<T1> defaultCallback);
    }

    public interface IResultMatcher<TResult> : IApplyer<TResult>
    {
        IResultMatcher<TResult> When(T1 value, TResult result);

        IResultMatcher<TResult> When(T1 value, Func<TResult> callback);

        IResultMatcher<TResult> When(T1 value, Func<T1, TResult> callback);

        IResultMatcher<TResult> When(Func<T1, bool> predicate, TResult result);

        IResultMatcher<TResult> When(Func<T1, bool> predicate, Func<TResult> callback);

        IResultMatcher<TResult> When(Func<T1, bool> predicate, Func<T1, TResult> callback);

        IResultMatcher<TResult> Default(TResult defaultResult);

        IResultMatcher<TResult> Default(Func<TResult> defaultCallback);

        IResultMatcher<TResult> Default(Func<T1, TResult> defaultCallback);
    }

    /// <summary>A chain whose cases run callbacks.</summary>
    public class ActionMatcher : IMatcher, IApplyer
    {
        private readonly List<Pair> _pairs;
        private readonly Action<T1>? _defaultCallback;

        internal ActionMatcher()
            : this([], null)
        {
        }

        private ActionMatcher(List<Pair> pairs, Action<T1>? defaultCallback)
        {
            _pairs = pairs;
            _defaultCallback = defaultCallback;
        }

        public IMatcher When(T1 value, Action callback) => When((c1) => Case.Matches(c1, value), (_) => callback());

        public IMatcher When(T1 value, Action<T1> callback) => When((c1) => Case.Matches(c1, value), callback);

        public IMatcher When(Func<T1, bool> predicate, Action callback) => When(predicate, (_) => callback());

        public IMatcher When(Func<T1, bool> predicate, Action<T1> callback)
        {
            Case.ValidateWhenArguments(predicate, callback);
            return new ActionMatcher(Case.Append(_pairs, new Pair(predicate, callback)), _defaultCallback);
        }

        public IMatcher Default(Action defaultCallback) => Default((_) => defaultCallback());

        public IMatcher Default(Action<T1> defaultCallback) => new ActionMatcher(_pairs, defaultCallback);

        /// <summary>Runs the callback of the oldest case that matches, else the default, if any.</summary>
        public void Apply(T1 candidate1)
        {
            foreach (var pair in _pairs)
            {
                if (pair.Predicate(candidate1))
                {
                    pair.Callback(candidate1);
                    return;
                }
            }

            _defaultCallback?.Invoke(candidate1);
        }

        private sealed class Pair(Func<T1, bool> predicate, Action<T1> callback)
            : Case.PairBase<Func<T1, bool>, Action<T1>>(predicate, callback);
    }

    /// <summary>A chain whose cases yield a value.</summary>
    public class ResultMatcher<TResult> : IResultMatcher<TResult>, IApplyer<TResult>
    {
        private readonly List<Pair> _pairs;
        private readonly Func<T1, TResult>? _defaultCallback;

        internal ResultMatcher()
            : this([], null)
        {
        }

        private ResultMatcher(List<Pair> pairs, Func<T1, TResult>? defaultCallback)
        {
            _pairs = pairs;
            _defaultCallback = defaultCallback;
        }

        public IResultMatcher<TResult> When(T1 value, TResult result) => When((c1) => Case.Matches(c1, value), (_) => result);

        public IResultMatcher<TResult> When(T1 value, Func<TResult> callback) => When((c1) => Case.Matches(c1, value), (_) => callback());

        public IResultMatcher<TResult> When(T1 value, Func<T1, TResult> callback) => When((c1) => Case.Matches(c1, value), callback);

        public IResultMatcher<TResult> When(Func<T1, bool> predicate, TResult result) => When(predicate, (_) => result);

        public IResultMatcher<TResult> When(Func<T1, bool> predicate, Func<TResult> callback) => When(predicate, (_) => callback());

        public IResultMatcher<TResult> When(Func<T1, bool> predicate, Func<T1, TResult> callback)
        {
            Case.ValidateWhenArguments(predicate, callback);
            return new ResultMatcher<TResult>(Case.Append(_pairs, new Pair(predicate, callback)), _defaultCallback);
        }

        public IResultMatcher<TResult> Default(TResult defaultValue) => Default((_) => defaultValue);

        public IResultMatcher<TResult> Default(Func<TResult> defaultCallback) => Default((_) => defaultCallback());

        public IResultMatcher<TResult> Default(Func<T1, TResult> defaultCallback) => new ResultMatcher<TResult>(_pairs, defaultCallback);

        /// <summary>The value of the oldest case that matches, else of the default, else the default value of <typeparamref name="TResult"/>.</summary>
        public TResult Apply(T1 candidate1)
        {
            foreach (var pair in _pairs)
            {
                if (pair.Predicate(candidate1))
                {
                    return pair.Callback(candidate1);
                }
            }

            return _defaultCallback is null ? default! : _defaultCallback(candidate1);
        }

        private sealed class Pair(Func<T1, bool> predicate, Func<T1, TResult> callback)
            : Case.PairBase<Func<T1, bool>, Func<T1, TResult>>(predicate, callback);
    }
}
