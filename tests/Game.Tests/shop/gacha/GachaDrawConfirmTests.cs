/*
 * Checks the balance, the shortage message and the confirmation texts of a draw, using hand-built
 * wire data in place of a server. Begin puts a user model and gacha groups into the state that
 * GachaTopDM and UserDM read, so it has to run before any of their calls. The Confirm helper does
 * this for most tests: it builds the model, adds points and cards, and asks for the confirmation.
 * The tests that need an odd state, such as a balance above the cap, call Begin themselves.
 */
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using GachaGroup = Tolvane.DM.GachaGroup;
using WireGacha = Wendrel.Structure.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>The balance, the shortage check and the confirmation of a draw, on wire fixtures.</summary>
public sealed class GachaDrawConfirmTests : GachaTest
{
    /// <summary>
    /// Id of a point with a paid and a free part, for which the confirmation gives a detail line;
    /// the point below has no such line.
    /// </summary>
    private const int BoughtPoint = 1;
    private const int FreePoint = 4;

    public GachaDrawConfirmTests() => OpenDictionary("item");

    /// <summary>
    /// Free coins go first: a cost of 250 takes all 100 free ones and 150 of the 300 paid, leaving
    /// 150. The flag is set for any coin cost above zero, even 80, which free coins cover alone. In
    /// the last row free coins stay at 100 and paid ones bear the whole 250.
    /// </summary>
    [Theory]
    [InlineData(PayType.SnsCoin, 100, 300, 250, "ジュエル 400 → 150", "有償 300 → 150 / 無償 100 → 0", true)]
    [InlineData(PayType.SnsCoin, 100, 300, 80, "ジュエル 400 → 320", "有償 300 → 300 / 無償 100 → 20", true)]
    [InlineData(PayType.SnsCoin, 0, 300, 250, "ジュエル 300 → 50", "有償 300 → 50 / 無償 0 → 0", true)]
    [InlineData(PayType.SnsCoin, 100, 300, 0, "ジュエル 400 → 400", "有償 300 → 300 / 無償 100 → 100", false)]
    [InlineData(PayType.BillingSnsCoin, 100, 300, 250, "ジュエル 400 → 150", "有償 300 → 50 / 無償 100 → 100", true)]
    public void CoinsAreTakenFreeFirstUnlessOnlyPaidOnesMayPay(PayType payType, int free, int paid, int cost, string beforeAfter, string detail, bool attention)
    {
        var confirm = Confirm(Draw(11, cost: cost, payType: payType), cost, status => (status.FreeSnsCoin, status.GoogleSnsCoin) = (free, paid));

        Assert.Equal((beforeAfter, detail, attention), (confirm.BeforeAfterText, confirm.BeforeAfterDetailText, confirm.ShouldActOnSctDisplay));
        // A null warning makes the left-out Contains compare as false, which is what a zero cost
        // and a paid-only draw expect.
        Assert.Equal(cost != 0 && payType == PayType.SnsCoin, confirm.WarningText?.Contains("無償ジュエルから先に", StringComparison.Ordinal) == true);
        Assert.Equal(payType == PayType.BillingSnsCoin, confirm.WarningText == "有償ジュエルのみ使えます");
    }

    /// <summary>
    /// Unlike coins, points set the flag when the paid part is touched: with 5 free and a cost of 3
    /// it stays off. With no row both parts count as 0, and the uncovered 3 shows as a negative
    /// paid balance, because the confirmation does not check for a shortage.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "有償 5 → 4 / 無償 2 → 0", true)]
    [InlineData(5, 5, "有償 5 → 5 / 無償 5 → 2", false)]
    [InlineData(null, null, "有償 0 → -3 / 無償 0 → 0", true)]
    public void BoughtPointsAreTakenFreeFirstAndAMissingRowCountsAsNone(int? free, int? paid, string detail, bool attention)
    {
        var confirm = Confirm(Draw(11, cost: 3, payType: PayType.GachaPoint, payId: BoughtPoint), 3, points: free is null ? null : (free.Value, paid!.Value));

        Assert.Equal((detail, attention), (confirm.BeforeAfterDetailText, confirm.ShouldActOnSctDisplay));
    }

    /// <summary>
    /// Ten cards are drawn: with 5 places left they overflow and the warning is added, with exactly
    /// 10 they fit and it is not.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(10, false)]
    public void TheCardCaseWarningComesAfterThePaidOnlyOneWhenTheDrawOverfillsTheCase(int roomLeft, bool warned)
    {
        var confirm = Confirm(Draw(11, drawCount: 10, cost: 1, payType: PayType.BillingSnsCoin), 1, status => status.GoogleSnsCoin = 10, roomLeft: roomLeft);

        // Warnings are joined by a line break in a fixed order, so the whole text is compared.
        Assert.Equal(warned ? "有償ジュエルのみ使えます\nカードケースがいっぱいのときはプレゼントボックスに送られます" : "有償ジュエルのみ使えます", confirm.WarningText);
    }

    [Fact]
    public void WithoutWarningsTheTextIsNullAndAFreePointDrawHasNoDetail()
    {
        var confirm = Confirm(Draw(11, cost: 1, payType: PayType.GachaPoint, payId: FreePoint), 1, points: (2, 0));

        Assert.Null(confirm.WarningText);
        Assert.Null(confirm.BeforeAfterDetailText);
        // Checks just the end of the text, the amounts before and after; what stands before them
        // is left open.
        Assert.EndsWith(" 2 → 1", confirm.BeforeAfterText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Holding exactly the cost passes, and one coin less gives a shortage of 1.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 1)]
    public void TheShortageIsCountedOnTheUncappedAmount(int held, int cost, bool passes, int shortage)
    {
        var draw = Draw(11, cost: cost);
        Begin(Model(status => status.FreeSnsCoin = held), Group(1, draw));
        var record = new Tolvane.DM.Gacha(draw);

        var result = GachaTopDM.ValidateGachaPayAmount(record, new GachaTopDM.GachaDraw { Cost = cost });

        Assert.Equal(passes, result is null);
        // A null result means the draw can be paid, so a message is expected in the failing row
        // alone.
        Assert.Equal(passes ? null : $"{record.GachaPay.IconTag}が{shortage}個足りません", result?.Description);
        Assert.True(result is null || result.ForwardToShop);
    }

    [Fact]
    public void ABalanceAboveTheDisplayCapStillPaysAndIsMarkedCapped()
    {
        var draw = Draw(11, cost: 1);
        var state = Begin(Model(), Group(1, draw));
        var cap = MConstant.DisplayMaxSnsCoin;
        // Set on the state's own model after Begin; the amount read next already reflects it.
        state.UserModel.UserStatus!.FreeSnsCoin = cap + 5;

        var amount = GachaTopDM.GetGachaPayAmount(new Tolvane.DM.Gacha(draw).GachaPay);

        Assert.Equal((cap + 5, cap, true), (amount.Amount, amount.DisplayAmount, amount.IsDisplayLimit));
        // The cost equals the full balance. Measured against the capped display amount the draw
        // would be 5 short, so a null result shows the real amount is used.
        Assert.Null(GachaTopDM.ValidateGachaPayAmount(new Tolvane.DM.Gacha(draw), new GachaTopDM.GachaDraw { Cost = cap + 5 }));
    }

    [Fact]
    public void ASubscriptionTheListDoesNotCarryCountsNoneInTheBalance()
    {
        var draw = Draw(11, cost: 1, payType: PayType.SubscriptionContinue, payId: 5);
        Begin(Model(), Group(1, draw));

        // The balance treats an unknown subscription as zero, whereas building the confirmation
        // for the same draw throws.
        Assert.Equal(0, GachaTopDM.GetGachaPayAmount(new Tolvane.DM.Gacha(draw).GachaPay).Amount);
        Assert.Throws<InvalidDataException>(() => GachaTopDM.GetGachaDrawConfirm(new GachaGroup(Group(1, draw)), new Tolvane.DM.Gacha(draw), new GachaTopDM.GachaDraw { Cost = 1 }, null));
    }

    [Fact]
    public void TwoGroupsWithSubscriptionDiscountsAddTheOncePerDayNote()
    {
        // A cost of zero keeps the free-coins-first warning out, leaving the discount lines as the
        // whole text.
        var draw = Draw(11, cost: 0);
        draw.GachaDiscount = new Wendrel.Structure.GachaDiscount { DiscountType = GachaDiscountType.Subscription, IsEnabled = true };
        var other = Draw(21);
        // This discount leaves IsEnabled unset, yet the second group still brings in the
        // once-a-day note.
        other.GachaDiscount = new Wendrel.Structure.GachaDiscount { DiscountType = GachaDiscountType.Subscription };
        Begin(Model(), Group(1, draw), Group(2, other));

        var confirm = GachaTopDM.GetGachaDrawConfirm(new GachaGroup(Group(1, draw)), new Tolvane.DM.Gacha(draw), new GachaTopDM.GachaDraw(), null);

        Assert.Equal("ガチャパスの割引\n割引は1日1回のみ", confirm.WarningText);
    }

    /// <summary>
    /// Status changes and points go into the model before Begin, cards into UserDM after it.
    /// Passing points requires a draw with a pay id, as the row is stored under that id; leaving
    /// them out means no row is added.
    /// </summary>
    private static GachaTopDM.GachaDrawConfirm Confirm(WireGacha draw, int cost, Action<UserStatus>? status = null, (int Free, int Paid)? points = null, int roomLeft = 100)
    {
        var model = Model(status);
        if (points is { } held)
        {
            model.UserGachaPointById![draw.GachaPay!.PayId!.Value] = new UserGachaPoint { FreeAmount = held.Free, GoogleAmount = held.Paid };
        }

        var group = Group(1, draw);
        Begin(model, group);
        // Fills the card case up to the room asked for, with ids from 1 to the case size minus
        // roomLeft. If the case is no larger than roomLeft, nothing is added.
        for (var id = 1; id <= UserDM.CardCase - roomLeft; id++)
        {
            UserDM.UserCardById[id] = new UserCard { CardMasterId = 100001 };
        }

        return GachaTopDM.GetGachaDrawConfirm(new GachaGroup(group), new Tolvane.DM.Gacha(draw), new GachaTopDM.GachaDraw { Cost = cost }, null);
    }

    private static UserModel Model(Action<UserStatus>? change = null)
    {
        var status = new UserStatus { Level = 1, TutorialEndAt = Now - 100, LastGachaFetchedAt = Now - 1 };
        // Runs after the defaults are set, so a test can override any of them.
        change?.Invoke(status);
        return CompleteUserModel.With(status);
    }
}
