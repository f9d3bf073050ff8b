/*
 * Forwards share requests by method name to static methods of one Java class. Each public method
 * logs the call and passes its arguments to Call, which registers the desktop plug-in, opens the
 * class and invokes the method. Nothing is returned to the caller. SocialInvitation comes here for
 * the list, LINE, e-mail and other apps, while its own Twitter and Facebook shares go through
 * their clients.
 */
using Engine.Interop;

namespace Mirrane.Social.Invitation;

/// <summary>The invitation kit's native bridge: the share list and the LINE, e-mail and other-app shares.</summary>
/// <remarks>Main thread only. The desktop's bridge is its stand-in plug-in, registered at the first call.</remarks>
public static class SocialInvitationAndroidImplementation
{
    public const string BridgeClassName = "com.norvu.mirrane.social.invitation.SocialInvitation";

    private static readonly ILogger Logger = Mirrane.Logger.Get("SocialInvitationAndroidImplementation");

    public static void ShowShareList(ShareListSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        Logger.Debug("ShowShareList(ShareListSetting)");
        // The texts are matched by position, so their order must stay in step with the bridge
        // method. A button text that was never set goes over as null.
        Call(
            "showShareList",
            setting.Title,
            setting.TwitterButtonText,
            setting.FacebookButtonText,
            setting.LineButtonText,
            setting.EmailButtonText,
            setting.OtherButtonText);
    }

    public static void ShareViaLine(string message)
    {
        Logger.Debug("ShareViaLine(" + message + ")");
        Call("shareViaLine", message);
    }

    public static void ShareViaEmail(string message, string title, string? imagePath)
    {
        Logger.Debug("ShareViaEmail(" + message + ", " + title + ", " + imagePath + ")");
        // A null image path still fills the third place, so the argument count stays the same.
        Call("shareViaEmail", message, title, imagePath);
    }

    public static void ShareViaOther(string invitationUrl)
    {
        Logger.Debug("ShareViaOther(" + invitationUrl + ")");
        Call("shareViaOther", invitationUrl);
    }

    public static void ShareViaTwitter(string message)
    {
        Logger.Debug("ShareViaTwitter(" + message + ")");
        Call("shareViaTwitter", message);
    }

    public static void ShareViaFacebook(string invitationUrl)
    {
        Logger.Debug("ShareViaFacebook(" + invitationUrl + ")");
        Call("shareViaFacebook", invitationUrl);
    }

    private static void Call(string method, params object?[] args)
    {
        // Registration comes before the class is opened so that the desktop has a plug-in to
        // answer. It is attempted on each call and its result is ignored.
        JavaRegistry.Current.TryRegister(new DesktopPlugins.SocialInvitationPlugin());
        using var bridge = new JavaClass(BridgeClassName);
        bridge.CallStatic(method, args);
    }
}
