/*
 * Tests the dialog that chooses whether a live shows its movie, from stored values to stored
 * values. Storage holds a global flag and a list of live ids that deviate from it, and the tests
 * seed both before Open builds the dialog for live 2. They then move the switch, press a button
 * and compare the storage or the choice read back through LiveDeckSelectDM. The constructor opens
 * the dictionaries, logs in and installs the card scene content before a dialog opens.
 */
using ContentBuilder.Master;
using Sulvex.Components;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using static Tolvane.DM.LiveSelectDM;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Storage = Wendrel.TnLocalStorage;

namespace Game.Tests.Settings;

/// <summary>The deck select's movie dialog on its template: it starts at the live's stored choice, only Yes stores it, and the every-live change stores at once after its question.</summary>
public sealed class EffectSettingsDialogTests : SampleMasterServerTest
{
    /// <summary>
    /// The seeded lists refer to this id: ":2" contains this live, ":5:7" does not.
    /// </summary>
    private const int LiveInfoId = 2;

    public EffectSettingsDialogTests()
    {
        OpenDictionaries([LiveSample.DictionaryTag, "common", SystemSample.DictionaryTag, DialogSample.CommonTag]);
        LogInAs(new PlayerSeed());
        CardSceneContent.Install();
    }

    /// <summary>
    /// A listed live gets the opposite of the global flag: 1 with an empty list shows the movie, 1
    /// with ":2" hides it, and 0 with ":2" shows it.
    /// </summary>
    [Theory]
    [InlineData(1, "", true)]
    [InlineData(1, ":2", false)]
    [InlineData(0, ":2", true)]
    public void TheSwitchStartsAtTheLivesStoredChoiceAndStoresNothingUntilYes(int global, string listed, bool shows)
    {
        (Storage.LiveSettingShowMovie, Storage.LiveSettingShowMovieLiveInfoIds) = (global, listed);
        var item = Open();
        Assert.Equal((shows, shows), (item.ShowMovie, item.MovieToggle!.IsOn));
        Assert.Equal(Identifer().Live!.Name, item.MusicTitleText!.Text);

        item.MovieToggle.IsOn = !shows;
        // The switch has moved, but both stored values must still be the seeded ones.
        Assert.Equal((global, listed), (Storage.LiveSettingShowMovie, Storage.LiveSettingShowMovieLiveInfoIds));
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        Host.StepFrames(30);

        Assert.Null(DialogDriver.Top);
        // Read through the lookup rather than from the raw list, so the test holds whichever way
        // the flag and list express the choice.
        Assert.Equal(!shows, LiveDeckSelectDM.GetShowMovie(Identifer()));
    }

    [Fact]
    public void NoStoresNothing()
    {
        var item = Open();
        item.MovieToggle!.IsOn = false;

        Host.Press(DialogDriver.Top!, ButtonType.No);
        Host.StepFrames(30);

        // Null means never stored, which is stricter than finding the old choice unchanged.
        Assert.Equal((null, null), (Storage.LiveSettingShowMovie, Storage.LiveSettingShowMovieLiveInfoIds));
    }

    /// <summary>
    /// Starts with the global flag on and lives 5 and 7 as exceptions. Yes to the question turns
    /// the flag to 0 and drops both exceptions, so those lives follow the flag too.
    /// </summary>
    [Fact]
    public void AnEveryLiveChangeAsksThenStoresAtOnceEmptyingTheListAndTheDialogStays()
    {
        (Storage.LiveSettingShowMovie, Storage.LiveSettingShowMovieLiveInfoIds) = (1, ":5:7");
        var item = Open();
        item.MovieToggle!.IsOn = false;

        item.AllMovieButton!.Execute(InputEventType.OnClick);
        // The question now lies on top of the movie dialog, so it is kept in a variable for the
        // press that answers it.
        var question = DialogDriver.Top!;
        Host.Settle(question);
        // The text is chosen by the switch's unsaved position, here off, and not by the stored
        // flag.
        Assert.Equal(LiveDeckSelectDM.GetEffectConfirmDialogText(false), question.Message());
        Host.Press(question, ButtonType.Yes);
        Host.StepFrames(30);

        Assert.Equal((0, string.Empty), (Storage.LiveSettingShowMovie, Storage.LiveSettingShowMovieLiveInfoIds));
        // The same item on top proves that answering closed the question alone.
        Assert.Same(item, DialogDriver.Top!.ItemBase);

        // A later Yes keeps this live with every other.
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        Host.StepFrames(30);
        Assert.Equal((0, string.Empty), (Storage.LiveSettingShowMovie, Storage.LiveSettingShowMovieLiveInfoIds));
    }

    /// <summary>
    /// Builds the key of the live from master rows. First throws if the sample has no live for this
    /// id, so a broken sample fails here and not in the dialog.
    /// </summary>
    private static LiveIdentifer Identifer()
    {
        var live = LiveMaster.Select("WHERE live_info_id = ?", LiveInfoId).First();
        return new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy);
    }

    private EffectSettingsDialogItem Open()
    {
        var dialog = CommonDialog.Open(AssetPath.EffectSettingsDialogItemPath, EffectSettingsDialogItem.CreateParameter(Identifer()));
        Host.Settle(dialog);
        // One more frame after settling, before the item's switch and texts are read.
        Host.StepFrame();
        return (EffectSettingsDialogItem)dialog.ItemBase!;
    }
}
