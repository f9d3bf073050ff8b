using System.Text.Json.Nodes;
using Engine;
using Engine.UI;
using Game.Tests.Cards.Lesson;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Tolvane.View.Expedition;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition.View;

/// <summary>
/// The card views of a real return on the sample master: expedition 2 comes back with the starter's cards 1 to 3 and
/// card 11, one lesson short of its highest level, in its first four slots; the last three slots are empty. The
/// counting itself is the live result's card view's, tested there; these cases are the expedition's tables, texts and
/// gauge images.
/// </summary>
public sealed class ExpeditionResultCardViewTests : SampleMasterServerTest
{
    private const int Frame = 1000 / 60;
    private static readonly long ServerNow = Now.ToUnixTimeSeconds();
    private readonly ExpeditionDM.ExpeditionResultCard[] _cards;

    public ExpeditionResultCardViewTests()
    {
        OpenDictionary("expedition");
        Tolvane.Scheduler.Instance.EnsureCreation();
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["level"] = 10 },
            Rows = [LessonFixture.Card(11, 100004, level: 9, exp: 4400), Row(2, ExpeditionStatus.Finish, ServerNow - 7200, ServerNow - 10, 0, null, 1, 2, 3, 11)],
        });
        var returned = false;
        ExpeditionDM.FinishReturn(2, () => returned = true);
        RunUntilWithServer(() => returned, "the return");
        _cards = ExpeditionDM.GetDeckInfo().Cards;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ACardCountsItsGainOntoItsGaugeImageToTheLevelItHoldsNowAndReportsOnce(int slot)
    {
        var card = _cards[slot];
        var view = View(card);
        var reports = 0;

        view.ShowExpResult(() => reports++);
        Step(4f);

        Assert.Equal(1, reports);
        Assert.Equal(UserDM.UserCardById[card.UserCardId]!.Level, view.ShownLevel);
        Assert.Equal(ExpeditionDM.GetCardExpText(card.GainExp), view.ExpText!.Text);
        Assert.True(view.CardExpObject!.ActiveSelf);
        var table = ExpeditionDM.GetCardLevelUpExpTable(card.Thumbnail!.CardId, card.UserCardId, view.ShownLevel);
        // The gauge eases to the experience within the level reached, or stays full at the top.
        var expected = table.IsBeginLvMax ? 1f : (float)(UserDM.UserCardById[card.UserCardId]!.Exp - table.CurrentExpTable) / (table.NextExpTable - table.CurrentExpTable);
        Assert.Equal(expected, ((GaugeImage)view.ExpGauge!).Value, 2);
        Assert.Equal(((GaugeImage)view.ExpGauge).Value, ((GaugeImage)view.ExpGaugeFrame!).Value);
    }

    [Fact]
    public void TheLoveDisplayCutsTheExperienceShortAndCountsTheIdolsLoveToHerLevelNow()
    {
        var card = _cards[3];
        var view = View(card);
        view.ShowExpResult(() => { });
        Host.StepFrame(Frame);
        var reports = 0;

        view.ShowLoveResult(() => reports++);
        Assert.Equal(0, view.PendingSteps);
        Assert.False(view.CardExpObject!.ActiveSelf);
        Step(6f);

        Assert.Equal(1, reports);
        Assert.True(view.LovePointObject!.ActiveSelf);
        Assert.Equal(card.GainLoveText, view.LovePointText!.Text);
        var idol = CardMaster.Get(UserDM.UserCardById[card.UserCardId]!.CardMasterId)!.IdolId;
        Assert.Equal(UserDM.UserIdolByIdolId[idol]!.LoveLevel, view.ShownLoveLevel);
    }

    [Fact]
    public void AnEmptySlotReportsAtOnceForBothDisplaysAndShowsNeitherPanel()
    {
        var view = View(_cards[6]);
        var reports = 0;

        view.ShowExpResult(() => reports++);
        view.ShowLoveResult(() => reports++);

        Assert.Equal((0, 2), (_cards[6].UserCardId, reports));
        Assert.False(view.CardExpObject!.ActiveSelf);
        Assert.False(view.LovePointObject!.ActiveSelf);
    }

    // A bare card view with its gauges and panels; without a thumbnail template, the card is shown through its record alone.
    private static ExpeditionResultCardView View(ExpeditionDM.ExpeditionResultCard card)
    {
        var root = new SceneObject("Card");
        var view = root.AddComponent<ExpeditionResultCardView>();
        view.CardExpObject = new SceneObject("Exp", root);
        view.ExpText = new SceneObject("ExpText", view.CardExpObject).AddComponent<Label>();
        view.ExpGauge = new SceneObject("ExpGauge", view.CardExpObject).AddComponent<GaugeImage>();
        view.ExpGaugeFrame = new SceneObject("ExpGaugeFrame", view.CardExpObject).AddComponent<GaugeImage>();
        view.LovePointObject = new SceneObject("Love", root);
        view.LovePointText = new SceneObject("LoveText", view.LovePointObject).AddComponent<Label>();
        view.IdolLovePointGauge = new SceneObject("LoveGauge", view.LovePointObject).AddComponent<GaugeImage>();
        view.IdolLovePointGaugeFrame = new SceneObject("LoveGaugeFrame", view.LovePointObject).AddComponent<GaugeImage>();
        view.SetCard(card);
        return view;
    }

    private void Step(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60); i++)
        {
            Host.StepFrame(Frame);
        }
    }
}
