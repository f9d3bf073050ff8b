/*
 * Clears the text of whichever window is active when the command runs; with no active window it
 * does nothing and still returns true.
 */
namespace Sulvex.NovelKit;

/// <summary>Empties the active window.</summary>
public class AdvCommandClearText : AdvCommandBase
{
    public AdvCommandClearText(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.UIManager.WindowManager.ActiveWindow?.TextController.ClearText();
        return true;
    }
}
