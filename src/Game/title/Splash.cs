using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.LocalNotification;

namespace Tolvane.View.Title;

/// <summary>The title scene's first sub-scene: the splash sequence, then the tap-to-start title or the first-launch title.</summary>
/// <remarks>Main thread only. Its licensor's logo also cancels the scheduled local notifications and resumes the paused sound.</remarks>
public sealed class Splash : SplashSequenceBase
{
    private EntryPoint? _entryPoint;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>Cancels the scheduled local notifications and resumes the paused sound, then the device check.</summary>
    public override void OnQuellithLogo()
    {
        LocalNotificator.CancelAllLocalNotifications();
        var sound = Sound.Instance;
        sound.ResumeAudioEngine();
        sound.ResumeAll();
        CheckDevice();
    }

    // A device with its first package and the tutorial cleared goes to the tap-to-start title.
    protected override void OnSequenceEnd()
    {
        var next = PackageManager.IsFirstPackageDownloaded && TitleDM.IsTutorialClearFlag ? SubSceneInfo.Title : SubSceneInfo.FirstTitle;
        _entryPoint?.LoadSubScene(next, null, pushSubScene: false);
    }
}
