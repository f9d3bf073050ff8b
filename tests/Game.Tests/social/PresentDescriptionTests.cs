/*
 * Checks the description that CreateDescription writes for a present from its route, the server's
 * and the client's parameter and the item's name. The constructor opens the dictionaries that hold
 * the sentence patterns and the names put into them. The table covers fixed texts, filled patterns
 * and the fallbacks; the two facts after it cover names looked up in master rows. The last fact
 * opens a changed master of its own over the one from the constructor.
 */
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Social;

/// <summary>Each route family's description over the builder's master and texts, with the route parameters present and missing.</summary>
public sealed class PresentDescriptionTests : SampleMasterServerTest
{
    /// <summary>
    /// What a route falls back to when the parameter it needs is missing or cannot be used.
    /// </summary>
    private const string Default = "運営からのプレゼント";
    /// <summary>
    /// The item name handed to each call. It shows up only where a pattern asks for it, as in the
    /// gacha text, or in the white day text when the server names no event.
    /// </summary>
    private const string Item = "ジュエル";

    public PresentDescriptionTests()
    {
        LogInAs(new PlayerSeed());
        OpenDictionaries([ContentBuilder.Master.PresentBoxSample.PresentTag, "card", "item", "system", "idol", "live"]);
    }

    /// <summary>Route, param_server, param_client and the description.</summary>
    public static TheoryData<PresentRouteType, string?, string?, string> Families => new()
    {
        // The server's parameter, or the default without it.
        { PresentRouteType.AdminPresent, "運営より", null, "運営より" },
        { PresentRouteType.AdminPresent, null, null, Default },
        { PresentRouteType.LoginBonus, "ignored", null, "ログインボーナス" },
        { PresentRouteType.ShopBonus, "スターターパック", null, "スターターパックの購入特典" },
        { PresentRouteType.Gacha, "スタートダッシュガチャ", null, "スタートダッシュガチャで獲得したジュエル" },
        { PresentRouteType.EventMarathonPointReward, "春のマラソン", "1000", "春のマラソンのポイント報酬（1000pt）" },
        { PresentRouteType.EventMapMissionReward, "3", "1", "マップイベントのミッション報酬（3回）" },
        { PresentRouteType.EventMapMissionReward, null, "1", Default },
        { PresentRouteType.GiftEventWhitedayReward, "ホワイトデー", null, "ホワイトデーのお返し" },
        { PresentRouteType.GiftEventWhitedayReward, null, null, "ジュエルのお返し" },
        { PresentRouteType.StillAcquisitionReward, null, "夏の思い出", "スチル「夏の思い出」の獲得報酬" },
        { PresentRouteType.SubscriptionContinueReward, null, "3", "定期購入3か月目の特典" },
        { PresentRouteType.SubscriptionContinueReward, null, null, Default },
        { PresentRouteType.AdMob, "ignored", "ignored", "動画視聴の報酬" },
        { PresentRouteType.Mission, null, "101", "ミッション「【通常】目標を5回達成する」の報酬" },
        { PresentRouteType.NormalMissionExtension, null, "2", "ミッション「【通常】公式アカウントをフォローする」の報酬" },
        { PresentRouteType.NormalMissionExtension, null, "1", string.Empty },
        { PresentRouteType.NormalMissionExtension, null, "99", string.Empty },
        { PresentRouteType.StoryMain, null, "30012", "メインストーリー第3部の報酬" },
        { PresentRouteType.ExpiredBailoutTicket, null, "item_name_event_point", "期限切れのイベントポイントの変換" },

        // Routes without a rule, and a client parameter that is no decimal integer, show the default; a route without even a setting row has none.
        { PresentRouteType.EventCountdownPointReward, "1", "1", Default },
        { PresentRouteType.Subscription, null, null, Default },
        { (PresentRouteType)77, null, null, string.Empty },
        { PresentRouteType.LiveAchievementReward, null, "ten", Default },
        { PresentRouteType.MaxLevelReward, null, "1e3", Default },
        { PresentRouteType.IdolBirthdayBonus, null, "999", Default },
    };

    /// <summary>
    /// Each route reads its own parameter and passes over the other: the map mission with "3" from
    /// the server and "1" from the client says 3回, and without the server's value it falls back to
    /// the default even though the client's is there. Client ids must be plain decimal digits, so
    /// "1e3" is not read as 1000. An idol id with no row, 999, gives the default too, whereas a
    /// mission extension that yields no mission text gives an empty string.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void EachFamilyFormatsItsBase(PresentRouteType route, string? paramServer, string? paramClient, string expected) =>
        Assert.Equal(expected, PresentBoxDM.CreateDescription(route, paramServer, paramClient, Item));

    [Fact]
    public void MasterRowsGiveTheirNames()
    {
        // The expected names come from the same master, so the test holds for whatever the sample
        // calls them.
        var idol = IdolMaster.Get(1)!.Name;
        var card = Tolvane.DM.WendrelDM.ItemDM.GetCardItemNameWithRarity(100003)!;

        Assert.Equal($"{idol}の誕生日ボーナス", PresentBoxDM.CreateDescription(PresentRouteType.IdolBirthdayBonus, null, "1", Item));
        Assert.Equal($"{card}の最大レベル到達報酬", PresentBoxDM.CreateDescription(PresentRouteType.MaxLevelReward, null, "100003", Item));
        // Were a name empty, both sides of the comparisons above would lack it and still agree, so
        // the names themselves are checked as well.
        Assert.False(string.IsNullOrEmpty(idol), "idol");
        Assert.False(string.IsNullOrEmpty(card), "card");
    }

    [Fact]
    public void ALiveNameLosesItsSizeMarkupAndKeepsItsText()
    {
        var content = ContentBuilder.Master.MasterContent.Sample();
        // Two separate size pairs with plain text between them, so that removing the markup from
        // the first opening to the last closing tag would lose の and be noticed.
        content.Dictionaries[ContentBuilder.Master.PresentBoxSample.PresentTag]["sized_live"] = "<size=\"40\">夏</size>の<size=\"30\">歌</size>";
        foreach (var row in content.Tables.Single(table => table.Name == "m_live_info").Rows)
        {
            // Points the text key in column 1 of every live at the new entry, so it does not
            // matter which live the difficulty below belongs to.
            row[1] = "present.sized_live";
        }

        // The content must be changed before this call, and the dictionaries opened again after
        // it, because those from the constructor do not have the new entry.
        OpenSampleMaster(content);
        OpenDictionaries([ContentBuilder.Master.PresentBoxSample.PresentTag, "system"]);

        // The client's parameter is a difficulty id, through which the live and its name are
        // found.
        Assert.Equal("「夏の歌」の達成報酬", PresentBoxDM.CreateDescription(PresentRouteType.LiveAchievementReward, null, SampleFacts.ShowcaseFacts.PlayedLiveDifficultyId.ToString(System.Globalization.CultureInfo.InvariantCulture), Item));
    }
}
