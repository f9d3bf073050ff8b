using Engine.Hosting;
using Engine.Scenes;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Tutorial;

namespace Game.Tests.Title.Tutorial;

/// <summary>
/// The main-play tutorial's gacha and lesson steps followed by their arrows on a headless host, as a new player takes
/// them: the free first draw through its animation to the result, then from the result through the home to the card
/// top's lesson button.
/// </summary>
/// <param name="host">The host the guide runs on.</param>
/// <param name="runUntil">Steps until the condition holds, failing with the description when it does not.</param>
/// <param name="requestPaths">The paths of the game requests the server received, in order.</param>
internal sealed class MainPlayGuideRoad(HeadlessHost host, Action<Func<bool>, string> runUntil, Func<List<string>> requestPaths)
{
    private const string GachaTopPath = "CanvasContainer/UICanvas/Panel/GachaTop/";

    public GuideArrows Arrows { get; } = new(host, runUntil);

    private static Tolvane.View.Gacha.EntryPoint Gacha => ComponentSearch.FindFirst<Tolvane.View.Gacha.EntryPoint>()!;

    private static string ActiveSceneName => Engine.Scenes.SceneManager.ActiveScene.Name;

    /// <summary>
    /// The gacha step's arrows on the first draw button and the confirmation's Yes; the draw is the free first draw,
    /// the group the server lists first for a player at the tutorial's draw, which the new player can pay; the
    /// animation touched and skipped as a player would, to the result's cards.
    /// </summary>
    public void FollowGachaStep()
    {
        runUntil(() => MainTutorialManager.Instance is { IsPlaying: true } guide && guide.SubScene == SubSceneInfo.GachaTop, "the gacha step's guide");
        Assert.Equal(SampleFacts.GachaFacts.FreeOnceGroupId, Gacha.Top!.SelectedGroup!.Id);
        var first = Gacha.Top.DrawButtons[0].GachaDrawInfo!;
        var coins = ShopDM.FreeSnsCoin + ShopDM.BillingSnsCoin;
        Assert.True(first.IsDrawable && first.Cost <= coins, $"The new player cannot pay the first draw: {first.Cost} of {coins}.");
        Arrows.Follow("the first draw button", () => MainTutorialManager.FindObject(Gacha.Transform, GachaTopPath + "Footer/GachaButtonGroup/Gacha1")?.SceneObject);
        Arrows.Follow("the draw's Yes", () => MainTutorialManager.FindObject(null, "ForefrontCanvas/Panel/Dialog/CommonDialog(Clone)/Buttons/Yes")?.SceneObject);
        runUntil(() => Gacha.Animation!.TouchController?.TouchButton is { SceneObject.ActiveInHierarchy: true }, "the draw's animation");
        Assert.Equal(coins - first.Cost, ShopDM.FreeSnsCoin + ShopDM.BillingSnsCoin);
        TapThroughTheAnimation();
        Assert.Equal(Gacha.Top!.SelectedGroup!.GachaList[0].DrawCount, Gacha.Result!.Cards.Count);
        Assert.Single(requestPaths(), path => path == "/gacha/gachaDraw");
    }

    /// <summary>The lesson step's arrows: the result's back button, the global menu's card button, and on the card top its lesson button.</summary>
    public void FollowLessonStepToTheCardTop()
    {
        Arrows.Follow("the result's back button", () => MainTutorialManager.FindObject(Gacha.Transform, "CanvasContainer/UICanvas/Panel/GachaResult/GachaButtonGroup/BackButton")?.SceneObject);
        runUntil(() => ActiveSceneName == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition, "the home after the gacha");
        Arrows.Follow("the global menu's card button", () => MainTutorialManager.FindObject(null, "GlobalMenuCanvas/Panel/GlobalMenu/Menu/CardButton")?.SceneObject);
        runUntil(() => ActiveSceneName == SceneInfo.Card.Name && !SceneTransitionManager.Instance.IsTransition, "the card scene");
        var card = ComponentSearch.FindFirst<Tolvane.View.Card.EntryPoint>()!;
        Arrows.WaitForPointer("the card top's lesson button", () => MainTutorialManager.FindObject(card.Transform, "CanvasContainer/UICanvas/Panel/Top/ButtonGrid/Lesson")?.SceneObject);
        Assert.Same(card.CardTop!.PowerupButton!.SceneObject, MainTutorialManager.FindObject(card.Transform, "CanvasContainer/UICanvas/Panel/Top/ButtonGrid/Lesson")?.SceneObject);
    }

    /// <summary>Taps the animation on, twice a second, and its skip button once it shows, until the result shows its cards.</summary>
    private void TapThroughTheAnimation()
    {
        var frame = 0;
        runUntil(
            () =>
            {
                if (!SceneTransitionManager.Instance.IsTransition && Gacha.Result is { SceneObject.ActiveInHierarchy: true, Cards.Count: > 0 })
                {
                    return true;
                }

                if (Gacha.Animation!.TouchController is { } touch && frame++ % 30 == 0)
                {
                    var button = touch.SkipButton is { SceneObject.ActiveInHierarchy: true } skip ? skip : touch.TouchButton;
                    if (button is { SceneObject.ActiveInHierarchy: true })
                    {
                        button.Execute(Sulvex.Components.InputEventType.OnClick);
                    }
                }

                return false;
            },
            "the draw's result");
    }
}
