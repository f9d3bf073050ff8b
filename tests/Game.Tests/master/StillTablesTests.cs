/*
 * Reads the still and gift event tables back through their readers and compares them with values
 * known from the sample. Each test calls Open first and then goes through a reader's Get, which
 * yields null for a missing key, or through Select with a tail. The theories take their cases from
 * IdolStills and Rewards, and Readers pairs table names with untyped readers.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The still and gift event tables: an idol's stills, the still totals that earn a reward and the gifts of each idol.</summary>
public sealed class StillTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// The casts unbox the key values by position, so a key must hold boxed ints in the order of
    /// Get's parameters. The gift tables take two values, the event id first.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_still_image"] = new(key => StillImageMaster.Get((int)key[0]!), StillImageMaster.Select),
        ["m_still_image_acquisition_reward"] = new(key => StillImageAcquisitionRewardMaster.Get((int)key[0]!), StillImageAcquisitionRewardMaster.Select),
        ["m_gift_event_valentine_idol"] = new(key => GiftEventValentineIdolMaster.Get((int)key[0]!, (int)key[1]!), GiftEventValentineIdolMaster.Select),
        ["m_gift_event_whiteday_idol"] = new(key => GiftEventWhitedayIdolMaster.Get((int)key[0]!, (int)key[1]!), GiftEventWhitedayIdolMaster.Select),
    };

    /// <summary>
    /// The idol one past IdolCount has no stills, so its empty array checks that an unmatched tail
    /// yields no rows rather than failing.
    /// </summary>
    public static TheoryData<int, int[]> IdolStills => new()
    {
        { 3, [31, 32] },
        { StarterFacts.IdolCount, [111, 112] },
        { StarterFacts.IdolCount + 1, [] },
    };

    [Theory]
    [MemberData(nameof(IdolStills))]
    public void AnIdolsStillsAreFoundByItsIdWrittenIntoTheTail(int idolId, int[] ids)
    {
        Open();

        var stills = StillImageMaster.Select(Tail("WHERE idol_id = {0}", idolId)).ToList();

        Assert.Equal(ids, stills.Select(still => still.Id));
        // D3 pads the idol id to three digits but leaves the still number as it is: idol 3's still
        // number 1 gives still/thumb_003_1.
        Assert.All(stills, still => Assert.Equal((idolId, $"still/thumb_{idolId:D3}_{still.Number}"), (still.IdolId, still.ThumbnailAssetPath)));
    }

    /// <summary>
    /// Totals 4 and one past twice the idol count have no reward row. The other rows vary which of
    /// id and grade are null, so both nullable columns are read with and without a value.
    /// </summary>
    public static TheoryData<int, ItemType?, int?, int?> Rewards => new()
    {
        { 1, ItemType.SnsCoin, null, null },
        { 4, null, null, null },
        { 5, ItemType.GachaPoint, 2, null },
        { 10, ItemType.Card, StarterFacts.FirstCardMasterId, 1 },
        { 2 * StarterFacts.IdolCount, ItemType.BackgroundImage, IdolSample.FirstPictureId, null },
        { (2 * StarterFacts.IdolCount) + 1, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void OnlyATotalWithARewardRowEarnsItsReward(int total, ItemType? type, int? id, int? grade)
    {
        Open();

        var reward = StillImageAcquisitionRewardMaster.Get(total);

        // A missing row turns into three nulls through the null-conditional reads, which is how
        // the cases without a reward match. A row that exists still differs by its item type.
        Assert.Equal((type, id, grade), (reward?.ItemType, reward?.ItemId, reward?.ItemGrade));
    }

    [Fact]
    public void EveryIdolHasAValentineGiftAndAWhiteDayReturnInTheEventOnly()
    {
        Open();

        var gift = GiftEventValentineIdolMaster.Get(IdolSample.GiftEventId, 2)!;
        var coins = GiftEventWhitedayIdolMaster.Get(IdolSample.GiftEventId, 1)!;
        var item = GiftEventWhitedayIdolMaster.Get(IdolSample.GiftEventId, 2)!;

        Assert.Equal((202, "gift/valentine_002", "gift/valentine_recieve_002"), (gift.GiftCollectItemId, gift.GiftImageAssetPath, gift.GiftRecieveImageAssetPath));
        Assert.Equal((null, ItemType.SnsCoin, 100), (coins.ItemId, coins.ItemType, coins.ItemAmount));
        Assert.Equal((IdolSample.WhiteDayReturnItemId, ItemType.Collect, 1), (item.ItemId, item.ItemType, item.ItemAmount));
        // One idol past the last, and one event past the sample's, show that both parts of the key
        // narrow the lookup.
        Assert.Null(GiftEventValentineIdolMaster.Get(IdolSample.GiftEventId, StarterFacts.IdolCount + 1));
        Assert.Null(GiftEventWhitedayIdolMaster.Get(IdolSample.GiftEventId + 1, 1));
    }
}
