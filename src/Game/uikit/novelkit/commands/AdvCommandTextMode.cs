namespace Sulvex.NovelKit;

/// <summary>Sets how new lines are placed in the window: by the mode's exact name or its number.</summary>
public class AdvCommandTextMode : AdvCommandBase
{
    private readonly AdvWindowManager.TextMode _mode;

    public AdvCommandTextMode(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        if (!Enum.TryParse(Param[1], false, out _mode) || !Enum.IsDefined(_mode))
        {
            Fail("テキストの表示モードの指定が不正です。");
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.UIManager.WindowManager.SetTextMode(_mode);
        return false;
    }
}
