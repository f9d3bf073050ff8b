/*
 * Runs the supporter selection step against a local server with seeded players. Each test calls
 * Ready first, which logs in and seeds the rivals, and then Open, which builds the step from the
 * scene template and waits for the server's offer. The tests then work the tabs or the reload
 * button and read the list, the stored focus or the requests the server received.
 */
using System.Text.Json.Nodes;
using Engine.Bundles;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using LocalServer.Endpoints.Social;
using LocalServer.Testing;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.LivePrepare;
using Wendrel;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live.Prepare;

/// <summary>The supporter step built from its scene's template over the local server's offer: the list, the tabs and the reload lock.</summary>
public sealed class LiveSupporterSelectTests : SampleMasterServerTest
{
    private const int Song = 1001;

    /// <summary>
    /// Set by Ready, so it is 0 until that has run.
    /// </summary>
    private int _me;

    [Fact]
    public void TheListShowsFriendsFirstAndEndsWithTheEntryWithoutASupporter()
    {
        var rivals = Ready(3);
        // The friend is the rival seeded last, so finding it at index 0 shows that the list is not
        // in seeding order.
        Server.Controls.SetFriendRelation(_me, rivals[2], FriendRelation.Friend);
        TnLocalStorage.LiveSupporterAttributeFocus = LiveSupporterSelectDM.FavoriteSaveValue;

        var select = Open();

        Assert.Equal(rivals[2], select.SupporterList[0]!.UserId);
        Assert.Null(select.SupporterList[^1]);
        var cells = select.ListView!.SceneObject.GetComponentsInChildren<LiveSupporterSelectCell>(false).ToList();
        Assert.Contains(cells, cell => cell.Supporter?.UserId == rivals[2] && cell.UserBasic!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAttributeTabListsTheSupportersOfItsAttributeAndIsRememberedAsTheFocus()
    {
        Ready(3);
        var select = Open();

        select.AttributeToggleGroup!.SetActive(3);
        Host.StepFrame();

        // OfType skips the closing null entry, which has no attribute to compare.
        Assert.All(select.SupporterList.OfType<LiveSupporterSelectDM.LiveSupporter>(), supporter => Assert.Equal(LiveAttribute.Attribute3, supporter.LiveAttribute));
        Assert.Null(select.SupporterList[^1]);
        Assert.Equal((int)LiveAttribute.Attribute3, TnLocalStorage.LiveSupporterAttributeFocus);
    }

    [Fact]
    public void AReloadLocksTheButtonForTenSecondsOfTheClockAndAsksForAnotherSet()
    {
        Ready(2);
        var select = Open();

        select.ReloadButton!.Execute(InputEventType.OnClick);
        // The first request came from Open, so the reload is the second one.
        WaitFor(() => Received("/live/fetchLiveSupporters").Count == 2 && !DMHttpApi.IsGuarded, "the reload");
        // 95 frames reach 9.5 s, still locked; six more reach 10.1 s, just past the limit.
        Step(9_500);
        var lockedBefore = !select.ReloadButton.IsEnableColor;
        Step(600);

        Assert.True(lockedBefore, "the button stays locked for ten seconds");
        Assert.True(select.ReloadButton.IsEnableColor, "the button unlocks after ten seconds");
        Assert.Contains("\"is_reset\":true", JsonNode.Parse(Signed.Payload(Received("/live/fetchLiveSupporters")[1].Body))!.ToJsonString(), StringComparison.Ordinal);
    }

    /// <summary>Moves the virtual clock on by the milliseconds in frames of 100 ms.</summary>
    private void Step(int milliseconds)
    {
        // A duration that is not a multiple of 100 is rounded up: 250 ms would take three frames.
        for (var elapsed = 0; elapsed < milliseconds; elapsed += 100)
        {
            Host.StepFrame(100);
        }
    }

    private List<int> Ready(int rivals)
    {
        _me = LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        OpenDictionaries(["item", "live", "card", "common"]);
        CardSceneContent.Install();
        return [.. Enumerable.Range(0, rivals).Select(_ => Server.Controls.SeedPlayer(new PlayerSeed()).UserId)];
    }

    /// <summary>The supporter step of the scene's template on a canvas of its own, loaded for the first song as the scene would.</summary>
    private LiveSupporterSelect Open()
    {
        // The whole scene is instantiated under an inactive parent, so only the supporter step,
        // moved to the canvas below, becomes active.
        var asleep = new Engine.SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = AssetLoader.Load<SceneObjectTemplate>(Tolvane.View.LivePrepare.EntryPoint.TemplatePath).Instantiate(asleep.Transform);
        // The search has to include inactive objects, because everything under the parent is
        // inactive.
        var select = scene.GetComponentInChildren<LiveSupporterSelect>(true)!;
        var canvas = new Engine.SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        select.SceneObject.SetParent(canvas);
        Host.StepFrame();
        select.SceneObject.SetActive(true);
        Host.StepFrame();
        var loaded = select.PreLoadAssets();
        // A null result means there is nothing to wait for.
        WaitFor(() => loaded is null || loaded.IsDone, "the entry template");
        var live = LiveMaster.Get(Song)!;
        select.Setup(LiveSupporterSelect.CreateSubSceneParameter(new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy)));
        var completer = select.LoadDM()!;
        var done = false;
        // The callback is attached before the task runs, so even an immediate completion is
        // noticed.
        completer.OnCompleted = () => done = true;
        completer.RunTask();
        // The wait also ends once Reactions counts a terminal, so it does not depend on completion
        // alone.
        WaitFor(() => done || Reactions.Terminals > 0, "the supporter offer");
        // OnLoad runs only after the wait for the offer, and two frames follow before a test reads
        // the list.
        select.OnLoad();
        Host.StepFrame();
        Host.StepFrame();
        return select;
    }
}
