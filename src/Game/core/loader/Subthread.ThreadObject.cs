namespace Tolvane.Loader;

public static partial class Subthread
{
    /// <summary>The handle of one job.</summary>
    /// <remarks>
    /// An abort is cooperative: a job not yet started never runs and never reports; a running job's background
    /// part may watch <see cref="IsAborted"/>, and once it returns the job reports an
    /// <see cref="OperationCanceledException"/> through its error action instead of its result.
    /// </remarks>
    public sealed class ThreadObject
    {
        private Func<Action>? _func;
        private Action<Exception, string>? _onError;
        private string? _exceptionMessage;
        private volatile bool _aborted;

        internal ThreadObject(Func<Action> func, Action<Exception, string> onError, string exceptionMessage)
        {
            _func = func;
            _onError = onError;
            _exceptionMessage = exceptionMessage;
        }

        /// <summary>Whether the job was aborted; safe to read from its own thread.</summary>
        public bool IsAborted => _aborted;

        /// <summary>The job's thread, once started.</summary>
        public Thread? Th { get; private set; }

        /// <summary>Marks the job aborted; may be called on the main thread while the job runs.</summary>
        public void Abort() => _aborted = true;

        internal void Start()
        {
            // The handle outlives the job in callers' fields; it keeps none of the job's parts.
            var func = _func!;
            var onError = _onError!;
            var exceptionMessage = _exceptionMessage!;
            _func = null;
            _onError = null;
            _exceptionMessage = null;
            if (_aborted)
            {
                return;
            }

            Th = new Thread(() => Work(func, onError, exceptionMessage, () => _aborted)) { IsBackground = true, Name = "Tolvane.Loader.Subthread" };
            var started = Started.Value;
            lock (started)
            {
                started.Add(Th, exceptionMessage);
            }

            Th.Start();
        }

        private static void Work(Func<Action> func, Action<Exception, string> onError, string exceptionMessage, Func<bool> isAborted)
        {
            try
            {
                Report(func, onError, exceptionMessage, isAborted);
            }
            finally
            {
                var started = Started.Value;
                lock (started)
                {
                    started.Remove(Thread.CurrentThread);
                }
            }
        }

        private static void Report(Func<Action> func, Action<Exception, string> onError, string exceptionMessage, Func<bool> isAborted)
        {
            Action then;
            try
            {
                then = func();
                if (isAborted())
                {
                    throw new OperationCanceledException("Subthread job aborted");
                }
            }
            catch (Exception e)
            {
                Mirrane.MainThreadDispatcher.Post(() => onError(e, exceptionMessage));
                return;
            }

            Mirrane.MainThreadDispatcher.Post(() =>
            {
                try
                {
                    then();
                }
                catch (Exception e)
                {
                    Mirrane.MainThreadDispatcher.Post(() => onError(e, exceptionMessage));
                }
            });
        }
    }
}
