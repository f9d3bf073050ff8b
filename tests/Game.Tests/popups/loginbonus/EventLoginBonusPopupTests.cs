/*
 * Plays event and comeback login-bonus records through the info-trigger popup and checks each
 * stage by counting frames. Page builds the days of one page, Event or Comeback wraps pages into a
 * record, and Open shows it and waits until the page has its cells. From there a test steps
 * through the fade, the stamp, the reward or roulette and the tap button. The callbacks that Open
 * passes count reads and closes, and Note collects the cues played, so a test can tell when the
 * popup has finished and what it did on the way.
 */
using System.Numerics;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups.LoginBonus;

/// <summary>
/// The event and comeback login-bonus pages in their frame: the rows of days, the white fade between pages, the stamp
/// on today's day and its reward (the roulette first on a chance day), the tap that reads once, and the pages the
/// popup cannot play, which still end on the tap button.
/// </summary>
public sealed class EventLoginBonusPopupTests : LoginBonusPopupTest
{
    /// <summary>
    /// Cue names in the order played, repeats included, so a test can count how often a page's
    /// opening sound was heard.
    /// </summary>
    private readonly List<string> _played = [];
    /// <summary>
    /// Raised by the read callback given in Open, before the request is sent, so a second read
    /// would show here even if its request failed.
    /// </summary>
    private int _reads;
    private int _closes;

    /// <summary>
    /// Subscribes before any popup opens, so the first page's opening sound is recorded; Dispose
    /// takes the handler off again.
    /// </summary>
    public EventLoginBonusPopupTests() => DialogSound.Played += Note;

    /// <summary>days, whether the bonus shows its date, the rows' counts (a hidden row as -1), whether the date shows.</summary>
    public static TheoryData<int, bool, int[], bool> EventRows => new()
    {
        { 7, true, [-1, -1, 7], true },
        { 8, true, [-1, 4, 4], true },
        { 15, true, [5, 5, 5], false },
        { 16, true, [5, 5, 6], false },
        { 5, false, [-1, -1, 5], false },
    };

    /// <summary>days, the rows' counts, the description's place.</summary>
    public static TheoryData<int, int[], Vector3> ComebackRows => new()
    {
        { 8, [4, 4], new Vector3(0f, 50f, 0f) },
        { 7, [0, 7], new Vector3(0f, -100f, 0f) },
    };

    protected override IEnumerable<string> Effects => ContentBuilder.BuiltIn.Notice.StampCardFamily.EffectPaths;

    /// <summary>
    /// Rows fill from the bottom: 7 days use one row, 8 split into 4 and 4, and 16 give the last
    /// row the extra day. The date shows only for a dated bonus that leaves the top row hidden.
    /// Cells must still run in day order across the rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventRows))]
    public void TheEventDaysFillUpToThreeRowsAndTheDateShowsOnlyOverTwo(int days, bool dated, int[] rows, bool dateShown)
    {
        var item = Open<EventLoginBonusDialogItem>(Event(Page(days, 1), dated));

        Assert.Equal(rows, item.Rows.Select(RowCount));
        Assert.Equal(dateShown, item.EventDate!.ActiveSelf);
        Assert.Equal(Enumerable.Range(1, days).Select(day => $"{day}日目"), item.Cells.Select(cell => cell.DateText));
    }

    [Theory]
    [MemberData(nameof(ComebackRows))]
    public void TheComebackDaysFillOneOrTwoRowsAndTheDescriptionMovesWithThem(int days, int[] rows, Vector3 description)
    {
        var item = Open<ComebackLoginBonusDialogItem>(Comeback(Page(days, 1)));

        // Counts active children without asking whether the row itself is active, so an unused row
        // gives 0 here, not the -1 of RowCount.
        Assert.Equal(rows, item.Rows.Select(row => row!.SceneObject.Children.Count(child => child.ActiveSelf)));
        Assert.Equal(description, item.DescriptionLabel!.LocalPosition);
        Assert.False(string.IsNullOrEmpty(item.PeriodLabel!.Text));
    }

    /// <summary>Two pages: each fades in, stamps today and plays its reward; the tap turns the page; only the last tap reads, once.</summary>
    [Fact]
    public void TwoPagesPlayInTurnAndOnlyTheLastTapReadsOnceWithBothIds()
    {
        var record = Event([Page(5, 2), Page(5, 4)], dated: true);
        record.IdList = [2, 3];
        var item = Open<EventLoginBonusDialogItem>(record);
        var sound = record.OpenSE!.CueName;
        Assert.Single(_played, sound.Equals);

        // The cast drops any fraction of a step, so one more step makes sure the fade has ended.
        Step((int)(Second * LoginBonusPagesDialogItemBase.FadeTime) + 1);
        Assert.Equal(0f, item.FadeAlpha, 2);
        // Brackets the stamp's delay: three steps short of half a second it is still hidden, and
        // five steps later it is up.
        Step((Second / 2) - 3);
        Assert.False(item.StampEffect!.SceneObject.ActiveSelf);
        Step(5);
        Assert.True(item.StampEffect.SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(item.Cells[1].StampEffectPosition, item.StampEffect.Transform.Position) < 0.01f);
        // Almost a second after the stamp the reward must still be missing. It then names 40,
        // because today is day 2 at 20 coins a day.
        Step(Second - 2);
        Assert.Null(Top<RewardDialog>());
        CloseReward("Bonus\nスタージュエル×40を獲得しました");
        Step(Second - 2);
        Assert.False(item.Tappable);
        BackKey();
        Assert.True(item.Tappable);

        item.TapScreenButton!.Execute(InputEventType.OnClick);
        // A fifth of a second after the tap the page is already turning white, before the second
        // page is in place.
        Step(Second / 5);
        Assert.True(item.FadeAlpha > 0.3f);
        StepUntil(() => item.Index == 1 && item.Cells.Count == 5 && _played.Count(sound.Equals) == 2, "the second page");
        Assert.Equal(0, _reads);
        CloseReward("Bonus\nスタージュエル×80を獲得しました");
        StepUntil(() => item.Tappable, "the second page's tap button");
        // Two clicks with no step between them: the second must not cause another read.
        item.TapScreenButton.Execute(InputEventType.OnClick);
        item.TapScreenButton.Execute(InputEventType.OnClick);
        StepUntil(() => _closes > 0, "the close after the read");

        Assert.Equal(1, _reads);
        Assert.Equal("{\"id_list\":[2,3]}", Signed.Payload(Assert.Single(Received("/infoTrigger/readSpecialLoginBonus")).Body));
    }

    [Fact]
    public void AChanceDaySpinsTheRouletteAfterItsDelayAndItsRewardClosesTheRouletteToo()
    {
        // Day 3 is the chance day and its pick is index 2, counted from zero, so of 300, 100 and
        // 50 the reward must be 50.
        var item = Open<EventLoginBonusDialogItem>(Event(Page(5, 3, chance: (3, 2)), dated: false));

        Step((int)(Second * (LoginBonusPagesDialogItemBase.FadeTime + LoginBonusPagesDialogItemBase.StampDelay)) + 2);
        Assert.True(item.StampEffect!.SceneObject.ActiveSelf);
        // With the two extra steps above, this stops two steps short of the roulette's delay.
        Step((int)(Second * LoginBonusRewardPlayer.RouletteDelay) - 4);
        Assert.Null(Top<RouletteDialog>());
        StepUntil(() => Top<RouletteDialog>() is { IdleState: true }, "the roulette");
        var roulette = Top<RouletteDialog>()!;
        Assert.Equal([300, 100, 50], roulette.Items.Select(candidate => candidate.Amount ?? 0));

        roulette.OnClick();
        StepUntil(() => Top<RewardDialog>() is { IdleState: true }, "the reward after the roulette");
        Assert.Contains("×50", Top<RewardDialog>()!.Message!.Text, StringComparison.Ordinal);
        CloseReward(null);

        Assert.False(roulette.IsOpen());
        StepUntil(() => item.Tappable, "the tap button");
    }

    /// <summary>Pages the popup cannot play (a chance day without its pick, a page without today's day) still end on the tap button.</summary>
    [Fact]
    public void AChanceDayWithoutItsPickAndAPageWithoutTodayEndOnTheTapButton()
    {
        var item = Open<EventLoginBonusDialogItem>(Event([Page(5, 3, chance: (3, null)), Page(5, 0)], dated: false));

        StepUntil(() => item.Tappable, "the first page's tap button");
        Assert.Null(Top<RouletteDialog>());
        Assert.Null(Top<RewardDialog>());
        item.TapScreenButton!.Execute(InputEventType.OnClick);
        // Waits for full white first; the first page also rests at alpha 0, so waiting for 0 alone
        // could succeed before the page had turned.
        StepUntil(() => item.Index == 1 && item.FadeAlpha > 0.99f, "the white between the pages");
        StepUntil(() => item.FadeAlpha == 0f, "the second page");

        Assert.False(item.StampEffect!.SceneObject.ActiveSelf);
        Assert.False(item.Tappable);
        // With no day to stamp, the button comes by itself about a second after the fade, and the
        // back key then works as the tap.
        Step(Second + 2);
        Assert.True(item.Tappable);
        Assert.False(item.StampEffect.SceneObject.ActiveSelf);
        BackKey();
        StepUntil(() => _closes > 0, "the close after the read");
        Assert.Equal(1, _reads);
    }

    public override void Dispose()
    {
        // The event is reached through the type and outlives this instance, so a handler left on
        // it would go on recording later tests' cues.
        DialogSound.Played -= Note;
        base.Dispose();
    }

    /// <summary>
    /// A hidden row gives -1, which keeps it apart from a visible row with no active days.
    /// </summary>
    private static int RowCount(Engine.Transform? row) => row!.SceneObject.ActiveSelf ? row.SceneObject.Children.Count(child => child.ActiveSelf) : -1;

    /// <summary>A page of coin days, 20 coins a day, today <paramref name="today"/> (0 for none); a chance day offers 300, 100 and 50.</summary>
    private static (List<LoginBonusDM.EventLoginBonusStamp> Stamps, LoginBonusDM.ChanceRewardsDetail? Detail) Page(int days, int today, (int Day, int? Index)? chance = null)
    {
        // Today is always Receive and the other days get their status from their place relative to
        // it. A chance day carries no item of its own; its candidates are in the detail.
        var stamps = Enumerable.Range(1, days).Select(day => new LoginBonusDM.EventLoginBonusStamp(
            $"{day}日目",
            day == today ? LoginBonusStatus.Receive : LoginBonusDM.GetEventLoginBonusStatus(day, today),
            day == chance?.Day ? null : Coins(20 * day),
            day == chance?.Day,
            $"Bonus\nスタージュエル×{20 * day}を獲得しました")).ToList();
        // Needs both a chance day and a pick. With (3, null) day 3 is still marked as chance but
        // the detail stays null, which is the unplayable page.
        var detail = chance is { Index: { } index }
            ? new LoginBonusDM.ChanceRewardsDetail(index, [.. new[] { 300, 100, 50 }.Select(amount => new Wendrel.Structure.Item { ItemType = ItemType.SnsCoin, Amount = amount })], "Bonus")
            : null;
        return (stamps, detail);
    }

    private static EventLoginBonusReward Event((List<LoginBonusDM.EventLoginBonusStamp> Stamps, LoginBonusDM.ChanceRewardsDetail? Detail) page, bool dated) => Event([page], dated);

    /// <summary>
    /// Each page becomes one bonus of the same record; an undated one gets an empty date text.
    /// </summary>
    private static EventLoginBonusReward Event(IEnumerable<(List<LoginBonusDM.EventLoginBonusStamp> Stamps, LoginBonusDM.ChanceRewardsDetail? Detail)> pages, bool dated) => new()
    {
        EventLoginBonus = [.. pages.Select(page => new LoginBonusDM.EventLoginBonus(string.Empty, page.Stamps, page.Detail, dated ? "1/31 23:59まで" : string.Empty))],
        IdList = [1],
    };

    /// <summary>
    /// Only the stamps are carried over, not the page's detail. The period ends 86,400 s, one day,
    /// after the sample's present.
    /// </summary>
    private static ComebackLoginBonusReward Comeback((List<LoginBonusDM.EventLoginBonusStamp> Stamps, LoginBonusDM.ChanceRewardsDetail? Detail) page) => new(0)
    {
        ComebackLoginBonus = [new ComebackLoginBonusDM.ComebackLoginBonus(
            SampleMasterContent.Now.ToUnixTimeSeconds() + 86_400,
            string.Empty,
            [.. page.Stamps.Select(stamp => new ComebackLoginBonusDM.ComebackLoginBonusStamp(stamp.Day, stamp.Status, stamp.Item, stamp.IsChance, stamp.RewardMessage))],
            null)],
    };

    private T Open<T>(InfoRecord record)
        where T : LoginBonusPagesDialogItemBase
    {
        var kind = record is ComebackLoginBonusReward ? InfoTriggerKind.ComebackLoginBonusReward : InfoTriggerKind.EventLoginBonusReward;
        // The read callback counts first and then passes the popup's own continuation to ReadStep,
        // so the popup goes on to close only through the real read.
        InfoTriggerPopups.ShowInfoTrigger(record, null, () => _closes++, done =>
        {
            _reads++;
            InfoTriggerDM.ReadStep(kind, done, record);
        });
        // The item can exist before its days are laid out, so the wait also asks for at least one
        // cell.
        StepUntil(() => Top<InfoTriggerDialog>()?.ItemBase is T { Cells.Count: > 0 }, typeof(T).Name);
        return (T)Top<InfoTriggerDialog>()!.ItemBase!;
    }

    private void Note(SoundCueInfo cue) => _played.Add(cue.CueName);
}
