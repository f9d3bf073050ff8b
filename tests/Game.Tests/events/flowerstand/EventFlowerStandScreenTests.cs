using Engine;
using Game.Tests.View.Dialog;
using SampleFacts;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using FlowerStandEntryPoint = Tolvane.View.EventFlowerStand.EntryPoint;

namespace Game.Tests.Events.FlowerStand;

/// <summary>
/// The flower-stand scene from its template over loopback, opened from a bare home: the finished stand shows the chosen
/// accessory of its slot once every layer has loaded; leaving by the back button forgets the current event, while a
/// reload of the scene keeps it.
/// </summary>
public sealed class EventFlowerStandScreenTests : FlowerStandLoopbackTest
{
    private const int EventId = FlowerStandEventFacts.Id;

    private const int LaterEventId = 702;

    public EventFlowerStandScreenTests()
    {
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        OpenDictionary(ContentBuilder.Master.LiveSample.DictionaryTag);
        Game.Tests.View.Scene.LoopbackScenes.Prepare(FlowerStandEntryPoint.RegisterScene, SceneInfo.Home);
        Host.StepFrame();
    }

    private static FlowerStandEntryPoint Scene => SceneObject.Find(EntryPointBase.RootPath)!.GetComponent<FlowerStandEntryPoint>()!;

    private static string ActiveScene => Engine.Scenes.SceneManager.ActiveScene.Name;

    /// <summary>Accessory 3 with slot 2 empty: the stand shows slot 3's texture above its flowers.</summary>
    [Fact]
    public void TheFinishedStandShowsTheAccessoryOfItsSlotOnceEveryLayerLoaded()
    {
        Open();
        var stand = Scene.FlowerStandObj!;

        Assert.Equal(3, stand.ObjInfo!.AccessoryFlowerStandID);
        Assert.Equal((true, true), (stand.ObjInfo.IsMax, stand.ObjInfo.IsActiveFlower));
        Assert.True(stand.AccessoryFlowerStand!.SceneObject.ActiveSelf, "accessory");
        Assert.Equal(FlowerStandEventFacts.AccessoryPaths[2], stand.AccessoryFlowerStand.Texture!.Name);
        Assert.True(stand.MainFlowerStand!.SceneObject.ActiveSelf);
    }

    /// <summary>The back button leaves for the home and forgets the chosen event; a reload of the scene keeps it.</summary>
    [Theory]
    [InlineData(false, LaterEventId)]
    [InlineData(true, EventId)]
    public void LeavingForgetsTheChosenEventAndAReloadKeepsIt(bool reload, int currentAfter)
    {
        Open();

        if (reload)
        {
            Scene.SetFlowerStandOnReload();
            Transition.LoadScene(SceneInfo.Home, null);
        }
        else
        {
            Tolvane.View.Common.ViewUtility.TriggerButtonEvents(Scene.BackButton!.Button!, InputEventType.OnClick);
        }
        RunUntilHome();

        Assert.Equal(currentAfter, EventFlowerStandDM.GetFlowerStandEventId());
    }

    private void RunUntilHome() =>
        RunUntilWithServer(() => ActiveScene == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition, "the home");

    private static (string Key, System.Text.Json.Nodes.JsonNode Value)[] Pictures =>
        [("background_asset_path", FlowerStandEventFacts.BackgroundAssetPath), ("cake_max_effect_path", FlowerStandEventFacts.CakeMaxEffectPath), ("collect_item_id", FlowerStandEventFacts.CollectItemId)];

    // Two running events, the sample's older one chosen, the player's stand in it finished with accessory 3 and slot 2 empty.
    private void Open()
    {
        Enter(4, Stand(EventId, 4, 4, 3, 3), Stand(LaterEventId, 4, 4, 0));
        Deliver([
            Event(EventId, -300, values: [.. Pictures, ("accessory_path_1", FlowerStandEventFacts.AccessoryPaths[0]), ("accessory_path_3", FlowerStandEventFacts.AccessoryPaths[2])]),
            Event(LaterEventId, -200, values: Pictures)]);
        Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteFlowerStandPictures, ContentBuilder.Packs.DemoAssets.WriteItemPictures);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);
        Intro.LoadIntroScene(SceneInfo.Home);
        RunUntilHome();
        Transition.LoadScene(SceneInfo.EventFlowerStand, null);
        RunUntilWithServer(
            () => ActiveScene == SceneInfo.EventFlowerStand.Name && !SceneTransitionManager.Instance.IsTransition && Scene.FlowerStandObj is { ObjInfo: not null, SceneObject.ActiveInHierarchy: true },
            "the flower-stand top");
        Base.CloseAll();
        RunUntilWithServer(() => DialogDriver.TopDialog is null, "the guide closed");
    }
}
