namespace Sulvex.NovelKit;

/// <summary>Turns the branch of the open "if" block; the player handles it and never runs it.</summary>
public class AdvCommandElse : AdvCommandBase
{
    public AdvCommandElse(AdvCommandBase command)
        : base(command) => Become(CommandType.Else);

    public override int MinParameterCount => 1;

    public override int MaxParameterCount => 1;
}
