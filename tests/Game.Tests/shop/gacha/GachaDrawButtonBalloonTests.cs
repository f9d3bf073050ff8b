/*
 * Tests which of a draw button's three balloons show for sample draws and what text they carry.
 * The constructor builds a bare button with a label and three text swappers, logs in the showcase
 * player and fetches the gacha list, which the lookups by group and gacha id then read. SetUp
 * joins such a lookup to the button's Setup and hands back the draw, so a test can compare the
 * data with what the scene nodes show. The button is shared by the steps of one test, so a later
 * Setup replaces the earlier one.
 */
using Engine;
using Engine.UI;
using Game.Tests.Net;
using SampleFacts;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>The balloons of a draw button set up with a sample draw of the showcase player over the local server's list.</summary>
public sealed class GachaDrawButtonBalloonTests : SampleMasterServerTest
{
    private readonly GachaDrawButton _button;

    public GachaDrawButtonBalloonTests()
    {
        OpenDictionary("gacha");
        OpenDictionary("item");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        var node = new SceneObject("Gacha1");
        _button = node.AddComponent<GachaDrawButton>();
        _button.Label = new SceneObject("Name", node).AddComponent<Label>();
        _button.Balloon = Swapper(node, "Balloon");
        _button.BonusGachaBalloon = Swapper(node, "BonusGachaBalloon");
        _button.CoinGachaBalloon = Swapper(node, "CoinGachaBalloon");
        LogInAsShowcase();
        // Dereferences the state instance, so it follows the login; a DicState that is already
        // there is kept.
        Wendrel.State.Inst!.DicState ??= new Wendrel.DicState();
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(SceneInfo.Gacha.Name, null);
        var fetched = false;
        // A day change reported instead of a list fails the test at once, since the lookups need
        // the list.
        GachaTopDM.FetchGachaList(() => fetched = true, () => Assert.Fail("a day change"));
        // A terminal reaction also ends the wait, so a fetch that broke off is not waited for.
        WaitFor(() => fetched || Reactions.Terminals > 0, "the gacha list");
    }

    /// <summary>
    /// Columns are group id, gacha id, the expected balloon texts, then whether the bonus and the
    /// coin balloon show. The last row expects none of the three, so a balloon left active by
    /// default would be caught there.
    /// </summary>
    public static TheoryData<int, int, string[], bool, bool> Draws => new()
    {
        { GachaFacts.CoinGroupId, GachaFacts.CoinSingleId, ["1日1回割引"], false, false },
        { GachaFacts.FreeOnceGroupId, GachaFacts.FreeOnceId, ["初回無料"], false, false },
        { GachaFacts.DailyTicketGroupId, GachaFacts.DailyTicketId, ["1日1回"], false, false },
        { GachaFacts.BonusTicketGroupId, GachaFacts.BonusTicketId, [], true, false },
        { GachaFacts.CoinTicketGroupId, GachaFacts.CoinTicketId, [], false, true },
        { GachaFacts.LimitedGroupId, GachaFacts.LimitedId, [], false, false },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void EachBalloonShowsExactlyWhenTheDrawHasItsText(int groupId, int gachaId, string[] texts, bool bonus, bool coin)
    {
        var draw = SetUp(groupId, gachaId, isGachaResult: false);

        Assert.Equal(texts, draw.BalloonList.Select(balloon => balloon.Text));
        Assert.Equal(texts.Length > 0, _button.Balloon!.SceneObject.ActiveSelf);
        Assert.Equal((bonus, coin), (_button.BonusGachaBalloon!.SceneObject.ActiveSelf, _button.CoinGachaBalloon!.SceneObject.ActiveSelf));
        // With no balloon in the list both sides are empty: the draw falls back to an empty string
        // and ShownText returns one for the inactive node.
        Assert.Equal(draw.BalloonList.FirstOrDefault()?.Text ?? string.Empty, ShownText(_button.Balloon));
        Assert.Equal(bonus ? draw.BonusGachaBalloonText : string.Empty, ShownText(_button.BonusGachaBalloon));
        Assert.Equal(coin ? draw.CoinGachaBalloonText : string.Empty, ShownText(_button.CoinGachaBalloon));
    }

    [Fact]
    public void TheBalloonTakesTheDrawsTextsInTurn()
    {
        var draw = SetUp(GachaFacts.CoinGroupId, GachaFacts.CoinSingleId, isGachaResult: false);
        // The sample draw has one text, so a second is added to its list and Setup is run again to
        // hand the swapper both.
        draw.BalloonList.Add(new GachaTopDM.GachaBalloon(Tolvane.DM.Dbapi.GachaBalloonType.Subscription, "two"));
        _button.Setup(Group(GachaFacts.CoinGroupId), Gacha(GachaFacts.CoinGroupId, GachaFacts.CoinSingleId), draw, false, null);
        var first = ShownText(_button.Balloon!);

        // A text rests three seconds, then fades out and the next fades in, half a second each.
        for (var i = 0; i < 90; i++)
        {
            // 90 steps of 50 milliseconds make 4.5 seconds: past the 4 seconds at which the second
            // text is fully in, and well before its own three-second rest ends.
            Host.StepFrame(50);
        }

        Assert.Equal((draw.BalloonList[0].Text, "two"), (first, ShownText(_button.Balloon!)));
    }

    [Fact]
    public void TheResultsDrawAgainButtonTakesTheBalloonsButKeepsItsFace()
    {
        _button.Label!.Text = "もう一度";

        SetUp(GachaFacts.FreeOnceGroupId, GachaFacts.FreeOnceId, isGachaResult: true);

        Assert.True(_button.Balloon!.SceneObject.ActiveSelf);
        Assert.Equal(LocaleDM.GetText("gacha", "m_gacha_draw_balloon_free_only_one"), ShownText(_button.Balloon));
        // SetUp ran after this label was written, so the text surviving shows that Setup leaves
        // the label alone for a result.
        Assert.Equal("もう一度", _button.Label.Text);
    }

    private static Tolvane.DM.GachaGroup Group(int groupId) => GachaTopDM.GetGachaGroupList().Single(group => group.Id == groupId);

    private static Tolvane.DM.Gacha Gacha(int groupId, int gachaId) => Group(groupId).GachaList.Single(gacha => gacha.Id == gachaId);

    /// <summary>
    /// Builds the node a swapper works on: the text view and the canvas group sit on the same node
    /// and are wired by hand, as no prefab does it here.
    /// </summary>
    private static TextSwapper Swapper(SceneObject button, string name)
    {
        var node = new SceneObject(name, button);
        var view = node.AddComponent<Sulvex.Components.TextView>();
        node.AddComponent<CanvasGroup>();
        var swapper = node.AddComponent<TextSwapper>();
        swapper.TextView = view;
        swapper.CanvasGroup = node.GetComponent<CanvasGroup>();
        return swapper;
    }

    /// <summary>
    /// An inactive node counts as showing nothing, whatever text its view still holds.
    /// </summary>
    private static string ShownText(TextSwapper swapper) => swapper.SceneObject.ActiveSelf ? swapper.TextView!.Text : string.Empty;

    private GachaTopDM.GachaDraw SetUp(int groupId, int gachaId, bool isGachaResult)
    {
        var group = Group(groupId);
        var gacha = Gacha(groupId, gachaId);
        var draw = GachaTopDM.GetGachaDraw(group, gacha);
        _button.Setup(group, gacha, draw, isGachaResult, null);
        return draw;
    }
}
