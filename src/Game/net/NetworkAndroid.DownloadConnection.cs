/*
 * Holds the state that one download shares between the thread blocked in NetworkAndroid.Download,
 * the bridge's notifications and the per-frame size polling. The completion flag ends the polling;
 * the other flag tells Complete whether a size still has to be reported. Both are volatile because
 * different threads write and read them.
 */
namespace Wendrel;

public static partial class NetworkAndroid
{
    /// <summary>One download in flight, with the downloader's callbacks; its callbacks run on several threads.</summary>
    public sealed class DownloadConnection
    {
        private readonly Action<long>? _notifyCurrentFileSize;
        private volatile bool _isComplete;
        private volatile bool _isNotifiedCurrentFileSize;

        internal DownloadConnection(string taskId, Action<long>? notifyCurrentFileSize, Action? notifySend, Action? notifyReceive)
        {
            TaskId = taskId;
            _notifyCurrentFileSize = notifyCurrentFileSize;
            NotifySend = notifySend;
            NotifyReceive = notifyReceive;
        }

        public string TaskId { get; }

        public Action? NotifySend { get; }

        public Action? NotifyReceive { get; }

        /// <summary>The bridge's download call has returned.</summary>
        public bool IsComplete => _isComplete;

        /// <summary>A size has been reported.</summary>
        public bool IsNotifiedCurrentFileSize => _isNotifiedCurrentFileSize;

        internal void NotifyCurrentFileSize(long size)
        {
            _isNotifiedCurrentFileSize = true;
            _notifyCurrentFileSize?.Invoke(size);
        }

        internal void End() => _isComplete = true;

        /// <summary>
        /// Reports the final size only when no poll has reported one: a 40-byte file finished
        /// before the first poll gives one call with 40.
        /// </summary>
        internal void Complete(long finalSize)
        {
            _isComplete = true;
            if (!_isNotifiedCurrentFileSize)
            {
                NotifyCurrentFileSize(finalSize);
            }
        }
    }
}
