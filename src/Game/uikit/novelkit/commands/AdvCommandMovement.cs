namespace Sulvex.NovelKit;

/// <summary>Keeps or ends a named movement.</summary>
public class AdvCommandMovement : AdvCommandBase
{
    public AdvCommandMovement(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 4;
}
