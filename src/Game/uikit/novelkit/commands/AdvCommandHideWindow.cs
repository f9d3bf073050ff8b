namespace Sulvex.NovelKit;

/// <summary>Hides the message window; it has no word of its own, so only a host's parser makes it.</summary>
public class AdvCommandHideWindow : AdvCommandBase
{
    public AdvCommandHideWindow(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.UIManager.HideWindow();
        return true;
    }
}
