/*
 * Checks how GetRewardUI turns an item type, id, grade, amount and bromide flag into the picture
 * shown for a reward. The constructor opens the sample master and its dictionaries in the test's
 * database folder, because the lookups read rows from there. Cards become thumbnails or bromides,
 * stickers become stickers, and the other sampled types become icons, while a missing id, row or
 * grade is expected to throw. The last test covers the effect paths a request carries by default.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.RewardEffectDM;

namespace Game.Tests.Popups.Reward;

/// <summary>The reward pictures over the builder's sample master.</summary>
public sealed class RewardEffectTests : MasterDbTest
{
    /// <summary>
    /// A card that exists in the sample master, so the fault cases that use it fail for their grade
    /// and not for their id.
    /// </summary>
    private const int CardId = SampleFacts.StarterFacts.FirstCardMasterId;

    public RewardEffectTests()
    {
        var content = MasterContent.Sample();
        TestMasterDatabase.Open(Db.Folder, content);
        foreach (var (tag, texts) in content.Dictionaries)
        {
            TestMasterDatabase.OpenDictionary(Db.Folder, tag, texts);
        }
    }

    /// <summary>
    /// Type, id and grade. The last row has neither id nor grade, showing that an icon item may
    /// lack both.
    /// </summary>
    public static TheoryData<ItemType, int?, int?> IconItems => new()
    {
        { ItemType.SelectableReward, SampleFacts.MissionFacts.PanelStepSelectableRewardId, null },
        { ItemType.GroupCard, CardSample.PicturedGroupId, 1 },
        { ItemType.SnsCoin, null, null },
    };

    /// <summary>
    /// Cards fail on a null id, a null grade or an unknown id; stickers on a null or unknown id.
    /// 999999 plays the id that has no row.
    /// </summary>
    public static TheoryData<ItemType, int?, int?> Faults => new()
    {
        { ItemType.Card, null, 1 },
        { ItemType.Card, CardId, null },
        { ItemType.Card, 999999, 1 },
        { ItemType.Sticker, null, null },
        { ItemType.Sticker, 999999, null },
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardShowsAsItsThumbnailOrItsBromideAtTheGradeGiven(bool bromide)
    {
        // Grade 3 goes in and 2 is expected in the model. The flag changes the wrapper type, while
        // the thumbnail inside stays the same.
        var reward = GetRewardUI(ItemType.Card, CardId, 3, 1, bromide);

        var card = bromide ? Assert.IsType<RewardBromideStyle>(reward).CardThumbnail : Assert.IsType<RewardCardThumbnail>(reward).CardThumbnail;
        var thumbnail = Assert.IsType<CardThumbnail>(card);

        // The model counts grades from 0.
        Assert.Equal((CardId, 2), (thumbnail.CardId, thumbnail.Grade));
    }

    /// <summary>
    /// The bromide flag is passed as true here, and the result is still a sticker.
    /// </summary>
    [Fact]
    public void AStickerShowsAsTheStickerItselfNotSelected()
    {
        var sticker = Assert.IsType<RewardSticker>(GetRewardUI(ItemType.Sticker, 2, null, 1, true)).Sticker;

        Assert.Equal((2, 0, false), (sticker.Id, sticker.UniqueId, sticker.IsSelected));
    }

    [Theory]
    [MemberData(nameof(IconItems))]
    public void AnyOtherItemShowsAsTheCataloguesIconWhateverTheBromideFlag(ItemType type, int? id, int? grade)
    {
        // The expected path comes from the item catalogue rather than a literal, so the sample
        // data can change without breaking the test.
        var expected = ItemDM.ToIItem(type, id, grade, 5).ThumbnailAssetPath;

        // Without this check, two empty paths would compare equal and the test would pass with no
        // icon at all.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, Assert.IsType<RewardIcon>(GetRewardUI(type, id, grade, 5, true)).RewardIconAssetPath);
        Assert.Equal(expected, Assert.IsType<RewardIcon>(GetRewardUI(type, id, grade, 5, false)).RewardIconAssetPath);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void ACardOrStickerWithoutItsIdRowOrGradeIsADataError(ItemType type, int? id, int? grade) =>
        Assert.Throws<KeyNotFoundException>(() => GetRewardUI(type, id, grade, 1, false));

    /// <summary>
    /// A null picture is allowed and kept as null; the effect paths are filled in without reference
    /// to it.
    /// </summary>
    [Fact]
    public void APlainRequestCarriesTheThreeStandardEffectsEvenWithoutAPicture()
    {
        var info = new RewardEffectInfo("got it", null);

        Assert.Equal(
            ("got it", (IRewardUI?)null, "Effects/Notice/Prefabs/05120100", "Effects/Notice/Prefabs/05110300", "Effects/Notice/Prefabs/05110301"),
            (info.Message, info.RewardUI, info.MainEffectAssetPath, info.UIEffectAssetPath, info.AuraEffectAssetPath));
    }
}
