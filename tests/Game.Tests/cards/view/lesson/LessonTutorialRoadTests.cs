using System.Text.Json.Nodes;
using Engine;
using Engine.Scenes;
using Game.Tests.Title;
using Game.Tests.Title.Tutorial;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Effect;
using Tolvane.View.Tutorial;

namespace Game.Tests.Cards.View.Lesson;

/// <summary>
/// A new player past the tutorial live, at the main-play tutorial's draw, on the demo content: the title sends her to
/// the gacha, and the arrows lead through the free first draw, from its result through the home and the card top to
/// the lesson's base list, its first card, the first material, the execute button and both confirmations; after the
/// level-up's effect the lesson's result guide opens, and back on the home the tutorial is over.
/// </summary>
public sealed class LessonTutorialRoadTests : TitleRoadTest
{
    private const string DialogLayer = "ForefrontCanvas/Panel/Dialog/";
    private const int LessonItemId = 1;

    public LessonTutorialRoadTests()
        : base(PublishedDemo)
    {
        Tolvane.View.Gacha.EntryPoint.RegisterScene();
        Tolvane.View.Card.EntryPoint.RegisterScene();
    }

    private MainPlayGuideRoad Road => new(Host, RunUntilWithServer, () => RequestPaths);

    private static Tolvane.View.Card.EntryPoint Card => ComponentSearch.FindFirst<Tolvane.View.Card.EntryPoint>()!;

    [Fact]
    public void ANewPlayersLessonStepRunsFromTheGachaResultThroughBothConfirmationsToTheLessonsResultGuide()
    {
        SeedNewPlayerAtTheDraw();
        StartTitle();
        RunUntilWithServer(() => AnswerTheWayTo(SceneInfo.Gacha), "the gacha the title sends a player at the draw to");
        Assert.Equal(TutorialMainPlay.Gacha, TutorialMainPlayDM.GetCurrentGuideProgress());
        var road = Road;
        road.FollowGachaStep();
        Assert.Equal(TutorialMainPlay.Lesson, TutorialMainPlayDM.GetCurrentGuideProgress());
        road.FollowLessonStepToTheCardTop();
        Assert.Contains(GuideScene.MainPlayCardLevelUpResult, GuideSceneDM.GetUnreadGuides());

        var arrows = road.Arrows;
        arrows.Follow("the card top's lesson button", () => Find("CanvasContainer/UICanvas/Panel/Top/ButtonGrid/Lesson"));
        arrows.Follow("the base list's first card", () => Find(TutorialMainPlayGuide.LessonBaseCardButton));
        arrows.Follow("the lesson's first material", () => Find(TutorialMainPlayGuide.LessonMaterialButton));
        // The lesson item comes first in the list; the arrow's tap picks one of it.
        var picked = Card.CompoundLessonCardSelect!.Lesson!.Adaptors[0];
        RunUntilWithServer(() => picked.SelectedMark, "the first material picked");
        Assert.Equal((LessonItemId, 1), (picked.ValueObject.Item!.CardExpItemMasterId, picked.ValueObject.Amount));
        arrows.Follow("the lesson's execute button", () => Find(TutorialMainPlayGuide.LessonExecuteButton));
        arrows.Follow("the list's Yes", () => MainTutorialManager.FindObject(null, DialogLayer + "CommonDialog(Clone)/Buttons/Yes")?.SceneObject);
        arrows.Follow("the level-up's Yes", () => MainTutorialManager.FindObject(null, DialogLayer + Tolvane.View.Card.PowerupCardSelect.LevelupConfirmDialogName + "/Buttons/Yes")?.SceneObject);

        RunUntilWithServer(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: Tolvane.View.Card.PowerupEffect }, "the level-up's effect");
        Assert.True(UserDM.TutorialMainPlayCardLevelUp);
        Assert.Single(RequestPaths, path => path == "/card/levelUpCard");
        // The effect closes itself; the lesson's result guide follows it.
        RunUntilWithServer(() => TutorialManager.IsOpenTutorialDialog && DialogDriver.Top is { IdleState: true }, "the lesson's result guide");
        Host.ReadThrough(DialogDriver.Top!);
        RunUntilWithServer(() => !TutorialManager.IsOpenTutorialDialog && !SceneTransitionManager.Instance.IsTransition, "the result guide's close");

        Assert.DoesNotContain(GuideScene.MainPlayCardLevelUpResult, GuideSceneDM.GetUnreadGuides());
        Assert.Equal(TutorialMainPlay.Finished, TutorialMainPlayDM.GetCurrentGuideProgress());
        Assert.Equal("CompoundLessonCardSelect", Card.SubSceneController!.GetActiveSubScene()!.SceneObject.Name);

        // The steps done, the home's answer ends the tutorial.
        Assert.False(UserDM.IsTutorialMainPlayClear);
        Card.OnEscapeSceneEvent();
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.Home.Name && UserDM.IsTutorialMainPlayClear, "the home ending the tutorial");
        Assert.Empty(TitleReturns);
    }

    private static SceneObject? Find(string path) => MainTutorialManager.FindObject(Card.Transform, path)?.SceneObject;

    // Past the tutorial live, the first part's two episodes read and the main-play live cleared at rank A, which paid two
    // lesson items; the draw still to come.
    private void SeedNewPlayerAtTheDraw() => SeedDevicePlayer(
        new Dictionary<string, JsonNode?>
        {
            ["tutorial_step"] = (int)TutorialStep.Finished,
            ["terms_of_use_version"] = 1,
            ["favorite_idol_id"] = 1,
            ["name"] = "Newcomer",
        },
        [
            new StoredRow("user_story_main_part_by_id", 1, new JsonObject { ["new_episode_no"] = ShowcaseFacts.FirstPartEpisodes, ["read_episode_no"] = ShowcaseFacts.FirstPartEpisodes }),
            new StoredRow("user_live_difficulty_permanent_by_id", ShowcaseFacts.PlayedLiveDifficultyId, PlayerSeed.ClearedLive(ShowcaseFacts.PlayedLiveDifficultyId, 100000, 50)),
            new StoredRow("user_card_exp_item_by_id", LessonItemId, new JsonObject { ["card_exp_item_id"] = LessonItemId, ["amount"] = 2 }),
        ]);
}
