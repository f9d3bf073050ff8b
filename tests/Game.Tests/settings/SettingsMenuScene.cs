using ContentBuilder.Master;
using Engine;
using Engine.Hosting;
using Game.Tests.Cards.View;
using Game.Tests.View.Dialog;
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

/// <summary>The settings menu's scene loaded on a test's host, as the intro loads it; its dialogs open from its buttons.</summary>
/// <param name="host">The test's host.</param>
/// <param name="runUntil">The test's wait that also serves the local server.</param>
internal sealed class SettingsMenuScene(HeadlessHost host, Action<Func<bool>, string> runUntil)
{
    /// <summary>The texts the menu and its dialogs show.</summary>
    public static readonly string[] Dictionaries = ["settings", "common", SystemSample.DictionaryTag, DialogSample.CommonTag];

    public static SettingsMenu Menu => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<SettingsEntryPoint>()!.SettingsView!;

    /// <summary>Loads the scene and waits until its menu shows, its curtain gone.</summary>
    public void Load()
    {
        CardSceneContent.Install();
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        SettingsEntryPoint.RegisterScene();
        host.StepFrame();
        Intro.LoadIntroScene(SceneInfo.Settings);
        runUntil(() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<SettingsEntryPoint>()?.SettingsView is { } menu && menu.SceneObject.ActiveInHierarchy && !SceneTransitionManager.Instance.IsTransition, "the settings menu");
    }

    /// <summary>Clicks the menu's button and waits for its dialog to settle, one frame past its start.</summary>
    public T Open<T>(SimpleButton? button)
        where T : CommonDialogItemBase
    {
        button!.Execute(InputEventType.OnClick);
        runUntil(() => DialogDriver.Top is { ItemBase: T } top && top.IdleState, typeof(T).Name);
        host.StepFrame();
        return (T)DialogDriver.Top!.ItemBase!;
    }
}
