/*
 * Sends the reads of seen popups to the loopback server and checks both sides of the exchange. A
 * test seeds the server's answer for the logged-in user, visits home so the client holds the
 * entries, sends the read and waits for its answer. The list reads are then checked through the
 * request body and a second home visit, the single trigger read through the list its own answer
 * brings.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Tolvane.DM;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;

namespace Game.Tests.Popups;

/// <summary>The reads of seen popups over loopback for the showcase player: each body as sent, and the next home visit without what was read.</summary>
public sealed class InfoTriggerReadLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// The server controls are keyed by user, so the seeded entries must go to the id the login
    /// returned.
    /// </summary>
    private readonly int _userId;

    public InfoTriggerReadLoopbackTests() => _userId = LogInAsShowcase();

    /// <summary>
    /// Columns: path, expected body, home field, its JSON before the read, the read, and the count
    /// left. The read takes the done callback and returns the action that sends it. The comeback
    /// row loses both entries, so its count is 0 + 1 to meet the shared expectation of 1.
    /// </summary>
    public static TheoryData<string, string, string, string, Func<Action, Action>, Func<Wendrel.HomeState, int>> Reads => new()
    {
        {
            "/infoTrigger/readHappyBoxLoginBonus", """{"created_nsec":5000000000}""", "happy_box_login_bonus_list", $"[{HappyBox(5_000_000_000)},{HappyBox(7)}]",
            static done => () => InfoTriggerDM.ReadHappyBoxLoginBonus(5_000_000_000, done), static home => home.HappyBoxLoginBonusList!.Count
        },
        {
            "/infoTrigger/readSpecialLoginBonus", """{"id_list":[1]}""", "special_login_bonus_list", $"[{Special(1)},{Special(2)}]",
            static done => () => InfoTriggerDM.ReadSpecialLoginBonus([1], done), static home => home.SpecialLoginBonus!.Count
        },
        {
            "/infoTrigger/readInfoTriggerType", """{"info_trigger":33}""", "comeback_login_bonus_list", $"[{Comeback(4)},{Comeback(5)}]",
            static done => () => InfoTriggerDM.ReadInfoTriggerType(InfoTriggerKind.ComebackLoginBonusReward, done), static home => home.ComebackLoginBonus!.Count + 1
        },
    };

    /// <summary>
    /// The doubled dollar sign keeps single braces as JSON and fills only the double ones. Entries
    /// differ only in created_nsec, the key of the read; 5000000000 is beyond 32 bits, so a
    /// narrowed key would show in the body.
    /// </summary>
    private static string HappyBox(long createdNsec) =>
        $$"""{"created_nsec":{{createdNsec}},"happy_box_id":1,"title_name":"Box","title_image_path":"happy/title","reward_count":3,"item_order":2,"item":{"item_type":1,"amount":5},"end_at":9000,"is_last_reward":false}""";

    private static string Special(int id) =>
        $$"""{"id":{{id}},"reward_day":1,"reward_index":0,"reward_list":[],"title":"Bonus","start_at":0,"end_at":9000,"background_asset_path":"bg","title_asset_path":"title","stamp_type":1}""";

    private static string Comeback(int id) =>
        $$"""{"id":{{id}},"reward_day":1,"reward_index":0,"reward_list":[],"title":"Comeback","start_at":0,"end_at":9000,"background_asset_path":"bg"}""";

    /// <summary>Two entries before the read; the next home visit holds one fewer (the type read takes every entry, counted as one left).</summary>
    [Theory]
    [MemberData(nameof(Reads))]
    public void EachReadSendsItsBodyAndTheNextHomeVisitLacksWhatWasRead(string path, string body, string field, string before, Func<Action, Action> read, Func<Wendrel.HomeState, int> left)
    {
        // Must come before the first visit, or the client would have no entries to read.
        Server.Controls.SetHomeAnswer(_userId, field, JsonNode.Parse(before));
        VisitHome();
        var done = false;

        read(() => done = true)();
        // A terminal reaction ends the wait too, so a failed read shows up at the assertion on
        // done.
        WaitFor(() => done || Reactions.Terminals > 0, "the read's answer");
        VisitHome();

        Assert.True(done);
        // Single also proves that the read went out exactly once.
        Assert.Equal(body, Signed.Payload(Assert.Single(Received(path)).Body));
        Assert.Equal(1, left(Wendrel.State.Inst!.HomeState));
    }

    [Fact]
    public void ReadingATriggerReplacesThePendingListWithTheAnswers()
    {
        Server.Controls.AddInfoTrigger(_userId, (int)InfoTriggerKind.UserBirthday, _userId, Now.ToUnixTimeSeconds() + 100);
        VisitHome();
        Assert.Contains(Wendrel.State.Inst!.UserInfoTriggerList!, entry => entry!.InfoTrigger == InfoTriggerKind.UserBirthday);
        var done = false;

        InfoTriggerDM.ReadInfoTrigger(InfoTriggerKind.UserBirthday, _userId, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the read's answer");

        Assert.True(done);
        // No home visit lies between the read and this check, so the empty list can only come from
        // the read's answer.
        Assert.Empty(Wendrel.State.Inst!.UserInfoTriggerList!);
    }
}
