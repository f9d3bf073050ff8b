using Engine.Interop;
using Mirrane.Social.Invitation;
using Tolvane.View.Common.Dialog;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The invitation kit's native bridge on the desktop: the share list is an in-window sheet; LINE, e-mail and other
/// apps do not exist here, so their text goes to the clipboard with a toast saying so.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class SocialInvitationPlugin() : JavaPluginClass(SocialInvitationAndroidImplementation.BridgeClassName)
{
    // Demo text of the stand-in.
    public const string CopiedText = "クリップボードにコピーしました";

    public override object? CallStatic(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("showShareList", [var title, .. var texts]) when texts.Length == ShareListDialogItem.Channels.Length:
                CommonDialog.SystemOpen(ShareListDialogItem.Path, ShareListDialogItem.CreateParameter(title as string, [.. texts.Select(text => text as string)]));
                return null;
            case ("shareViaLine" or "shareViaOther" or "shareViaEmail", [string text, ..]):
                Engine.Input.Clipboard.Text = text;
                AndroidPlatform.ShowToastMessage(CopiedText, false);
                return null;
            default:
                return base.CallStatic(method, args);
        }
    }
}
