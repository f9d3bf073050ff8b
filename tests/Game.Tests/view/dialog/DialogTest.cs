using Engine.Events;
using Engine.Hosting;
using Game.Tests.Foundation;

namespace Game.Tests.View.Dialog;

/// <summary>A headless host at 60 frames a second with the game scheduler, an event system and the dialog templates.</summary>
public abstract class DialogTest : FoundationHostTest
{
    protected DialogTest()
        : base(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 })
    {
        Tolvane.Scheduler.Instance.EnsureCreation();

        // As the program does: the dialogs' rich-text labels write in the engine's font.
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.StepFrame();
    }
}
