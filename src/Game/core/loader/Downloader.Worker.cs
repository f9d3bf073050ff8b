/*
 * Carries out the transfers of a download round: each thread pulls file indexes from its
 * Downloader's shared queue and takes the file through transfer, size check, digest check and the
 * move to its destination. Loop asks Download for one transfer at a time and decides from the
 * returned code whether to go on, retry or stop. The action Loop returns reports the outcome to
 * FinishWorker, which counts the round's workers down. A worker outlives its round: after a
 * failure it keeps its file and its byte count, and the next Start continues with them.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Tolvane.Loader;

public sealed partial class Downloader
{
    private const int BaseTimeout = 3125;
    private const int ReadWriteTimeoutCap = 300000;
    private const int DigestBufferSize = 8192;

    /// <summary>One of the downloader's workers: takes files one by one and fetches them on its own thread.</summary>
    internal sealed class Worker
    {
        private readonly Downloader _master;
        private int _receivedCounter;
        private int _receivedSize;
        /// <summary>
        /// The expected sizes of the completed files added up; ReceivedSize falls back to this when
        /// a partial file is deleted.
        /// </summary>
        private int _finishedSize;
        /// <summary>
        /// Below 0 means no file in hand. A failed file keeps its index here, because the queue
        /// hands each index out once and the next round has to fetch it again.
        /// </summary>
        private int _queueIndex = -1;
        private string _url = string.Empty;
        private string _tmpFilePath = string.Empty;
        private string _destFilePath = string.Empty;
        private byte[]? _expectedDigest;
        private long _expectedFileSize;

        private volatile bool _aborted;

        public Worker(Downloader master) => _master = master;

        /// <summary>Files this worker completed.</summary>
        public int ReceivedCounter
        {
            // The worker's thread writes this while Progress reads it from the main thread, hence
            // the volatile access.
            get => Volatile.Read(ref _receivedCounter);
            private set => Volatile.Write(ref _receivedCounter, value);
        }

        /// <summary>Bytes of the completed files plus the current file so far.</summary>
        public int ReceivedSize
        {
            get => Volatile.Read(ref _receivedSize);
            private set => Volatile.Write(ref _receivedSize, value);
        }

        /// <summary>The job that runs the worker, while one runs.</summary>
        public Subthread.ThreadObject? Thread { get; private set; }

        public void Start() => Thread = Subthread.Run(Loop, OnError);

        public void Abort()
        {
            // Set before the job is aborted, so that an error arriving afterwards is already
            // dropped by OnError.
            _aborted = true;
            Thread?.Abort();
            Thread = null;
        }

        private void OnError(Exception e, string info)
        {
            Thread = null;

            // An aborted downloader reports nothing.
            if (_aborted)
            {
                return;
            }

            throw new InvalidOperationException(Report(e, info), e);
        }

        private Action Loop()
        {
            var isSuccess = true;
            var sentRetried = false;
            var receivingRetried = false;
            while (isSuccess)
            {
                if (_queueIndex < 0)
                {
                    var index = _master.GetQueueIndex();
                    // Both negative answers leave isSuccess true: stopping because another worker
                    // failed is no failure of this one, and the round's error flag already holds
                    // the other's.
                    if (index < 0 || _aborted)
                    {
                        break;
                    }

                    Take(index);
                    sentRetried = false;
                    receivingRetried = false;
                }

                // Codes 1 and 2 each allow one retry per file and round, so the results 1, 2, 0
                // succeed on the third transfer, while 1, 1 ends the worker with a failure.
                switch (Download(sentRetried, receivingRetried))
                {
                    case 0:
                        _queueIndex = -1;
                        break;
                    case 1 when !sentRetried:
                        sentRetried = true;
                        break;
                    case 2 when !receivingRetried:
                        receivingRetried = true;
                        break;
                    default:
                        isSuccess = false;
                        break;
                }
            }

            return () =>
            {
                // Cleared before FinishWorker, which may offer the restart; a restart run at once
                // stores a new job here that a later clearing would lose.
                Thread = null;
                _master.FinishWorker(isSuccess);
            };
        }

        private void Take(int index)
        {
            _queueIndex = index;
            _url = _master._urlList[index];
            _destFilePath = PathResolver.ResolveFullPath(_master._filePathList[index]);
            _expectedDigest = _master._digestList[index];
            _expectedFileSize = _master._fileSizeList[index];
            _tmpFilePath = PathResolver.GetTmpFilePath(_destFilePath);
        }

        /// <summary>One transfer of the file in hand: 0 done, 1 failed after the request was sent, 2 failed while receiving, -1 otherwise (a full disk among them).</summary>
        private int Download(bool sentRetried, bool receivingRetried)
        {
            // How far the transfer got: 0 before the request is sent, 1 sent, 2 receiving, 3
            // transferred. Only 1 and 2 become retry codes, so a wrong digest, found in phase 3,
            // gives -1.
            var phase = 0;
            var deleteTmp = false;
            try
            {
                // The first try gets 3125 << 2 = 12500; after a retry of the matching kind it is
                // 3125 << 3 = 25000.
                var timeout = BaseTimeout << Math.Min(5, (sentRetried ? 1 : 0) + 2);
                var readWriteTimeout = Math.Min(BaseTimeout << Math.Min(7, (receivingRetried ? 1 : 0) + 2), ReadWriteTimeoutCap);
                var size = _master._transport(
                    _url,
                    _tmpFilePath,
                    timeout,
                    readWriteTimeout,
                    _expectedFileSize,
                    received => ReceivedSize = _finishedSize + (int)received,
                    () => phase = 1,
                    () => phase = 2);
                // An expected size of 0 means unknown and skips this check.
                if (_expectedFileSize >= 1 && size != _expectedFileSize)
                {
                    throw new IOException(string.Format(CultureInfo.InvariantCulture, "file size mismatch : expected {0} actual {1}", _expectedFileSize, size));
                }

                phase = 3;
                if (_expectedDigest is not null)
                {
                    var actual = Digest(_tmpFilePath);
                    if (!actual.AsSpan().SequenceEqual(_expectedDigest))
                    {
                        // Only a wrong digest or a full disk deletes the temporary file; after
                        // other failures it stays at its path.
                        deleteTmp = true;
                        throw new IOException(string.Format(CultureInfo.InvariantCulture, "digest mismatch : expected {0} actual {1}", BitConverter.ToString(_expectedDigest), BitConverter.ToString(actual)));
                    }
                }

                Directory.CreateDirectory(Path.GetDirectoryName(_destFilePath)!);
                File.Move(_tmpFilePath, _destFilePath);
                PackageManager.NotePackSetChange();
                // An unknown size adds 0 here; Progress then goes by completed files, since one
                // unknown size makes the total 0.
                _finishedSize += (int)_expectedFileSize;
                ReceivedCounter++;
                return 0;
            }
            catch (Exception e) when (e is IOException or HttpRequestException or UnauthorizedAccessException)
            {
                TnLogger.Warn("Downloader : {0} : {1}", _url, e.Message);
                if (DiskFull.IsCause(e))
                {
                    // A retry cannot succeed on a full disk, and the part already written only takes room.
                    _master._storageShortage = true;
                    ReceivedSize = _finishedSize;
                    FileDelete(_tmpFilePath);
                    return -1;
                }

                if (deleteTmp)
                {
                    ReceivedSize = _finishedSize;
                    FileDelete(_tmpFilePath);
                }

                return phase switch
                {
                    1 => 1,
                    2 => 2,
                    _ => -1,
                };
            }
        }

        private static byte[] Digest(string path)
        {
            // FileShare.None needs the transport to have closed the file.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, DigestBufferSize);
            return SHA1.HashData(file);
        }
    }
}
