using Engine.Events;
using Engine.Hosting;
using Game.Tests.Foundation;
using Game.Tests.State;

namespace Game.Tests.View.Dialog;

/// <summary>A headless host at 60 frames a second with the game scheduler, an event system and the dialog templates; a master database folder when asked for.</summary>
public abstract class DialogTest : FoundationHostTest
{
    protected DialogTest()
        : this(withMaster: false)
    {
    }

    protected DialogTest(bool withMaster)
        : this(withMaster, rethrowCallbackExceptions: true)
    {
    }

    /// <summary>A host that, without <paramref name="rethrowCallbackExceptions"/>, lets an exception of a callback reach the game's handlers alone, as the program does.</summary>
    protected DialogTest(bool withMaster, bool rethrowCallbackExceptions)
        : base(Options(withMaster, out var db) with { RethrowCallbackExceptions = rethrowCallbackExceptions })
    {
        Db = db is null ? null : Hold(db).Use();
        Tolvane.Scheduler.Instance.EnsureCreation();

        // As the program does: the dialogs' rich-text labels write in the engine's font.
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.StepFrame();
    }

    /// <summary>The master database folder; none unless asked for.</summary>
    protected MasterDbFolder? Db { get; }

    private static HeadlessHostOptions Options(bool withMaster, out MasterDbFolder? db)
    {
        var options = new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 };
        if (!withMaster)
        {
            db = null;
            return options;
        }

        options = MasterDbFolder.HostOptions(out var made, options);
        db = made;
        return options;
    }
}
