/*
 * Builds stickers straight from master rows, without server or views, and checks what the
 * constructors derive from them. Row supplies the master row, from the opened sample master or
 * made up for an id it lacks. One constructor finds the battle by the sticker itself, the other is
 * given the battle row, which lets a test choose the battle number freely.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Idol.Sticker;

/// <summary>Stickers built over the builder's sample master, whose stickers 2 and 3 come from the battles 1 and 2 and sticker 4 from a later battle.</summary>
public sealed class StickerModelTests : MasterDbTest
{
    /// <summary>
    /// Meant to have no master row, so Row falls back to its made-up one and the sticker's type
    /// becomes Other.
    /// </summary>
    private const int Unlisted = 99;

    public StickerModelTests() => TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());

    public static TheoryData<int, StickerFilterCond, bool> Kinds => new()
    {
        { 2, StickerFilterCond.ScoreBattle, false },
        { 3, StickerFilterCond.ScoreBattle, false },
        { 4, StickerFilterCond.ScoreBattle, true },
        { Unlisted, StickerFilterCond.Other, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OnlyStickersOfBattlesAfterTheSecondHaveADecoration(int id, StickerFilterCond type, bool decorated)
    {
        var sticker = new Tolvane.DM.Sticker(Row(id), null, false);

        // Stickers 2 and 3 show that type and decoration are separate: both are ScoreBattle
        // stickers, yet their ExtraPart is null.
        Assert.Equal((id, type, decorated), (sticker.Id, sticker.Type, sticker.ExtraPart is not null));
    }

    [Fact]
    public void ALaterBattlesStickerTakesItsOwnPicturesAndAlignment()
    {
        var sticker = new Tolvane.DM.Sticker(Row(4), new UserSticker { Id = 40 }, true);

        var part = Assert.IsType<ScoreBattleExtraPart>(sticker.ExtraPart);
        Assert.Equal(
            ("sticker/title_own_0004", "sticker/rank_own_0004", "sticker/frame_own_0004", true, "Default/Prefabs/2DGUI/Sticker/StickerExtraPartScoreBattle"),
            (part.TitleImagePath, part.BattleRankImagePath, part.FrameImagePath, part.RightAlignment, part.PrefabPath));
        // UniqueId 40 comes from the user's row while IdolId and the paths come from the master,
        // so the two ids must not be mixed up.
        Assert.Equal((40, true, 4, "sticker/sticker_0004", Row(4).ReleasedAt), (sticker.UniqueId, sticker.IsSelected, sticker.IdolId, sticker.ThumbnailPath, sticker.ReleasedAt));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheBattleRowGivenDecidesTheDecoration(int battle, bool decorated)
    {
        // The same unlisted sticker is Other without this row; given it, the type is ScoreBattle
        // even for battles 1 and 2, and only battle 3 brings a decoration.
        var battleRow = new StickerEventScoreBattleMaster.Row(Unlisted, battle, EventScoreBattleRank.RankS, 1, false, "t", "r", "f");

        var sticker = new Tolvane.DM.Sticker(Row(Unlisted), battleRow, null, false);

        Assert.Equal((StickerFilterCond.ScoreBattle, decorated), (sticker.Type, sticker.ExtraPart is not null));
    }

    [Fact]
    public void StickersAreEqualByTheirMasterIdWhateverTheirOwnerRowAndSelection()
    {
        var mine = new Tolvane.DM.Sticker(Row(4), new UserSticker { Id = 1 }, true);
        var theirs = new Tolvane.DM.Sticker(Row(4), new UserSticker { Id = 2 }, false);
        var other = new Tolvane.DM.Sticker(Row(2), new UserSticker { Id = 1 }, true);

        Assert.True(mine.Equals(theirs));
        // Equal stickers need equal hash codes, or hash-based collections would treat them as
        // different.
        Assert.Equal(mine.GetHashCode(), theirs.GetHashCode());
        Assert.False(mine.Equals(other));
        Assert.False(mine.Equals(null));
    }

    private static StickerMaster.Row Row(int id) =>
        StickerMaster.Get(id) ?? new StickerMaster.Row(id, 1, "plain", null, default, "sticker/plain", null, null, null, null, null, 1234);
}
