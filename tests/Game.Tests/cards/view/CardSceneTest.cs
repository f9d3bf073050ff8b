using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Intro;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;

namespace Game.Tests.Cards.View;

/// <summary>The card scene of the built-in template for the showcase player over the local server, opened on the card top.</summary>
public abstract class CardSceneTest : SampleMasterServerTest
{
    protected CardSceneTest()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        CardSceneContent.Install();
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        CardEntryPoint.RegisterScene();
        Host.StepFrame();
    }

    protected static CardEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<CardEntryPoint>()!;

    protected static string? ActiveScreen() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    /// <summary>Marks a screen's first-visit guides, whose pictures this content lacks, as read.</summary>
    protected static void SkipGuides(string screen) =>
        GuideSceneDM.SetAlreadyRead([.. (GuideSceneDM.GetSceneTutorialContents(screen, default, Constant.EventBannerDefaultId) ?? []).Select(page => page.Guide).Distinct()]);

    /// <summary>Opens the card scene and waits for the card top.</summary>
    protected void OpenCardTop()
    {
        Intro.LoadIntroScene(SceneInfo.Card);
        WaitForScreen("Top");
    }

    /// <summary>Runs until the screen named is shown and no transition runs.</summary>
    protected void WaitForScreen(string name) =>
        RunUntilWithServer(() => ActiveScreen() == name && !SceneTransitionManager.Instance.IsTransition, "the screen " + name);
}
