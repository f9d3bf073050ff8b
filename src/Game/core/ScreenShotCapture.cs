using Engine;
using System.Collections;
using System.Globalization;
using Engine.Rendering;
using Engine.Routines;
using SkiaSharp;
using Tolvane.AsyncRunner;

namespace Tolvane;

/// <summary>Asks for the permissions the idol camera needs and saves the current screen as a picture.</summary>
/// <remarks>
/// Main thread only. The desktop has no runtime permissions and no OS API level: every permission counts as granted
/// and pictures are written as PNG files into the user's pictures folder, or the data directory when there is none.
/// </remarks>
public sealed class ScreenShotCapture : SingletonComponent<ScreenShotCapture>
{
    private static readonly LoopValue<Func<DateTime>> LocalNowInUse = new(LoopScope.Application, () => DateTime.Now);

    private static readonly LoopValue<string?> PicturesDirectoryInUse = new(LoopScope.Application, null);

    /// <summary>Below this OS API level no permission is asked.</summary>
    public const int Android6APILEVEL = 23;

    /// <summary>Below this OS API level the storage write permission is asked too.</summary>
    public const int Android10APILEVEL = 29;

    /// <summary>The picture file name; {0} is the local date and time as "yyyyMMddHHmmss".</summary>
    public const string FileNameFormat = "brassonfall{0}.png";

    private const string CameraPermission = "android.permission.CAMERA";
    private const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>The answers of a permission check.</summary>
    public enum AuthStatus
    {
        Authed = 0,
        Rejected = 1,
        AbsoluteRejected = 2,
        CameraRejected = 3,
        StorageRejected = 4,
        CameraAbsoluteRejected = 5,
        StorageAbsoluteRejected = 6,
    }

    /// <summary>The OS API level; none on the desktop, which takes the branch of the newest systems.</summary>
    public int? ApiLevel => null;

    /// <summary>A capture is in progress.</summary>
    public bool IsCapture { get; set; }

    /// <summary>The folder pictures are saved in; none takes the user's pictures folder, or the data directory.</summary>
    internal static string? PicturesDirectory
    {
        get => PicturesDirectoryInUse.Value;
        set => PicturesDirectoryInUse.Value = value;
    }

    /// <summary>The local time a picture is named after.</summary>
    internal static Func<DateTime> LocalNow
    {
        get => LocalNowInUse.Value;
        set => LocalNowInUse.Value = value;
    }

    /// <summary>Checks the camera permission, then the storage permission on old systems; reports the outcome.</summary>
    public void CheckCameraAuthorization(Action<AuthStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (ApiLevel < Android6APILEVEL)
        {
            onComplete(AuthStatus.Authed);
            return;
        }

        Runner.Run(Checker(onComplete));
    }

    /// <summary>Saves the screen as a picture after this frame has rendered; the callback gets the captured texture, or none.</summary>
    public void TakeScreenShot(Action<Texture2D?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (IsCapture)
        {
            onComplete(null);
            return;
        }

        IsCapture = true;
        var fileName = string.Format(CultureInfo.InvariantCulture, FileNameFormat, LocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture));
        StartRoutine(Capture(fileName, onComplete));
    }

    /// <summary>Wraps an action that reports its end as a completer.</summary>
    public Completer CreateCompleter(Action<Action> action) => new(action);

    /// <inheritdoc/>
    protected override void OnAwake() => SceneObject.Name = nameof(ScreenShotCapture);

    private static string DefaultPicturesDirectory()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return string.IsNullOrEmpty(pictures) ? Mirrane.Platform.GetPersistentDirectoryPath(string.Empty) : pictures;
    }

    private static AuthStatus Refusal(AuthStatus answer, AuthStatus rejected, AuthStatus absolutelyRejected) => answer switch
    {
        AuthStatus.Rejected => rejected,
        AuthStatus.AbsoluteRejected => absolutelyRejected,
        _ => AuthStatus.Authed,
    };

    // Asked through the permission service: again after an app-finish explanation; an explanation or a denial ends it as refused.
    private static void CheckAndroidAuthorization(string permission, Action<AuthStatus> report) =>
        Mirrane.RequestPermissionService.LaunchGrantFlow(
            () => report(AuthStatus.Authed),
            (type, ok, cancel) =>
            {
                if (type == Mirrane.PermissionExplainType.AppFinish)
                {
                    ok();
                    return;
                }

                cancel();
                report(type == Mirrane.PermissionExplainType.OpenSettings ? AuthStatus.AbsoluteRejected : AuthStatus.Rejected);
            },
            (_, finish) =>
            {
                finish();
                report(AuthStatus.Rejected);
            },
            permission);

    private IEnumerator<ICompleter?> Checker(Action<AuthStatus> onComplete)
    {
        var result = AuthStatus.Authed;
        yield return CreateCompleter(done => CheckAndroidAuthorization(CameraPermission, answer =>
        {
            result = Refusal(answer, AuthStatus.CameraRejected, AuthStatus.CameraAbsoluteRejected);
            done();
        }));
        if (result == AuthStatus.Authed && ApiLevel < Android10APILEVEL)
        {
            yield return CreateCompleter(done => CheckAndroidAuthorization(StoragePermission, answer =>
            {
                result = Refusal(answer, AuthStatus.StorageRejected, AuthStatus.StorageAbsoluteRejected);
                done();
            }));
        }

        onComplete(result);
    }

    private IEnumerator Capture(string fileName, Action<Texture2D?> onComplete)
    {
        yield return new WaitForEndOfFrame();
        Texture2D texture;
        try
        {
            texture = ScreenCapture.CaptureScreenshotAsTexture();
        }
        catch
        {
            IsCapture = false;
            throw;
        }

        try
        {
            var directory = PicturesDirectory ?? DefaultPicturesDirectory();
            Directory.CreateDirectory(directory);
            File.WriteAllBytes(Path.Combine(directory, fileName), EncodePng(texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TnLogger.Error("カメラモードエラー\n" + e.Message);
            IsCapture = false;
            onComplete(null);
            yield break;
        }

        IsCapture = false;
        onComplete(texture);
    }

    private static byte[] EncodePng(Texture2D texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, texture.Pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
