/*
 * Checks how the gacha records turn wire data into the values the shop shows, from end times,
 * draws and counts to payments, movies, stories and card lines. A test builds a wire object,
 * constructs the record from it and reads the record's properties. Many values also depend on the
 * player's rows or the master tables, so Begin, which takes the user model, runs before such a
 * record is constructed. Where data is missing, some records fall back to a default and others
 * throw, and the tests fix which does which.
 */
using Sulvex.TextView;
using Sulvex.TextView.Markup;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using GachaGroup = Tolvane.DM.GachaGroup;
using GachaMovie = Wendrel.Structure.GachaMovie;
using GachaStory = Wendrel.Structure.GachaStory;

namespace Game.Tests.Shop.Gacha;

/// <summary>The group, draw and payment records built from wire groups over the sample master.</summary>
public sealed class GachaGroupTests : GachaTest
{
    /// <summary>
    /// A missing or zero limit leaves the wire's end, Now + 500. A limit of 86,400 counts from the
    /// group's start, 3,600 before Now, so the end is Now + 82,800: later than the wire's end, and
    /// still the one used.
    /// </summary>
    [Theory]
    [InlineData(null, 500)]
    [InlineData(0L, 500)]
    [InlineData(86_400L, 86_400 - 3600)]
    public void APerUserWindowEndsItsLengthAfterTheStartWhateverTheWireEnd(long? endLimit, long endAfterNow)
    {
        var wire = Group(1, Draw(11));
        wire.EndAt = Now + 500;
        wire.EndLimit = endLimit;
        Begin();

        Assert.Equal(Now + endAfterNow, new GachaGroup(wire).EndAt);
    }

    [Fact]
    public void AStepUpShowsOnlyItsCurrentStepsDrawAndCountsBonusOnlyFromIt()
    {
        var wire = Group(1, Draw(11), Draw(12), Draw(13));
        // Draws 11 and 13 can gain bonus points, but draw 12, the one of step 2, cannot. A group
        // that looked through the whole list would report a bonus at step 2 and fail here.
        wire.GachaList![0]!.CanGainBonusPoint = true;
        wire.GachaList![2]!.CanGainBonusPoint = true;
        wire.GachaStepup = Stepup(2, 1, isResetStep: false, 11, 12, 13);
        Begin(new UserModel { UserStatus = new UserStatus { Level = 1, GachaBonusPoint = 7 } });

        var group = new GachaGroup(wire);

        Assert.Equal([12], group.GachaList.Select(gacha => gacha.Id));
        Assert.False(group.IsBonus);
        // The player holds 7 points, yet the count is 0 while the shown draw gives no bonus.
        Assert.Equal(0, group.BonusCount);

        // Step 3 selects draw 13, so a second group built from the same wire reports the bonus and
        // the player's 7 points.
        wire.GachaStepup.Step = 3;
        var third = new GachaGroup(wire);
        Assert.True(third.IsBonus);
        Assert.Equal(7, third.BonusCount);
    }

    [Fact]
    public void ADrawCopiesItsWireFieldsAndAnEmptyIdolListStillAsksForAnIdol()
    {
        var wire = Draw(11, drawCount: 10, cost: 3000);
        // The list is present but has no entries, and the draw still reports IsSelectIdolConfirm.
        // Draw 12 below, left as Draw makes it, does not.
        wire.SelectIdolList = [];
        wire.OptionalCount = 1;
        wire.PlayCount = 4;
        wire.GachaDiscount = new Wendrel.Structure.GachaDiscount { DiscountType = GachaDiscountType.PerDay, Cost = 1500, IsEnabled = true };
        wire.GachaLimit = new Wendrel.Structure.GachaLimit { DayCount = 1, RemainingCount = 0 };
        Begin();

        var gacha = new Tolvane.DM.Gacha(wire);

        Assert.True(gacha.IsSelectIdolConfirm);
        Assert.Equal((10, 3000, 1, 4), (gacha.DrawCount, gacha.Cost, gacha.OptionalCount, gacha.PlayCount));
        Assert.Equal((GachaDiscountType.PerDay, 1500, true), (gacha.GachaDiscount!.DiscountType, gacha.GachaDiscount.Cost, gacha.GachaDiscount.IsEnabled));
        // TotalCount was not set on the wire and stays null, which keeps it distinct from a real 0
        // such as RemainingCount.
        Assert.Equal((1, (int?)null, 0), (gacha.GachaLimit!.DayCount, gacha.GachaLimit.TotalCount, gacha.GachaLimit.RemainingCount));
        Assert.False(new Tolvane.DM.Gacha(Draw(12)).IsSelectIdolConfirm);
        Assert.Null(new Tolvane.DM.Gacha(Draw(12)).GachaDiscount);
    }

    /// <summary>
    /// Both coin types carry no id and share one name and icon. For the other two the id picks the
    /// gacha point: 2 gives 無償チケット and 1 gives 有償ジュエル, though their inline tag is the same.
    /// </summary>
    [Theory]
    [InlineData(PayType.SnsCoin, null, "ジュエル", "<img src=\"Sprites/Inline/item/sns_coin_inline\"/>")]
    [InlineData(PayType.BillingSnsCoin, null, "ジュエル", "<img src=\"Sprites/Inline/item/sns_coin_inline\"/>")]
    [InlineData(PayType.GachaPoint, 2, "無償チケット", "<img src=\"Sprites/Inline/item/gacha_point_inline\"/>")]
    [InlineData(PayType.SubscriptionContinue, 1, "有償ジュエル", "<img src=\"Sprites/Inline/item/gacha_point_inline\"/>")]
    public void APaymentNamesItsCurrencyOrItsGachaPoint(PayType payType, int? payId, string name, string tag)
    {
        // No constructor opens the dictionaries in this class, so the test does it before the
        // payment is built.
        OpenDictionary("item");
        OpenDictionary("card");
        Begin();

        var pay = new Tolvane.DM.GachaPay(new Wendrel.Structure.GachaPay { PayType = payType, PayId = payId });

        Assert.Equal((name, tag), (pay.Name, pay.IconTag));
        // Unlike the inline tag, the asset path follows the id: it is the thumbnail of that row in
        // GachaPointMaster, or the coin's constant when there is no id.
        Assert.Equal(payId is { } id ? GachaPointMaster.Get(id)!.ThumbnailAssetPath : MConstant.SnsCoinThumbnailAssetPath, pay.IconAssetPath);
    }

    [Fact]
    public void APaymentOfAnotherShopOrWithoutItsGachaPointIsRefused()
    {
        Begin();

        // Two kinds of refusal are kept apart. A pay type the record does not handle throws
        // NotImplementedException, while a gacha point with no id, or with the id 99 that finds no
        // row, throws InvalidDataException.
        Assert.Throws<NotImplementedException>(() => new Tolvane.DM.GachaPay(new Wendrel.Structure.GachaPay { PayType = PayType.BailoutTicket }));
        Assert.Throws<InvalidDataException>(() => new Tolvane.DM.GachaPay(new Wendrel.Structure.GachaPay { PayType = PayType.GachaPoint }));
        Assert.Throws<InvalidDataException>(() => new Tolvane.DM.GachaPay(new Wendrel.Structure.GachaPay { PayType = PayType.GachaPoint, PayId = 99 }));
    }

    [Fact]
    public void ABailoutGroupCountsOnlyTheFreeTicketsOfItsKind()
    {
        var wire = Group(1, Draw(11));
        wire.IsBailout = true;
        wire.BailoutTicket = (int)BailoutShopProductCategory.LatterHalf;
        // The expected count is 3, the free amount of the matching row. Adding the other kind
        // would give 12, and adding GoogleAmount would give 8.
        var tickets = new Dictionary<int, UserGachaBailoutTicket?>
        {
            [1] = new() { BailoutTicket = (int)BailoutShopProductCategory.FormerHalf, FreeAmount = 9 },
            [2] = new() { BailoutTicket = (int)BailoutShopProductCategory.LatterHalf, FreeAmount = 3, GoogleAmount = 5 },
        };
        Begin(new UserModel { UserBailoutTicketById = tickets });

        var group = new GachaGroup(wire);

        Assert.Equal((BailoutShopProductCategory.LatterHalf, 3), (group.BailoutTicketType, group.BailoutTicketCount));

        // The player has no row of this kind, which counts as 0 tickets and does not throw, unlike
        // a missing guarantee row.
        wire.BailoutTicket = (int)BailoutShopProductCategory.Reserve;
        Assert.Equal(0, new GachaGroup(wire).BailoutTicketCount);
    }

    [Fact]
    public void AGuaranteeGroupReadsItsGaugeFromTheUsersRowAndFailsWithoutIt()
    {
        var wire = Group(4, Draw(41));
        // The guaranteed rarity list is what sets this wire apart from a plain group. The gauge
        // itself comes from the player's row: Amount 12 is the point and LimitCount 40 the
        // maximum.
        wire.GuaranteedGachaRarityList = [new GachaRarity { Rarity = CardRarity.UltraRare, Rate = "100%" }];
        Begin(new UserModel { UserGachaGuaranteedRarityById = new() { [4] = new UserGachaGuaranteedRarity { GachaGroupId = 4, Amount = 12, LimitCount = 40 } } });

        var group = new GachaGroup(wire);

        Assert.Equal((true, 12, 40), (group.IsGuarantee, group.GuaranteePoint, group.GuaranteePointMax));
        // The row is looked up by group id. The player has one for 4 and none for 5, so the same
        // wire now fails.
        wire.Id = 5;
        Assert.Throws<InvalidDataException>(() => new GachaGroup(wire));
    }

    [Fact]
    public void MoviesKeepTheirOrderAndACueOfNoNameHasNoSound()
    {
        var wire = Group(1, Draw(11));
        wire.GachaVisual!.GachaMovieList = [new GachaMovie { MovieAssetPath = "gacha/m1", IsLoop = true, SoundCue = "bgm_gacha" }, new GachaMovie { MovieAssetPath = "gacha/m2", SoundCue = "" }];
        Begin();

        var movies = new GachaGroup(wire).MovieAssets!;

        Assert.Equal(["gacha/m1", "gacha/m2"], movies.Select(movie => movie.MoviePath));
        Assert.Equal("bgm_gacha", movies[0].Sound?.CueName);
        Assert.Null(movies[1].Sound);
        // A group built without the movie list gives null and not an empty list, so readers of
        // MovieAssets must allow for null.
        Assert.Null(new GachaGroup(Group(2, Draw(21))).MovieAssets);
    }

    [Fact]
    public void AStoryWithoutAlignmentOrOutlineColourIsCentredAndOutlinedInOpaqueWhite()
    {
        // Neither Alignment nor FontOutlineColor is set here, so both expected values are the
        // record's own defaults.
        var story = new GachaTopDM.GachaStory(new GachaStory { Description = "text", BackgroundAssetPath = "bg", BannerAssetPath = "banner", IsFontOutline = true });

        Assert.Equal((TextHorizontalAlignment.Center, true, "text"), (story.Alignment, story.EnableFontOutline, story.ContentDetail));
        Assert.Equal(new RGBA(0xFFFFFFFFu), story.FontOutlineColor);

        // The eight hex digits are read in their written order, so "E65675FF" becomes 0xE65675FF
        // with the alpha last.
        var left = new GachaTopDM.GachaStory(new GachaStory { Alignment = TextHorizontalAlignment.Left, FontOutlineColor = "E65675FF" });
        Assert.Equal((TextHorizontalAlignment.Left, new RGBA(0xE65675FFu)), (left.Alignment, left.FontOutlineColor));
    }

    /// <summary>
    /// The three cards differ in attribute, which selects the star, shine or dream icon.
    /// </summary>
    [Theory]
    [InlineData(100001, "inline_element_star_l")]
    [InlineData(100005, "inline_element_shine_l")]
    [InlineData(100009, "inline_element_dream_l")]
    public void ACardLineNamesTheIdolWithItsAttributesIconAndKeepsTheRateText(int cardId, string icon)
    {
        Begin();
        var card = CardMaster.Get(cardId)!;

        var line = new GachaTopDM.GachaCard(card, new Wendrel.Structure.GachaCard { CardId = cardId, Rate = "0.750%" });

        Assert.Equal($"<{icon}/>{IdolMaster.Get(card.IdolId)!.Name} {card.Name}", line.CardName);
        // The rate stays text and is not parsed or rounded, so its trailing zero survives.
        Assert.Equal("0.750%", line.CardRate);
    }

    [Fact]
    public void ADropRateLineShowsTheNamesAndNotTheIconTag()
    {
        Begin();
        var card = CardMaster.Get(100005)!;

        // The card name holds a markup tag, so it is parsed as the text view would parse it. An
        // unknown or badly formed tag would show up as HasError.
        var source = new MarkupParser().ParseTextSource(new GachaTopDM.GachaCard(card, new Wendrel.Structure.GachaCard { CardId = card.Id }).CardName, TextLanguageType.Default);

        Assert.False(source.HasError, source.ErrorMessage);
        // Joining just the character runs leaves out the icon, so a tag that leaked into the
        // visible text would break the match.
        Assert.Equal($"{IdolMaster.Get(card.IdolId)!.Name} {card.Name}", string.Concat(source.TextRuns.OfType<TextCharacters>().Select(run => run.RawCharacters)));
    }
}
