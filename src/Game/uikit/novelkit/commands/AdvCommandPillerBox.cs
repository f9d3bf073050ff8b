namespace Sulvex.NovelKit;

/// <summary>Shows or hides the blinds at the sides.</summary>
public class AdvCommandPillerBox : AdvCommandBase
{
    public AdvCommandPillerBox(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 5;
}
