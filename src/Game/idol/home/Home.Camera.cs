using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using AuthStatus = Tolvane.ScreenShotCapture.AuthStatus;

namespace Tolvane.View.Home;

// The camera button: the photo permissions first, then the idol camera scene or the refusal's dialog.
public sealed partial class Home
{
    /// <summary>Opens the idol camera once its permissions are granted; shown while the camera mode is not under maintenance.</summary>
    public SimpleButton? IdolTouchCameraButton { get; set; }

    /// <summary>Asks for the photo permissions behind the guarded overlay; granted, the idol camera opens, else the refusal's dialog.</summary>
    public void OnIdolTouchCameraButton()
    {
        Loading.Show(Loading.LoadingType.Guarded);
        ScreenShotCapture.Instance.CheckCameraAuthorization(status =>
        {
            Loading.Hide(Loading.LoadingType.Guarded);
            if (status == AuthStatus.Authed)
            {
                Transition.LoadScene(SceneInfo.IdolCamera, null);
                return;
            }

            var (title, message) = RefusalTexts(status);
            MessageDialog.Open(title, message);
        });
    }

    private static (string? Title, string? Message) RefusalTexts(AuthStatus status) => status switch
    {
        AuthStatus.AbsoluteRejected => (DM.HomeDM.ScreenShotPermissionErrorTitle, DM.HomeDM.ScreenShotPermissionErrorMessage),
        AuthStatus.CameraRejected => (DM.HomeDM.ScreenShotFailedTitle, DM.HomeDM.ScreenShotCameraFailedMessage),
        AuthStatus.StorageRejected => (DM.HomeDM.ScreenShotFailedTitle, DM.HomeDM.ScreenShotStorageFailedMessage),
        AuthStatus.CameraAbsoluteRejected => (DM.HomeDM.ScreenShotPermissionErrorTitle, DM.HomeDM.ScreenShotCameraPermissionErrorMessage),
        AuthStatus.StorageAbsoluteRejected => (DM.HomeDM.ScreenShotPermissionErrorTitle, DM.HomeDM.ScreenShotStoragePermissionErrorMessage),
        _ => (DM.HomeDM.ScreenShotFailedTitle, DM.HomeDM.ScreenShotFailedMessage),
    };
}
