using Engine;
using Tolvane.Loader;

namespace Tolvane.View.Common;

/// <summary>The download screen shown while a package download runs.</summary>
/// <remarks>Main thread only. The screen itself is not built yet: it keeps its kind and the last progress it was given.</remarks>
public sealed class Download
{
    private static readonly LoopValue<Download?> Shown = new(LoopScope.Application, null);

    private Download(Type kind)
    {
        Kind = kind;
    }

    /// <summary>The looks of the screen.</summary>
    public enum Type
    {
        Title = 0,
        Tips = 1,
    }

    /// <summary>The screen shown now; none while hidden.</summary>
    public static Download? Current => Shown.Value;

    public Type Kind { get; }

    /// <summary>The progress last given.</summary>
    public ProgressObject? Progress { get; private set; }

    /// <summary>Shows the screen of that kind, or keeps the one shown.</summary>
    public static Download Show(Type kind) => Shown.Value ??= new Download(kind);

    public static void Hide() => Shown.Value = null;

    public void SetProgress(ProgressObject progress) => Progress = progress;

    /// <summary>What the screen shows of a running download.</summary>
    public sealed class ProgressObject
    {
        /// <summary>The percentage done, 0 to 100.</summary>
        public int Progress { get; set; }

        public int RemainingMinutes { get; set; }

        /// <summary>Where the gauge heads, 0 to 1.</summary>
        public float GaugeTarget { get; set; }

        /// <summary>Shows the download as done: all of it, the gauge full.</summary>
        public void Finish()
        {
            Progress = 100;
            GaugeTarget = 1f;
        }

        /// <summary>Reads the download's state: its percentage, and the gauge from the downloader while it runs.</summary>
        public void Update(PackageManager.DownloadPackageOperation download)
        {
            ArgumentNullException.ThrowIfNull(download);
            Progress = (int)download.State;
            GaugeTarget = download.DownloaderProgress < 0 ? Progress / 100f : download.DownloaderProgress;
        }
    }
}
