/// <summary>Runs several actions that each deliver a result of type <typeparamref name="T"/>, and calls one callback with all results in action order.</summary>
/// <remarks>Main thread only: actions report their results and progress on it.</remarks>
public static class MultipleAsyncOperation<T>
{
    /// <summary>The progress of a finished action.</summary>
    public static readonly IProgress One = new FixedProgress(1f);

    /// <summary>Sets up and starts each action in turn, one before the next.</summary>
    /// <returns>The running operation, or null when there was no action (the callback has then been called with the array given).</returns>
    /// <remarks>Actions may finish inside their <c>Run</c>; when all do, the callback has run before this returns.</remarks>
    /// <exception cref="ArgumentNullException">When there are actions but no callback.</exception>
    public static IAsyncOperation? Run(AsyncAction[]? actions, Action<T[]?>? onFinish)
    {
        if (actions is null || actions.Length == 0)
        {
            onFinish?.Invoke(actions is null ? null : []);
            return null;
        }

        ArgumentNullException.ThrowIfNull(onFinish);
        var operation = new Operation(actions.Length, onFinish);
        for (var index = 0; index < actions.Length; index++)
        {
            actions[index].SetFields(operation, index);
            actions[index].Run();
        }

        return operation;
    }

    /// <summary>A progress value that an action reports and the operation polls.</summary>
    public interface IProgress
    {
        float Value { get; }
    }

    public sealed class FixedProgress(float value) : IProgress
    {
        public float Value { get; } = value;
    }

    /// <summary>One piece of work of an operation; reports exactly one result.</summary>
    public abstract class AsyncAction
    {
        private Operation? _operation;
        private int _index;

        public void SetFields(Operation? operation, int index)
        {
            _operation = operation;
            _index = index;
        }

        /// <summary>Starts the action's work.</summary>
        public abstract void Run();

        /// <summary>Reports the action's result; an action reports once.</summary>
        /// <exception cref="InvalidOperationException">When the action has already reported, or belongs to no operation.</exception>
        protected void SetResult(T result)
        {
            var operation = _operation
                ?? throw new InvalidOperationException($"{GetType().Name} has no operation to report to: an action reports its result once.");
            _operation = null;
            operation.SetResult(_index, result);
        }

        /// <summary>Reports progress, polled whenever the operation's progress is read; ignored after the result.</summary>
        protected void SetProgress(IProgress progress) => _operation?.SetProgress(_index, progress);
    }

    public sealed class Operation : IAsyncOperation
    {
        // Kept apart from the arrays, which are dropped once the callback has run.
        private readonly int _count;
        private Action<T[]?>? _onFinishCallback;
        private T[]? _results;
        private IProgress?[]? _progresses;
        private int _counter;

        internal Operation(int count, Action<T[]?> onFinish)
        {
            _count = count;
            _onFinishCallback = onFinish;
            _results = new T[count];
            _progresses = new IProgress?[count];
            _counter = count;
        }

        public bool IsDone { get; private set; }

        /// <summary>1 when done; otherwise at most 0.99, so a full bar waits for the callback to have run.</summary>
        public float Progress
        {
            get
            {
                if (IsDone)
                {
                    return 1f;
                }

                var sum = 0f;
                foreach (var progress in _progresses ?? [])
                {
                    sum += progress?.Value ?? 0f;
                }

                return sum * 0.99f / _count;
            }
        }

        internal void SetProgress(int index, IProgress progress)
        {
            if (_progresses is not null)
            {
                _progresses[index] = progress;
            }
        }

        internal void SetResult(int index, T result)
        {
            _results![index] = result;
            _progresses![index] = One;
            if (--_counter > 0)
            {
                return;
            }

            var callback = _onFinishCallback!;
            var results = _results;
            _onFinishCallback = null;
            _results = null;
            callback(results);
            IsDone = true;
            _progresses = null;
        }
    }
}
