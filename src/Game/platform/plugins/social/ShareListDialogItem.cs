using System.Collections.Immutable;
using Engine;
using Engine.UI;
using Mirrane.PlatformMessage;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The desktop's native share list: the title, one button per channel that has a text, and Cancel. A tap sends the
/// channel's message to the object "PlatformMessageReceiver", as the phone's sheet does, and closes the sheet.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ShareListDialogItem : CommonDialogItemBase
{
    /// <summary>The template of the stand-in, which the game's own catalogue of paths does not hold.</summary>
    public const string Path = "Default/Prefabs/2DGUI/Platform/ShareListDialogItem";

    public const string TitleKey = "TitleKey";
    public const string ButtonTextsKey = "ButtonTextsKey";

    // Demo text of the stand-in.
    public const string CancelText = "キャンセル";

    /// <summary>The channels in the order of their buttons, each with the message its tap sends.</summary>
    public static readonly ImmutableArray<(string Channel, string Message)> Channels =
    [
        ("twitter", "SocialInvitationShareViaTwitter"),
        ("facebook", "SocialInvitationShareViaFacebook"),
        ("line", "SocialInvitationShareViaLine"),
        ("email", "SocialInvitationShareViaEmail"),
        ("other", "SocialInvitationShareViaOther"),
    ];

    private string _title = string.Empty;

    /// <summary>The channels' buttons, in the order of <see cref="Channels"/>.</summary>
    public SimpleButton?[] Buttons { get; set; } = [];

    /// <summary>The buttons' labels, in the same order.</summary>
    public Label?[] ButtonLabels { get; set; } = [];

    public override Attr Attribute => Attr.NoButton;

    public override string? Title => _title;

    public override string? NoButtonText => CancelText;

    /// <summary>The bag: the title and the button texts in channel order, null for a channel without a button.</summary>
    public static Memory CreateParameter(string? title, IReadOnlyList<string?> buttonTexts)
    {
        var bag = new Memory();
        bag.Set(TitleKey, title);
        bag.Set(ButtonTextsKey, buttonTexts);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _title = parameter?.Get<string?>(TitleKey) ?? string.Empty;
        var texts = parameter?.Get<IReadOnlyList<string?>?>(ButtonTextsKey) ?? [];
        for (var i = 0; i < Buttons.Length && i < Channels.Length; i++)
        {
            var text = i < texts.Count ? texts[i] : null;
            if (Buttons[i] is not { } button)
            {
                continue;
            }

            button.SceneObject.SetActive(text is not null);
            ButtonLabels.ElementAtOrDefault(i)?.Text = text ?? string.Empty;
            var message = Channels[i].Message;
            button.AddEvent(InputEventType.OnClick, () => Choose(message));
        }
    }

    public override void OnNo()
    {
        base.OnNo();
        Send("SocialInvitationCancel");
    }

    private void Choose(string message)
    {
        DialogBase.Close(CommonDialog.ButtonType.Yes, false);
        Send(message);
    }

    private static void Send(string message) => PlatformMessageSetting.Receiver?.SendMessage(message, string.Empty);
}
