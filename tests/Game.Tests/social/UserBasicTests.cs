/*
 * Exercises the user panel by giving it stub rows and reading back its labels, icons and buttons.
 * The constructor logs in, prepares texts and card content and instantiates the panel, so each
 * test starts with a fresh one. Most tests pass a Row to Set and then execute a gesture on the
 * base button, while the extra button is set up on its own, without a row. Tests on profile
 * opening look at the requests the local server received, since that is where a tap becomes
 * visible.
 */
using System.Numerics;
using Engine.Bundles;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Tolvane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.UserBasic;
using SpriteType = Tolvane.View.Common.UserBasic.UserBasicUniqueButtonSprite.SpriteType;

namespace Game.Tests.Social;

/// <summary>The built-in user panel over the sample master: what a row shows, the gestures and the extra button's looks.</summary>
public sealed class UserBasicTests : SampleMasterServerTest
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so handlers and
    /// rows set on the panel do not leak from one case to the next.
    /// </summary>
    private readonly UserBasic _panel;

    public UserBasicTests()
    {
        LogInAs(new LocalServer.Testing.PlayerSeed());
        OpenDictionary("card");
        OpenDictionary("common");
        CardSceneContent.Install();
        _panel = AssetLoader.Load<SceneObjectTemplate>(AssetPath.UserBasicPath).Instantiate().GetComponent<UserBasic>()!;
    }

    [Fact]
    public void ARowFillsThePanelAndAFriendWithoutStickerShowsAnEmptyStickerArea()
    {
        _panel.Set(Row(7, "リン", leaderCardId: 100001, isFriend: true));

        // The level 12 here and the love level 3 below are fixed values that Row gives to all its
        // stubs.
        Assert.Equal(("リン", "12"), (_panel.UserName!.Text, _panel.UserLevel!.Text));
        Assert.True(_panel.FriendIcon!.ActiveSelf);
        Assert.Null(_panel.StickerView!.Sticker);
        Assert.Equal(100001, _panel.CardThumbnail!.Shown!.Data!.CardId);
        Assert.Equal("3", _panel.LoveIcon!.Text);
    }

    [Fact]
    public void AnEmptySkillKeepsItsPlaceUntilTheNextRowHasOneAndAnEmptyLastLoginStaysHidden()
    {
        _panel.Set(Row(7, "リン", leaderSkill: string.Empty, lastLogin: string.Empty));
        // An empty skill is hidden by scaling its label to zero, not by deactivating it, so the
        // label stays active and keeps its place. The last login label is deactivated instead.
        Assert.Equal(Vector3.Zero, _panel.LeaderSkill!.Transform.LocalScale);
        Assert.False(_panel.LastLogin!.SceneObject.ActiveSelf);

        _panel.Set(Row(8, "アオイ", leaderSkill: "スコアアップ", lastLogin: "1分前"));

        Assert.Equal(Vector3.One, _panel.LeaderSkill.Transform.LocalScale);
        Assert.Equal("スコアアップ", _panel.LeaderSkill.Text);
        // The second row restores the skill's scale, but the last login label stays off even
        // though this row has a text for it: Set does not switch that label back on.
        Assert.False(_panel.LastLogin.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A click adds 1 and a long press adds 10, so the total tells which handler ran: 10 means one
    /// long press and no click, while 11 would mean that both had run.
    /// </summary>
    [Theory]
    [InlineData(Sulvex.Components.InputEventType.OnClick, true, 1)]
    [InlineData(Sulvex.Components.InputEventType.OnClick, false, 0)]
    [InlineData(Sulvex.Components.InputEventType.OnLongPress, true, 10)]
    [InlineData(Sulvex.Components.InputEventType.OnLongPress, false, 0)]
    public void AGestureRunsTheHostsActionOnlyWhileItIsOn(Sulvex.Components.InputEventType gesture, bool enabled, int runs)
    {
        var taps = 0;
        _panel.Set(Row(7, "リン"));
        _panel.SetBaseClickHandler(() => taps++);
        _panel.SetBaseLongPressHandler(() => taps += 10);
        // Both switches always take the same value here, so the cases with false show that a
        // registered handler is kept from running by its switch alone.
        _panel.SetBaseClickHandlerEnabled(enabled);
        _panel.SetBaseLongPressHandlerEnabled(enabled);

        _panel.BaseButton!.Execute(gesture);

        Assert.Equal(runs, taps);
    }

    /// <summary>
    /// Zero and negative ids stand for rows without a real player, such as a computer opponent.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void ATapOnARowOfNoRealPlayerOpensNoProfile(int userId)
    {
        _panel.Set(Row(userId, "CPU"));

        _panel.BaseButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // Gives a request the chance to go out before the check; without the step, an empty list
        // would prove little.
        Host.StepFrame(0);

        Assert.Empty(Received("/userDetail/getUserDetail"));
    }

    [Fact]
    public void ATapOnAPlayerAsksForHisProfile()
    {
        // The player is seeded on the server, so the tap asks for an id the server knows.
        var other = Server.Controls.SeedPlayer(new LocalServer.Testing.PlayerSeed());
        _panel.Set(Row(other.UserId, "リン"));

        _panel.BaseButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // Also ends when a terminal error is reported, so a failure shows up in the assertion
        // below instead of as a long wait.
        WaitFor(() => Received("/userDetail/getUserDetail").Count > 0 || Reactions.Terminals > 0, "the profile request");

        Assert.Single(Received("/userDetail/getUserDetail"));
    }

    [Theory]
    [InlineData(SpriteType.Blue)]
    [InlineData(SpriteType.Red)]
    [InlineData(SpriteType.White)]
    public void ALookGivesTheButtonItsSpriteAndKeepsItsClickability(SpriteType type)
    {
        // The button starts as not clickable, so the check after the sprite change can tell
        // whether the look has overwritten that state.
        _panel.SetUniqueButton(true, null, "申請", false);

        _panel.SetUniqueButtonSprite(type);

        var looks = _panel.UniqueButtonSprite!;
        // The enum's number is the index into the sprite array, so the two orders must stay in
        // step; a reordered array would give a look the wrong picture.
        Assert.Same(looks.Sprites![(int)type], looks.ButtonImage!.Sprite);
        Assert.False(_panel.UniqueButton!.IsEnableColor);
        // Only the white look has dark text: its red channel lies below 0.5, while blue and red
        // keep theirs at 0.5 or above.
        Assert.Equal(type == SpriteType.White, looks.ButtonText!.Color.R < 0.5f);
    }

    [Fact]
    public void TheExtraButtonRunsItsAction()
    {
        var clicks = 0;
        // The action and the label are given in one call, and the last argument makes the button
        // clickable, in contrast to the sprite test.
        _panel.SetUniqueButton(true, () => clicks++, "申請", true);

        _panel.UniqueButton!.Execute(Sulvex.Components.InputEventType.OnClick);

        Assert.Equal((1, "申請"), (clicks, _panel.UniqueButton.Text!.Text));
    }

    /// <summary>
    /// The defaults describe a complete, ordinary row, so a test names only the values it is about.
    /// There is never a sticker, which the empty sticker area test relies on.
    /// </summary>
    private static RowStub Row(int userId, string name, int leaderCardId = 100001, bool isFriend = false, string leaderSkill = "スキル", string lastLogin = "1時間前") =>
        new(userId, name, 12, lastLogin, new CardThumbnailLite(leaderCardId, 1, Tolvane.DM.Dbapi.CardImageStep.Step1, 1, null), leaderSkill, new RGBA(0xFF0000FF), 3, isFriend, null);

    /// <summary>
    /// The record's positional properties implement the interface directly, so a new member in
    /// IUserBasic needs a new parameter here and a value in Row.
    /// </summary>
    private sealed record RowStub(int UserId, string Name, int Level, string LastLogin, CardThumbnailLite LeaderCardThumbnail, string LeaderSkill, RGBA LeaderThemeColor, int LeaderLoveLevel, bool IsFriend, Sticker? Sticker) : IUserBasic;
}
