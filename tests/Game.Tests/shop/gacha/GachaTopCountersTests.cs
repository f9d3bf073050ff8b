/*
 * Checks what the gacha top screen shows around its banner for the group entered: counters, draw
 * buttons, step-up bar, help and notice buttons. The constructor hangs bare scene objects on the
 * screen for the parts it fills. Each test that enters a group logs in first, with stored rows of
 * its own where a count matters, and then reads those parts along with Counters and FrontIndex.
 * Changes to the master data must come before the login, and the turning of the counters is timed
 * on the host's clock.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using Engine.UI;
using LocalServer.Storage;
using SampleFacts;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The gacha top screen's counters over the sample server's list: the bonus stamps, the bailout tickets and the
/// guarantee gauge of the group shown, their turns on the virtual clock, the help and notice buttons they bring, and the
/// step-up bar in place of the draw buttons.
/// </summary>
public sealed class GachaTopCountersTests : SampleMasterServerTest
{
    private readonly GachaTop _top;
    /// <summary>
    /// The three counter objects are kept so that tests can compare them by identity with the order
    /// in Counters.
    /// </summary>
    private readonly SceneObject _bonus;
    private readonly SceneObject _bailout;
    private readonly SceneObject _guarantee;

    public GachaTopCountersTests()
    {
        _top = GachaTopEntry.Create(OpenDictionary);
        _bonus = new SceneObject("BonusCount");
        _bailout = new SceneObject("BailoutShopObject");
        _guarantee = new SceneObject("RarityGuaranteeGageObject");
        _top.CounterBase = new SceneObject("CounterBase");
        _top.BonusCount = _bonus;
        _top.BonusCountTopContainer = new SceneObject("Top");
        _top.BonusCountBottomContainer = new SceneObject("Bottom");
        var stamp = new SceneObject("Stamp");
        stamp.AddComponent<SimpleButton>();
        _top.BonusPointTemplate = stamp.AddComponent<SimpleToggle>();
        // The template itself stays hidden; the stamps the tests count are the ten that the screen
        // puts into the two containers.
        stamp.SetActive(false);
        _top.BailoutShopObject = _bailout;
        _top.FormerHalfTicketObject = new SceneObject("Former");
        _top.LatterHalfTicketObject = new SceneObject("Latter");
        _top.ReserveTicketObject = new SceneObject("Reserve");
        _top.BailoutTicketCount = new SceneObject("Count").AddComponent<Label>();
        _top.RarityGuaranteeGageObject = _guarantee;
        _top.RarityGuaranteeGageText = new SceneObject("GaugeText").AddComponent<Label>();
        _top.RarityGuaranteeGage = new SceneObject("Gauge").AddComponent<GaugeImage>();
        // Three buttons exist while the coin group uses two, so its case also shows that the spare
        // one is hidden.
        _top.DrawButtons = [.. Enumerable.Range(1, 3).Select(i => new SceneObject($"Gacha{i}").AddComponent<GachaDrawButton>())];
        _top.StepupGroup = new SceneObject("StepupGroup").AddComponent<Tolvane.View.Gacha.GachaStepup>();
        _top.StepupDrawButton = new SceneObject("StepupDrawButton").AddComponent<GachaDrawButton>();
        _top.HelpButton = new SceneObject("HelpButton").AddComponent<SimpleButton>();
        _top.BromideInfoButton = new SceneObject("BromideInfoButton").AddComponent<SimpleButton>();
    }

    [Fact]
    public void ABonusBailoutAndGuaranteeGroupStandsItsCountersInThatOrderTheFirstInFront()
    {
        LogInAsShowcase();

        Enter(GachaFacts.CoinGroupId);

        Assert.Equal([_bonus, _bailout, _guarantee], _top.Counters.Select(counter => counter.SceneObject));
        // The counters share one place, so the front one is opaque and the others wait fully
        // transparent.
        Assert.Equal([1f, 0f, 0f], _top.Counters.Select(counter => counter.Alpha));
        Assert.True(_top.CounterBase!.ActiveSelf);
        Assert.True(_top.FormerHalfTicketObject!.ActiveSelf);
        Assert.False(_top.LatterHalfTicketObject!.ActiveSelf || _top.ReserveTicketObject!.ActiveSelf);
        Assert.Equal($"0/{GachaFacts.GuaranteeLimit}", _top.RarityGuaranteeGageText!.Text);
    }

    [Fact]
    public void TheCountersTakeTurnsEachHeldAfterItsFadeWithoutAPeriodLabel()
    {
        LogInAsShowcase();
        Enter(GachaFacts.CoinGroupId);

        // Half a second to the first rest; then each turn is a rest of 2.5 s, a fade-out and a fade-in of 0.5 s each.
        var start = Host.ElapsedMilliseconds;
        var turns = new List<(int Front, double At)>();
        var front = _top.FrontIndex;
        while (turns.Count < 3)
        {
            Host.StepFrame();
            // Three turns take about 10.5 seconds, so 15 seconds leave room for frame rounding and
            // still end the loop if the turns stop.
            Assert.True(Host.ElapsedMilliseconds - start < 15_000, "the counters stopped turning");
            if (_top.FrontIndex != front)
            {
                front = _top.FrontIndex;
                turns.Add((front, (Host.ElapsedMilliseconds - start) / 1000.0));
            }
        }

        // Frames round each wait and fade up, so a turn may come a few frames late.
        Assert.Equal([1, 2, 0], turns.Select(turn => turn.Front));
        // The front changes between fade-out and fade-in. The first change comes after 0.5 + 2.5 +
        // 0.5 = 3.5 s; each later one after a fade-in of 0.5, a rest of 2.5 and a fade-out of 0.5,
        // again 3.5 s.
        Assert.Equal(3.5, turns[0].At, 0.2);
        Assert.Equal(3.5, turns[1].At - turns[0].At, 0.2);
        Assert.Equal(3.5, turns[2].At - turns[1].At, 0.2);
        // The last change was seen at the start of a fade-in, so 600 ms outlast its 500 ms and end
        // well within the rest that follows.
        Host.Advance(600);
        Assert.Equal(1f, _top.Counters[_top.FrontIndex].Alpha);
    }

    [Fact]
    public void AGroupWithoutCountersHidesTheirFrameAndALaterOneStopsTheTurns()
    {
        LogInAsShowcase();
        Enter(GachaFacts.CoinGroupId);
        _top.OnUnload();

        Enter(GachaFacts.DailyTicketGroupId);
        // Five seconds are longer than one turn of 3.5 s, so a turn left running from the coin
        // group would have moved FrontIndex off 0.
        Host.Advance(5000);

        Assert.Empty(_top.Counters);
        Assert.False(_top.CounterBase!.ActiveSelf);
        Assert.False(_bonus.ActiveSelf || _bailout.ActiveSelf || _guarantee.ActiveSelf);
        Assert.Equal(0, _top.FrontIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosedBailoutFeatureHidesItsCounterWhichKeepsItsTurn(bool open)
    {
        if (!open)
        {
            var restrictions = ContentBuilder.Master.MasterContent.Sample().Tables.Single(table => table.Name == "m_functional_restriction");
            // The feature is closed by taking its row out of the restriction table, whose first
            // column holds the feature. The master is reopened before the login, so the screen is
            // entered with the change in place.
            OpenSampleMasterWith(restrictions with { Rows = [.. restrictions.Rows.Where(row => (Tolvane.DM.Dbapi.FunctionalRestriction)row[0]! != Tolvane.DM.Dbapi.FunctionalRestriction.Bailout)] });
        }

        LogInAsShowcase();
        Enter(GachaFacts.CoinGroupId);

        // The closed counter is inactive but still listed, so the order and number of turns are
        // the same in both cases.
        Assert.Equal([_bonus, _bailout, _guarantee], _top.Counters.Select(counter => counter.SceneObject));
        Assert.Equal(open, _bailout.ActiveSelf);
    }

    /// <summary>
    /// Each row holds five stamps: 7 points light the five of the top row and two of the bottom
    /// one, and 9 leave just the last stamp dark.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false, false, false, false, false, false, false, false })]
    [InlineData(7, new[] { true, true, true, true, true, true, true, false, false, false })]
    [InlineData(9, new[] { true, true, true, true, true, true, true, true, true, false })]
    public void TheBonusStampsLightTheTopRowFirst(int points, bool[] lit)
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["gacha_bonus_point"] = points });

        Enter(GachaFacts.CoinGroupId);

        Assert.Equal(lit, _top.BonusPoints.Select(stamp => stamp.IsOn));
        Assert.Equal(5, _top.BonusCountTopContainer!.Children.Count);
        Assert.Equal(5, _top.BonusCountBottomContainer!.Children.Count);
    }

    /// <summary>
    /// The cap applies to the text shown: 999 passes as it is, and 1500 stored tickets are shown as
    /// 999.
    /// </summary>
    [Theory]
    [InlineData(2, "2")]
    [InlineData(999, "999")]
    [InlineData(1500, "999")]
    public void TheBailoutCountStopsAtItsShownMaximum(int tickets, string shown)
    {
        // The whole count is put in the free amount and the two paid amounts are zero, so the
        // number shown must come from the free tickets.
        LogInAs(new Dictionary<string, JsonNode?>(), new StoredRow("user_bailout_ticket_by_id", 1,
            new JsonObject { ["bailout_ticket"] = 1, ["free_amount"] = tickets, ["apple_amount"] = 0, ["google_amount"] = 0 }));

        Enter(GachaFacts.CoinGroupId);

        Assert.Equal(shown, _top.BailoutTicketCount!.Text);
    }

    /// <summary>
    /// The value is the points over the maximum: 10 of 40 gives 0.25. A maximum of zero gives an
    /// empty gauge whatever the points, so 3 over 0 does not become infinite.
    /// </summary>
    [Theory]
    [InlineData(10, 40, 0.25f)]
    [InlineData(40, 40, 1f)]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 0, 0f)]
    public void AGuaranteeGaugeOfNoLengthIsEmpty(int point, int pointMax, float value) =>
        Assert.Equal(value, GachaTop.GuaranteeGaugeValue(point, pointMax));

    [Theory]
    [InlineData(GachaFacts.CoinGroupId, false, 2)]
    [InlineData(GachaFacts.LastingStepupGroupId, true, 0)]
    [InlineData(GachaFacts.ResetStepupGroupId, true, 0)]
    public void AStepUpGroupIsDrawnFromItsBarsOneButton(int groupId, bool isStepup, int drawButtons)
    {
        LogInAsShowcase();

        Enter(groupId);

        Assert.Equal(drawButtons, _top.DrawButtons.Count(button => button.SceneObject.ActiveSelf));
        Assert.Equal((isStepup, isStepup), (_top.StepupGroup!.SceneObject.ActiveSelf, _top.StepupDrawButton!.SceneObject.ActiveSelf));
        if (isStepup)
        {
            // The step-up's single button must carry the group's first draw, since the ordinary
            // draw buttons are all hidden.
            Assert.Equal(_top.SelectedGroup!.GachaList[0].Id, _top.StepupDrawButton.GachaDrawInfo!.Id);
        }
    }

    /// <summary>
    /// The guide is worked out from the group alone, so it is checked even where the help button is
    /// hidden. The coin group has bailout tickets and gets the story guide; the other two get the
    /// plain one.
    /// </summary>
    [Theory]
    [InlineData(GachaFacts.CoinGroupId, true, Tolvane.DM.Dbapi.GuideScene.GachaTopStoryHelpButton)]
    [InlineData(GachaFacts.DailyTicketGroupId, false, Tolvane.DM.Dbapi.GuideScene.GachaTopHelpButton)]
    [InlineData(GachaFacts.ResetStepupGroupId, false, Tolvane.DM.Dbapi.GuideScene.GachaTopHelpButton)]
    public void OnlyAGroupWithCountersOffersHelpABailoutGroupsGuideFirst(int groupId, bool helped, Tolvane.DM.Dbapi.GuideScene guide)
    {
        LogInAsShowcase();

        Enter(groupId);

        Assert.Equal(helped, _top.HelpButton!.SceneObject.ActiveSelf);
        Assert.Equal(guide, GachaTop.HelpGuide(_top.SelectedGroup!));
    }

    [Fact]
    public void AStepUpsNoticeIsItsBarsDetailNotTheNoticeButton()
    {
        LogInAsShowcase();

        Enter(GachaFacts.ResetStepupGroupId);

        // Makes sure the group does have a notice, so that the hidden button below cannot be put
        // down to there being nothing to show.
        Assert.NotNull(Tolvane.DM.GachaTopDM.GetGachaNoticeId(_top.SelectedGroup!));
        Assert.False(_top.BromideInfoButton!.SceneObject.ActiveSelf);
    }

    private void Enter(object? parameter) => GachaTopEntry.Enter(_top, parameter, WaitFor, Reactions);
}
