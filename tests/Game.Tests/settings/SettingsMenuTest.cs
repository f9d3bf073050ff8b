/*
 * Brings a fresh player to the settings menu in the constructor, so a derived test starts with the
 * scene loaded and ready for clicks. Dictionaries, login and scene registration come before the
 * load, and a derived class passes in the further dictionaries its dialogs need. Tests then reach
 * buttons through Menu and open dialogs with OpenFrom, whose waits also serve the local server.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using SettingsEntryPoint = Tolvane.View.Settings.EntryPoint;
using SettingsMenu = Tolvane.View.Settings.Settings;

namespace Game.Tests.Settings;

/// <summary>The settings menu's scene loaded on the sample server for a fresh player; its dialogs open from its buttons.</summary>
public abstract class SettingsMenuTest : SampleMasterServerTest
{
    protected SettingsMenuTest(params string[] dictionaries)
    {
        OpenDictionaries(["settings", "common", SystemSample.DictionaryTag, DialogSample.CommonTag, .. dictionaries]);
        LogInAs(new PlayerSeed());
        CardSceneContent.Install();
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        SettingsEntryPoint.RegisterScene();
        Host.StepFrame();
        Intro.LoadIntroScene(SceneInfo.Settings);
        // The null checks let the wait run while the scene's objects don't exist yet; it ends only
        // when the menu is active and the transition is over.
        RunUntilWithServer(() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<SettingsEntryPoint>()?.SettingsView is { } menu && menu.SceneObject.ActiveInHierarchy && !SceneTransitionManager.Instance.IsTransition, "the settings menu");
    }

    protected static SettingsMenu Menu => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<SettingsEntryPoint>()!.SettingsView!;

    /// <summary>Clicks the menu's button and waits for its dialog to settle, one frame past its start.</summary>
    protected T OpenFrom<T>(SimpleButton? button)
        where T : CommonDialogItemBase
    {
        button!.Execute(InputEventType.OnClick);
        // A dialog of another type on top doesn't end this wait, so the cast below holds.
        RunUntilWithServer(() => DialogDriver.Top is { ItemBase: T } top && top.IdleState, typeof(T).Name);
        Host.StepFrame();
        return (T)DialogDriver.Top!.ItemBase!;
    }
}
