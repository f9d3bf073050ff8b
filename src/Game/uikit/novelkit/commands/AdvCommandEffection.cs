namespace Sulvex.NovelKit;

/// <summary>Switches the screen effect on a camera, or off.</summary>
public class AdvCommandEffection : AdvCommandBase
{
    public AdvCommandEffection(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 3;
}
