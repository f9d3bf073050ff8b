/*
 * Covers the invitation kit in both directions: sharing through the sheet, and reading a code from
 * a link that opened the game. The constructor sets up the test's own receiver, which every
 * channel message and link passes through and which keeps the codes it is given. Sharing tests
 * open the sheet, tap a button or send the channel's message by name, then read the clipboard or
 * the server's posts. CurrentShareList is shared static state that is set while a sheet is open
 * and null once it ends.
 */
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Mirrane.DesktopPlugins;
using Mirrane.PlatformMessage;
using Mirrane.Social.Invitation;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Platform.Social;

/// <summary>The invitation kit through the desktop's share sheet, clipboard, toast and stand-in clients, with a receiver of the test's own.</summary>
public sealed class SocialInvitationTests : OutsideAccountTest
{
    private const string Url = "https://invite.norvu.example/i/ABC";

    /// <summary>
    /// The keys name the sheet's title and its channels. A channel whose key is missing gets no
    /// button, so tests that drop one work on a copy.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["title"] = "友達を招待",
        ["twitter"] = "Twitter",
        ["facebook"] = "Facebook",
        ["line"] = "LINE",
        ["email"] = "メール",
        ["other"] = "その他",
    };

    public SocialInvitationTests() => PlatformMessageSetting.Init<TestInvitationReceiver>();

    private TestInvitationReceiver Receiver => PlatformMessageSetting.Receiver!.GetComponent<TestInvitationReceiver>()!;

    /// <summary>
    /// Null and empty differ: null gives the address alone, while an empty message is still joined
    /// with a space, giving " " and then the address.
    /// </summary>
    [Theory]
    [InlineData("Come play", "Come play " + Url)]
    [InlineData(null, Url)]
    [InlineData("", " " + Url)]
    public void TheShareMessageAndUrlMakeEachChannelsMessage(string? shareMessage, string withMessage)
    {
        var setting = new ShareListSetting(shareMessage, Url, null);

        // Facebook, the other channel and the clipboard carry only the address in all three cases.
        // Without texts both titles are empty, not null.
        Assert.Equal(
            (withMessage, withMessage, withMessage, Url, Url, Url, string.Empty, string.Empty),
            (setting.TwitterMessage, setting.LineMessage, setting.EmailMessage, setting.FacebookInvitationUrl, setting.OtherMessage, setting.ClipboardMessage, setting.Title, setting.EmailTitle));
    }

    /// <summary>Each case: the button tapped on the sheet and the text the clipboard then holds.</summary>
    public static TheoryData<int, string> ClipboardChannels => new() { { 2, "Come play " + Url }, { 3, "Come play " + Url }, { 4, Url } };

    [Theory]
    [MemberData(nameof(ClipboardChannels))]
    public void ATapOnTheSheetSendsItsMessageAndPutsTheTextOnTheClipboardWithAToast(int button, string copied)
    {
        SocialInvitation.ShowShareList("Come play", Url, Texts);
        var (dialog, item) = Top<ShareListDialogItem>("the share sheet");
        Assert.Equal("友達を招待", dialog.Title());

        // Buttons 2, 3 and 4 are the ones that copy. Button 2 is LINE, as the test without that
        // text shows; 4 copies the address alone.
        Assert.True(item.Buttons[button]!.Execute(Sulvex.Components.InputEventType.OnClick));
        Host.StepFrames(3);

        Assert.Equal(copied, Engine.Input.Clipboard.Text);
        Assert.NotNull(SceneObject.Find(nameof(ToastLayer)));
        Assert.Null(SocialInvitation.CurrentShareList);
    }

    [Fact]
    public void AChannelWithoutATextHasNoButton()
    {
        var texts = new Dictionary<string, string>(Texts);
        texts.Remove("line");
        SocialInvitation.ShowShareList(new ShareListSetting("Come play", Url, texts));
        var (_, item) = Top<ShareListDialogItem>("the share sheet");

        Assert.Null(SocialInvitation.CurrentShareList!.LineButtonText);
        // The button keeps its place in the list and is only switched off, so the other indexes do
        // not move.
        Assert.Equal([true, true, false, true, true], item.Buttons.Select(button => button!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AfterCancelALaterMessageDoesNothing()
    {
        var cancels = 0;
        var setting = new ShareListSetting("Come play", Url, Texts);
        setting.Actions.Cancel = () => cancels++;
        SocialInvitation.ShowShareList(setting);
        var (dialog, _) = Top<ShareListDialogItem>("the share sheet");

        Host.Press(dialog, CommonDialog.ButtonType.No);
        // The message comes after the sheet has ended and finds no current list, so the clipboard
        // stays empty and the cancel is not counted again.
        PlatformMessageSetting.Receiver!.SendMessage("SocialInvitationShareViaLine", string.Empty);

        Assert.Equal((1, string.Empty), (cancels, Engine.Input.Clipboard.Text));
        Assert.Null(SocialInvitation.CurrentShareList);
    }

    [Theory]
    [InlineData("twitter")]
    [InlineData("facebook")]
    public void TwitterAndFacebookPostThroughTheirClientsAfterSigningIn(string channel)
    {
        SocialInvitation.ShowShareList("Come play", Url, Texts);
        // The channel's message is sent straight to the receiver in place of a tap. The post waits
        // for the sign-in that follows.
        PlatformMessageSetting.Receiver!.SendMessage(channel == "twitter" ? "SocialInvitationShareViaTwitter" : "SocialInvitationShareViaFacebook", string.Empty);
        SignIn("mika");

        WaitFor(() => Server.Controls.Posts(channel, "mika").Count == 1, "the post");
        Assert.Equal(channel == "twitter" ? "Come play " + Url : Url, Server.Controls.Posts(channel, "mika")[0]);
    }

    /// <summary>
    /// The host must be "friends-invitation" and the first segment "code", with a segment after it.
    /// That segment alone is the code: a closing slash or "/more" is left out.
    /// </summary>
    [Theory]
    [InlineData("brassonfall://friends-invitation/code/ABC", "ABC")]
    [InlineData("brassonfall://friends-invitation/code/ABC/", "ABC")]
    [InlineData("brassonfall://friends-invitation/code/ABC/more", "ABC/")]
    [InlineData("brassonfall://friends/code/ABC", null)]
    [InlineData("brassonfall://friends-invitation/codes/ABC", null)]
    [InlineData("brassonfall://friends-invitation/code", null)]
    public void AnInvitationLinkGivesItsCode(string uri, string? code)
    {
        // The trim brings the expected "ABC/" down to "ABC", and a null code stays null.
        Assert.Equal(code?.TrimEnd('/'), SocialInvitation.ParseOpenUri(new Uri(uri)));

        Receiver.OnLaunchWithUrlScheme(uri);
        Assert.Equal(code is null ? [] : [code.TrimEnd('/')], Receiver.Codes);
    }

    [Fact]
    public void TheInvitationPageOpensOnTheFirstLookUpOnly()
    {
        var opened = new List<string>();
        Mirrane.Platform.UrlOpener = opened.Add;

        SocialInvitation.LookUpInvitation(Url);
        // The first call has already set the stored flag, so this one opens nothing.
        SocialInvitation.LookUpInvitation(Url);

        Assert.Equal([Url], opened);
    }

    [Fact]
    public void AGameOpenedThroughAnInvitationLinkNeitherOpensThePageNorSetsTheFlag()
    {
        var opened = new List<string>();
        Mirrane.Platform.UrlOpener = opened.Add;
        // The link must be delivered before the look-up, which then opens no page and leaves the
        // flag at 0.
        PlatformMessageBridgePlugin.Deliver("brassonfall://friends-invitation/code/ABC");

        SocialInvitation.LookUpInvitation(Url);

        Assert.Empty(opened);
        Assert.Equal(0, Engine.Storage.Preferences.GetInt(SocialInvitation.IsFirstLookUpKey));
    }

    /// <summary>The application's receiver the game lacks: it keeps the invitation codes it was launched with.</summary>
    private sealed class TestInvitationReceiver : SocialInvitationMessageReceiverBase
    {
        public List<string> Codes { get; } = [];

        protected override void OnLaunchWithInvitation(string invitationCode) => Codes.Add(invitationCode);
    }
}
