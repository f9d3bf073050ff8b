using Engine.Bundles;
using Sulvex.Components;
using Tolvane.View.Tutorial;
using Tolvane.Loader;
using Tolvane.View.Gacha;
using GachaEntryPoint = Tolvane.View.Gacha.EntryPoint;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The main-play tutorial's gacha and lesson steps find their buttons on the gacha and card scenes' built-in templates:
/// the guide locks the screen until the object it names is there, so a name it cannot find leaves the player stuck.
/// </summary>
public sealed class GachaGuideTargetsTests : GachaTest
{
    private const string Panel = "CanvasContainer/UICanvas/Panel/";

    [Fact]
    public void TheFirstDrawButtonAndTheResultsBackButtonAreFoundByTheGuidesPaths()
    {
        var scene = Instantiate(GachaEntryPoint.TemplatePath);
        var top = scene.GetComponentsInChildren<GachaTop>(includeInactive: true).Single();
        var result = scene.GetComponentsInChildren<GachaResult>(includeInactive: true).Single();

        var draw = MainTutorialManager.FindObject(scene.Transform, Panel + "GachaTop/Footer/GachaButtonGroup/Gacha1");
        var back = MainTutorialManager.FindObject(scene.Transform, Panel + "GachaResult/GachaButtonGroup/BackButton");

        Assert.Same(top.DrawButtons![0].SceneObject, draw?.SceneObject);
        Assert.NotNull(draw!.SceneObject.GetComponent<ButtonBase>());
        Assert.Same(result.BackButton!.SceneObject, back?.SceneObject);
        Assert.NotNull(back!.SceneObject.GetComponent<ButtonBase>());
    }

    [Fact]
    public void TheCardTopsLessonButtonIsFoundByTheGuidesPathAmongTheTopsButtons()
    {
        var scene = Instantiate(Tolvane.View.Card.EntryPoint.TemplatePath);
        var top = scene.GetComponentsInChildren<Tolvane.View.Card.CardTop>(includeInactive: true).Single();

        var lesson = MainTutorialManager.FindObject(scene.Transform, Panel + "Top/ButtonGrid/Lesson");

        Assert.Same(top.PowerupButton!.SceneObject, lesson?.SceneObject);
        Tolvane.Extends.SimpleButton?[] buttons = [top.DeckEditButton, top.CardListButton, top.PowerupButton, top.LuckupButton, top.CrownChallengeButton, top.ContentBoardButton, top.MedalExchangeButton, top.HelpButton];
        Assert.All(buttons, button => Assert.Same(lesson!.SceneObject.Parent, button!.SceneObject.Parent));
    }

    /// <summary>An instance of the template, made with the template's root inactive.</summary>
    private static Engine.SceneObject Instantiate(string path)
    {
        var template = AssetLoader.Load<SceneObjectTemplate>(path);
        template.Root.Active = false;
        var scene = template.Instantiate();
        template.Root.Active = true;
        return scene;
    }
}
