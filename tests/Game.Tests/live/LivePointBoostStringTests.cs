using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Live;

/// <summary>The deck select's cost line on the sample's first song on Easy: each boost's points, worded by whether the player holds them.</summary>
public sealed class LivePointBoostStringTests : LiveListTest
{
    private const int LiveId = 1001;

    public LivePointBoostStringTests() => OpenDictionary(LiveSample.DictionaryTag);

    /// <summary>Whether the player's points are full (else none are left), the boost, then whether the line says they fall short.</summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, false)]
    [InlineData(false, 0, true)]
    [InlineData(false, 2, true)]
    public void TheLineNamesTheBoostsPointsAndSaysWhenThePlayerLacksThem(bool full, int boost, bool lacking)
    {
        var state = Begin();
        state.UserModel!.UserStatus!.LivePointFullAt = full ? 0 : Now + (100000L * MConstant.LivePointRecoverlyAt);
        var song = Derive(LiveId, LiveCategory.Permanent);
        var identifier = new LiveSelectDM.LiveIdentifer(song, LiveCategory.Permanent, LiveDifficulty.Easy);
        var cost = (boost + 1) * song.Difficulties[LiveDifficulty.Easy].ConsumeLivePoint;
        var key = (lacking ? "ui_View_LivePrepare_LiveDeckSelect_9" : "ui_View_LivePrepare_LiveDeckSelect_8") + (LiveDeckSelectDM.IsOpenLiveLoop ? string.Empty : "_old");

        Assert.Equal(LocaleDM.GetText("live", key, cost), LiveDeckSelectDM.GetLivePointBoostString(identifier, boost));
        Assert.Contains(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), LiveDeckSelectDM.GetLivePointBoostString(identifier, boost), StringComparison.Ordinal);
    }

    [Fact]
    public void ABoostBeyondTheListIsRefused()
    {
        Begin();
        var identifier = new LiveSelectDM.LiveIdentifer(Derive(LiveId, LiveCategory.Permanent), LiveCategory.Permanent, LiveDifficulty.Easy);

        Assert.Throws<ArgumentOutOfRangeException>(() => LiveDeckSelectDM.GetLivePointBoostString(identifier, Constant.LivePointMagnificationList.Count));
    }
}
