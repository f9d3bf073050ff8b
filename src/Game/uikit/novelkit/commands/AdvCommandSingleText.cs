namespace Sulvex.NovelKit;

/// <summary>Gathers the lines that follow into one backlog entry ("enable"), or logs the gathered entry ("disable").</summary>
public class AdvCommandSingleText : AdvCommandBase
{
    public const string Enable = "enable";
    public const string Disable = "disable";

    private readonly bool _isEnable;

    public AdvCommandSingleText(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        _isEnable = ReadSwitch(Param[1], otherwise: false);
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.UIManager.SetSingleTextMode(_isEnable);
        return true;
    }
}
