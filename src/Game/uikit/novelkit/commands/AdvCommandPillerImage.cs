namespace Sulvex.NovelKit;

/// <summary>Shows or hides the blinds at the sides with an image.</summary>
public class AdvCommandPillerImage : AdvCommandBase
{
    public AdvCommandPillerImage(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 6;
}
