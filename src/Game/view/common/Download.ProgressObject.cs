using System.Globalization;
using Engine;
using Tolvane.DM;
using Tolvane.Loader;
using Status = Tolvane.Loader.PackageManager.DownloadPackageOperation.Status;

namespace Tolvane.View.Common;

public sealed partial class Download
{
    /// <summary>What the screen shows of a running download: the percentage and where the gauge heads.</summary>
    /// <remarks>The waiting code owns it and updates it once a frame.</remarks>
    public sealed class ProgressObject
    {
        /// <summary>The decimals the percentage shows; it is cut, not rounded.</summary>
        public const int RoundDecimals = 1;

        // The gauge target climbs at most this much of the whole bar per second.
        private const float GaugeRisePerSecond = 2f;

        private static readonly string TextFormat = "{0:f" + RoundDecimals.ToString(CultureInfo.InvariantCulture) + "}";

        private readonly float _roundDecimals = MathF.Pow(10, RoundDecimals);
        private float _progressValue;
        private float _gaugeDestValue;

        /// <summary>The percentage cut to <see cref="RoundDecimals"/> decimals.</summary>
        /// <remarks>The float noise below the cut is rounded away first, so 34.1 does not read 34.0.</remarks>
        public float ProgressValue => MathF.Truncate(MathF.Round(_progressValue * _roundDecimals, 3)) / _roundDecimals;

        /// <summary>Where the gauge heads, 0 to 1.</summary>
        public float GaugeDestValue => _gaugeDestValue;

        /// <summary>The percentage line of the screen.</summary>
        public string Text => LocaleDM.GetText("common", "ui_View_Common_Loading_Download_2", string.Format(CultureInfo.InvariantCulture, TextFormat, ProgressValue)) ?? string.Empty;

        /// <summary>Reads the run's step, and while the downloader runs its progress between the step's bounds.</summary>
        public void Update(PackageManager.DownloadPackageOperation operation)
        {
            ArgumentNullException.ThrowIfNull(operation);
            Update(operation.State, operation.DownloaderProgress, Time.DeltaTime);
        }

        /// <summary>One frame of <paramref name="deltaSeconds"/> at that step; a negative progress means no downloader runs yet.</summary>
        internal void Update(Status state, float downloaderProgress, float deltaSeconds)
        {
            if (state == Status.DownloaderRun && downloaderProgress < 0)
            {
                return;
            }

            var target = (float)state;
            _progressValue = target;
            if (state == Status.DownloaderRun)
            {
                target = MathF.Max(target + (((float)Status.DownloaderRunEnd - target) * downloaderProgress), target);
                _progressValue = target;
                if (target >= (float)Status.DownloaderRunEnd)
                {
                    // The steps after the downloader still have work, so the text stops short of 95 while the gauge aims there.
                    target = (float)Status.DownloaderRunEnd;
                    _progressValue = target - (1 / _roundDecimals);
                }
            }

            _gaugeDestValue = MathF.Min(_gaugeDestValue + (GaugeRisePerSecond * deltaSeconds), target * 0.01f);
        }

        /// <summary>The run is over: a full percentage and a full gauge.</summary>
        public void Finish()
        {
            _progressValue = (float)Status.Finished;
            _gaugeDestValue = 1f;
        }
    }
}
