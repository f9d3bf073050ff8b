using System.Collections;

namespace Wendrel;

public static partial class Network
{
    /// <summary>One post in flight; its answer is handed to the main thread by a routine polled once per frame.</summary>
    public sealed class Connection
    {
        private Response? _responseData;
        private volatile bool _isCancelled;

        internal Connection(string taskId, Action<Response> responseHandler)
        {
            TaskId = taskId;
            ResponseHandler = responseHandler;
            Mirrane.MainThreadDispatcher.Post(Poll());
        }

        /// <summary>The task id shared with the bridge: a GUID in its 36-character form.</summary>
        public string TaskId { get; }

        /// <summary>Null until the bridge has answered; set once, from the bridge's thread.</summary>
        public Response? ResponseData
        {
            get => Volatile.Read(ref _responseData);
            internal set => Volatile.Write(ref _responseData, value);
        }

        /// <summary>The caller's handler, run once on the main thread.</summary>
        public Action<Response> ResponseHandler { get; }

        /// <summary>Asks the bridge to cancel the task; the bridge then never answers it, and the polling ends.</summary>
        public void Cancel()
        {
            _isCancelled = true;
            NetworkAndroid.Cancel(TaskId);
        }

        private IEnumerator Poll()
        {
            while (!_isCancelled)
            {
                if (ResponseData is { } response)
                {
                    ResponseHandler(response);
                    yield break;
                }

                yield return null;
            }
        }
    }
}
