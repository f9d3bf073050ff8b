using Engine;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM.Dbapi;
using Tolvane.View.Settings;
using static Tolvane.DM.LiveSelectDM;
using Storage = Wendrel.TnLocalStorage;

namespace Game.Tests.Settings;

/// <summary>The effect settings dialog shows the live's stored movie choice, and moving the switch stores nothing by itself.</summary>
public sealed class EffectSettingsDialogTests : SampleMasterServerTest
{
    [Theory]
    [InlineData(1, "", true)]
    [InlineData(1, ":2", false)]
    [InlineData(0, ":2", true)]
    public void TheSwitchStartsAtTheLivesStoredChoiceAndStoresNothingUntilYes(int global, string listed, bool shows)
    {
        OpenDictionaries(["live", "common"]);
        LogInAs(new PlayerSeed());
        (Storage.LiveSettingShowMovie, Storage.LiveSettingShowMovieLiveInfoIds) = (global, listed);
        var live = LiveMaster.Select("WHERE live_info_id = ?", 2).First();
        var identifer = new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(2)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy);
        var item = new SceneObject("EffectSettingsDialogItem").AddComponent<EffectSettingsDialogItem>();

        item.Setup(EffectSettingsDialogItem.CreateParameter(identifer));
        Assert.Equal(shows, item.ShowMovie);
        item.OnValueChangedMovieToggle(!shows);

        Assert.Equal(!shows, item.ShowMovie);
        Assert.Equal((global, listed), (Storage.LiveSettingShowMovie, Storage.LiveSettingShowMovieLiveInfoIds));
    }
}
