/*
 * Checks the rules behind the profile without a view: birthday validation, trimming and cutting of
 * the name and message, refusal of bad input, and storing a birthday once. An edit begins with
 * SyncProfileEditState, goes through the editing fields of UserDetailDM and is sent by
 * UpdateProfile, which reports through one of two callbacks. Tests that reach the server wait for
 * a callback or a reaction, while the refusals made before sending are checked at once.
 */
using System.Text.Json;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Settings;

/// <summary>The profile's update and birthday rules over the sample master and the local server.</summary>
public sealed class ProfileRulesTests : SampleMasterServerTest
{
    private const string ProfilePath = "/user/setProfile";

    public ProfileRulesTests()
    {
        LogInAs([]);
        OpenDictionary("profile");
        OpenDictionary("userprofile");
    }

    /// <summary>
    /// No year is given, so 29 February passes. A month outside 1 to 12 leaves no valid day, so
    /// 13/31 gives both errors, the month's first, while 12/0 gives the day's alone.
    /// </summary>
    [Theory]
    [InlineData(2, 29, new string[0])]
    [InlineData(1, 31, new string[0])]
    [InlineData(4, 30, new string[0])]
    [InlineData(4, 31, new[] { "day" })]
    [InlineData(2, 30, new[] { "day" })]
    [InlineData(13, 31, new[] { "month", "day" })]
    [InlineData(0, 0, new[] { "month", "day" })]
    [InlineData(12, 0, new[] { "day" })]
    public void ABirthdayIsChecked(int month, int day, string[] errors) =>
        Assert.Equal(errors.Select(error => LocaleDM.GetText("profile", $"profile_birth_{error}_error")), SettingsDM.ValidateBirthday(month, day));

    [Fact]
    public void ANameIsCutToItsLimitAndAMessageToItsLinesThenTheEditStartsAgain()
    {
        SettingsDM.SyncProfileEditState();
        // Trimming has to come before the cut: the text has 23 characters, and cutting to ten
        // first would leave only eight letters after the two spaces.
        UserDetailDM.EditingUserName = "  " + new string('ア', 20) + " ";
        UserDetailDM.EditingUserMessage = "1\n2\n3\n4\n5";
        (UserDetailDM.IsEditingPublishHeartLink, UserDetailDM.IsEditingPublishLove, UserDetailDM.IsEditingPublishLive, UserDetailDM.IsEditingPublishUseIdolRanking) = (true, false, true, false);
        Assert.True(SettingsDM.ShouldUpdateProfile());
        bool? nameChanged = null;

        // The refusal callback fails the test and shows the messages, so only the success callback
        // can set nameChanged.
        SettingsDM.UpdateProfile(changed => nameChanged = changed, errors => Assert.Fail(string.Join("\n", errors)));
        WaitFor(() => nameChanged is not null || Reactions.Terminals > 0, "the profile");

        // The body is a JSON array whose first element holds the parameters.
        var sent = JsonDocument.Parse(Assert.Single(Received(ProfilePath)).Body).RootElement[0];
        Assert.Equal(new string('ア', 10), sent.GetProperty("name").GetString());
        Assert.Equal("1\n2", sent.GetProperty("message").GetString());
        Assert.Equal((false, true), (sent.GetProperty("is_love_level").GetBoolean(), sent.GetProperty("is_live_play").GetBoolean()));
        Assert.True(nameChanged);
        // After the update the edit state holds the text as it was sent, not as it was typed, and
        // the love switch is unset again.
        Assert.Equal((new string('ア', 10), "1\n2", (bool?)null), (UserDetailDM.EditingUserName, UserDetailDM.EditingUserMessage, UserDetailDM.IsEditingPublishLove));
        Assert.False(SettingsDM.ShouldUpdateProfile());
    }

    [Fact]
    public void ABlankNameIsRefusedWithoutARequest()
    {
        List<string>? errors = null;

        // This overload takes the values directly, without the edit state. The errors arrive
        // before it returns, so no wait follows.
        SettingsDM.UpdateProfile("   ", "message", true, true, true, true, _ => Assert.Fail("sent"), refused => errors = refused);

        Assert.Equal([LocaleDM.GetText("profile", "profile_error_massage_blank_word_user_name")!], errors);
        Assert.Empty(Received(ProfilePath));
    }

    [Fact]
    public void AnEditWithASwitchNotSetIsNotSent()
    {
        // Syncing alone does not set the switches. UpdateProfile then throws before a request is
        // made, so a caller must set them first.
        SettingsDM.SyncProfileEditState();

        Assert.Throws<InvalidOperationException>(() => SettingsDM.UpdateProfile(_ => { }, _ => { }));
        Assert.Empty(Received(ProfilePath));
    }

    [Fact]
    public void ABirthdayIsStoredOnceAndShownAfterwards()
    {
        // This flag is false before a birthday is stored and true afterwards, so true here means
        // that one exists.
        Assert.False(UserDetailDM.GetBirthday().CanBirthdaySetting);
        var set = false;

        SettingsDM.SetBirthday(2, 29, () => set = true);
        WaitFor(() => set || Reactions.Terminals > 0, "the birthday");
        SettingsDM.SetBirthday(3, 1, () => Assert.Fail("a second birthday"));
        // The second attempt ends in a retry reaction and not in its callback, so the wait watches
        // the reactions.
        WaitFor(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0, "the refusal");

        Assert.True(UserDetailDM.GetBirthday().CanBirthdaySetting);
        // The first date stays after the refused second one.
        Assert.Equal((2, 29), (UserDM.BirthMonth, UserDM.BirthDay));
        Assert.Equal("誕生日を2月29日に設定しました。", SettingsDM.UserBirthdaySettingMessage);
        Assert.Equal($"{UserDM.Name}さんの誕生日は2月29日です。", UserDetailDM.GetBirthdayConfirmDialogMessage());
    }
}
