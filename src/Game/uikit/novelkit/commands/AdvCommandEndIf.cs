namespace Sulvex.NovelKit;

/// <summary>Closes the "if" block; the player handles it and never runs it.</summary>
public class AdvCommandEndIf : AdvCommandBase
{
    public AdvCommandEndIf(AdvCommandBase command)
        : base(command) => Become(CommandType.EndIf);

    public override int MinParameterCount => 1;

    public override int MaxParameterCount => 1;
}
