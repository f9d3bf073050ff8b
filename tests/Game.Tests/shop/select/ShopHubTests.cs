/*
 * Checks what the shop hub shows: which banners run at a given moment, when a cell loads them
 * again, how amounts are capped, and how the rally's shop is read from the feature modules. The
 * constructor opens the master tables and an inactive root; a test logs a user in, builds a cell
 * through Cell where it needs one, and calls UpdateView or reads ShopSelectDM directly. Times are
 * offsets from LoginTime, and a test moves the server clock to cross a start or an end.
 */
using ContentBuilder.Master;
using Engine;
using Engine.UI;
using Game.Tests.Shop.Item;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.ShopSelect;
using Tolvane.Extends;
using Wendrel.Structure;

namespace Game.Tests.Shop.Select;

/// <summary>
/// The hub's cells over paid-shop banners running in the client's worlds (one until an hour after the login, one of
/// another region, one of the item shop from then): banners loaded only when the running list changed, each cell's
/// capped amounts, and the bailout, which opens an hour after the login.
/// </summary>
public sealed class ShopHubTests : ItemTest
{
    private readonly SceneObject _root;

    public ShopHubTests()
    {
        // The rows are out of display order on purpose of the checks: the fifth value sorts them,
        // so first (1), later (2) and ending (3) is the expected order. The row of the other
        // region has 0 and would lead the list if the region were not filtered. The restriction
        // row opens the bailout at the same second at which one banner ends and another starts.
        OpenItems(null, new MasterTable("m_shop_top_banner", CardSchema.ShopTopBanner,
        [
            [1, World.Jp, ShopType.Shop, "shop/later", 2, LoginTime - Hour, LoginTime + (24 * Hour)],
            [2, World.All, ShopType.Shop, "shop/first", 1, LoginTime - Hour, LoginTime + (24 * Hour)],
            [3, World.All, ShopType.Shop, "shop/ending", 3, LoginTime - Hour, LoginTime + Hour],
            [4, World.Gl, ShopType.Shop, "shop/elsewhere", 0, LoginTime - Hour, LoginTime + (24 * Hour)],
            [5, World.All, ShopType.ItemShop, "shop/not_yet", 0, LoginTime + Hour, LoginTime + (24 * Hour)],
        ]), new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, [[FunctionalRestriction.Bailout, LoginTime + Hour]]));
        _root = new SceneObject("Cell");
        // Kept inactive so that components can be added and configured before they start; Cell
        // activates it.
        _root.SetActive(false);
    }

    [Fact]
    public void TheSameBannersLoadOnceAndAnEndedOneReloadsOnTheNextUpdate()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        var content = Cell<TestCellContent>();

        content.UpdateView();
        content.UpdateView();
        // Two hours in, the banner that ended after one hour has left the list, so the next update
        // sees a changed list and loads it again. The second update above saw the same three and
        // loaded nothing.
        Wendrel.Clock.SetServerTime(LoginTime + (2 * Hour), 0, isGuarded: true);
        content.UpdateView();

        Assert.Equal(["shop/first shop/later shop/ending", "shop/first shop/later"], content.Loads);
        Assert.True(content.HasBanner);
    }

    [Fact]
    public void ABannerIsShownFromItsStartSecondUpToItsEndSecondAndTheBailoutOpensAtItsTime()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        // Read before the clock moves, to compare with the answer at the opening second.
        var closedAtLogin = ShopSelectDM.IsOpenBailout;

        // This is exactly the end of shop/ending and the start of shop/not_yet. The first must be
        // gone and the second present, so a banner runs from its start inclusive to its end
        // exclusive.
        Wendrel.Clock.SetServerTime(LoginTime + Hour, 0, isGuarded: true);

        Assert.Equal(["shop/first", "shop/later"], ShopSelectDM.GetShopTopBannerInfo(ShopType.Shop).Select(row => row.BannerAssetPath));
        Assert.Equal(["shop/not_yet"], ShopSelectDM.GetShopTopBannerInfo(ShopType.ItemShop).Select(row => row.BannerAssetPath));
        Assert.Equal((false, true), (closedAtLogin, ShopSelectDM.IsOpenBailout));
    }

    [Fact]
    public void AShopWithoutABannerRunningLoadsNothing()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        // No banner row has this shop type. It is set through the configure step because the type
        // must be known before Setup runs.
        var content = Cell<TestCellContent>(content => content.ShopType = ShopType.MedalShop);

        content.UpdateView();

        Assert.Empty(content.Loads);
        Assert.False(content.HasBanner);
    }

    [Fact]
    public void TheItemShopCellShowsEachAmountCappedAt9999()
    {
        // Covers both sides of the cap: 12,345 gold medals and more than 10,000 premier tickets
        // are cut to 9999, while 9,999 silver medals sit on the cap and stay. The amounts not
        // seeded must show 0.
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { Level = 1, FreeSuitPremiereTicket = 10_000, GoogleSuitPremiereTicket = 5 },
            UserMedalByType = new() { [MedalType.Gold] = new UserMedal { MedalType = MedalType.Gold, Amount = 12_345 }, [MedalType.Silver] = new UserMedal { MedalType = MedalType.Silver, Amount = 9_999 } },
        });
        var content = Cell<ItemShopCellContent>();
        // The index of a label fixes its place in the expected list: silver, gold, premier, white
        // piece, special ticket, premier ticket.
        Label[] labels = [.. Enumerable.Range(0, 6).Select(i => new SceneObject($"Amount{i}", _root).AddComponent<Label>())];
        (content.SilverMedalAmountText, content.GoldMedalAmountText, content.PremierMedalAmountText) = (labels[0], labels[1], labels[2]);
        (content.WhitePieceAmountText, content.SuitSpecialTicketAmountText, content.SuitPremierTicketAmountText) = (labels[3], labels[4], labels[5]);

        content.UpdateView();

        Assert.Equal(["9999", "9999", "0", "0", "0", "9999"], labels.Select(label => label.Text));
        Assert.Equal(ShopType.ItemShop, content.GetShopType());
    }

    [Fact]
    public void TheMedalExchangeCellCapsTheMedalsAtTheirDisplayMaximum()
    {
        // Gold is one above the maximum and must be cut to it, silver is one below and must stay
        // as it is, and the premier medal has no entry and must show 0.
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { Level = 1 },
            UserMedalByType = new() { [MedalType.Gold] = new UserMedal { MedalType = MedalType.Gold, Amount = MConstant.DisplayMaxMedal + 1 }, [MedalType.Silver] = new UserMedal { MedalType = MedalType.Silver, Amount = MConstant.DisplayMaxMedal - 1 } },
        });
        var content = Cell<MedalExchangeCellContent>();
        Label[] labels = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Medal{i}", _root).AddComponent<Label>())];
        (content.SilverMedalAmountText, content.GoldMedalAmountText, content.PremierMedalAmountText) = (labels[0], labels[1], labels[2]);

        content.UpdateView();

        Assert.Equal([MConstant.DisplayMaxMedal - 1, MConstant.DisplayMaxMedal, 0], labels.Select(label => int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(ShopType.MedalShop, content.GetShopType());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void TheBangleCellShowsThePointsAndTheirEndInRedWithinADayOfIt(int monthsAgo, bool red)
    {
        // The value is added, so -1 gives a period stamp one month before the login. That one is
        // expected in red, while a stamp at the login itself stays blue.
        var period = DateTimeOffset.FromUnixTimeSeconds(LoginTime).AddMonths(monthsAgo).ToUnixTimeSeconds();
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, MemorialBanglePoint = 120, MemorialBanglePeriod = period } });
        var content = Cell<MemorialBangleShopCellContent>();
        (content.MemorialBangleAmountText, content.PeriodText) = (new SceneObject("Points", _root).AddComponent<Label>(), new SceneObject("Period", _root).AddComponent<Label>());

        content.UpdateView();

        Assert.Equal("120", content.MemorialBangleAmountText.Text);
        Assert.Equal((red ? Tolvane.Extends.UIColor.ColorType.CautionRed : Tolvane.Extends.UIColor.ColorType.BaseBlue).GetColor(), content.PeriodText.Color);
        Assert.Equal(ShopType.MemorialBangleShop, content.GetShopType());
    }

    [Fact]
    public void ARallyNotInSessionGreysItsCellBlocksTheTapAndShowsTheExpiredText()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        var cover = new SceneObject("Cover", _root);
        var button = new SceneObject("Button", _root).AddComponent<SimpleButton>();
        // The cover and the label are assigned before the cell is activated, and the button goes
        // to the controller. UpdateView is not called here, so the greyed state has to come from
        // the cell's start and Setup.
        var content = Cell<EventRallyShopCellContent>(content => (content.GrayoutCover, content.PeriodText) = (cover, new SceneObject("Period", _root).AddComponent<Label>()), button);

        Assert.Equal((true, false), (cover.ActiveSelf, button.IsEnableColor));
        Assert.Equal(Tolvane.DM.ShopSelectDM.GetEventRallyShopVO().PeriodText, content.PeriodText!.Text);
        Assert.False(Tolvane.DM.ShopSelectDM.GetEventRallyShopVO().IsInSession);
        Assert.Equal(ShopType.EventRallyShop, content.GetShopType());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRallyCellShowsTheRallyOfTheModuleHoldingItWithTheShopEndingAMinuteBeforeIt(bool inSession)
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        // Collects the thresholds the rally entry is asked about, so the test can check both the
        // value and that it was asked just once.
        var asked = new List<long>();
        var endAt = LoginTime + (3 * Hour);
        // The first module holds no rally shop, so the lookup has to pass over it to reach the
        // second.
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("rally")
            {
                RallyShop = new RallyShopEntry
                {
                    IsInSession = () => inSession,
                    Money = static () => MConstant.DisplayMaxCollectionPoint + 1,
                    MoneyImagePath = static () => "rally/money",
                    EndAt = () => endAt,
                    EndsWithin = seconds =>
                    {
                        // Answers true whatever the threshold, which is why the cell is expected
                        // to expire soon in both cases, in session or not.
                        asked.Add(seconds);
                        return true;
                    },
                    Open = static _ => { },
                },
            },
        ];

        var cell = ShopSelectDM.GetEventRallyShopVO();

        // The money is one above the display maximum and must come back as the maximum.
        Assert.Equal((MConstant.DisplayMaxCollectionPoint.ToString(System.Globalization.CultureInfo.InvariantCulture), "rally/money", inSession, true), (cell.EventMoneyAmount, cell.EventMoneyImagePath, cell.IsInSession, cell.ExpireSoon));
        Assert.Equal([(long)MConstant.ShopSelectEventRallyPeriodAlertSecond], asked);
        // In session the text shows the end less 60 s: the rally ends 10,800 s after the login, so
        // the shop's end reads as 10,740 s after it. Out of session the expired text replaces the
        // date.
        Assert.Equal(inSession ? Tolvane.DM.WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(LocaleDM.GetText("shop", "ui_View_ShopSelect_Standard_Date_Format") ?? string.Empty, endAt - 60) : LocaleDM.GetText("shop", "ui_View_ShopSelect_Exchange_Expired") ?? string.Empty, cell.PeriodText);
    }

    [Fact]
    public void WithoutAModuleHoldingTheRallysShopTheRallyCellRefusesByName()
    {
        // The list has a module but none with a rally shop, so the lookup must throw and name what
        // is missing instead of returning an empty cell.
        FeatureProviders.Modules = [new FeatureModule("none")];

        Assert.Contains("the rally's shop", Assert.Throws<InvalidOperationException>(ShopSelectDM.GetEventRallyShopVO).Message, StringComparison.Ordinal);
    }

    /// <summary>A cell carrying one content of the kind, set up as the hub does once <paramref name="configure"/> ran.</summary>
    private T Cell<T>(Action<T>? configure = null, SimpleButton? button = null)
        where T : CellContentBase, new()
    {
        var controller = _root.AddComponent<CellContentsController>();
        controller.Button = button;
        var content = _root.AddComponent<T>();
        // Runs while the root is still inactive, so what it sets is there when the content starts.
        configure?.Invoke(content);
        controller.CellContents = [content];
        // The order matters: activation starts the components, one frame lets them run, and only
        // then does Setup work on the contents assigned above.
        _root.SetActive(true);
        Host.StepFrame();
        controller.Setup();
        return content;
    }

    /// <summary>A content that notes each load of its banners instead of loading them.</summary>
    private sealed class TestCellContent : CellContentBase
    {
        public ShopType ShopType { get; set; } = ShopType.Shop;

        /// <summary>
        /// One entry per load, with the paths joined by spaces, so a test sees the number of loads
        /// and the order of the banners in each.
        /// </summary>
        public List<string> Loads { get; } = [];

        public bool HasBanner => ExistsBannerPath;

        public override ShopType GetShopType() => ShopType;

        public override void LoadImages(string?[]? imageAssetPaths, Action? success, Action? cancel, Func<bool>? changesPolicy = null)
        {
            // A null or empty list is not noted, so an empty Loads means that no banner was
            // requested. Neither callback is invoked.
            if (imageAssetPaths is { Length: > 0 })
            {
                Loads.Add(string.Join(' ', imageAssetPaths));
            }
        }
    }
}
