namespace Sulvex.NovelKit;

/// <summary>A front or back fade in or out over a time, with an optional colour and "+".</summary>
public class AdvCommandFade : AdvCommandBase
{
    public AdvCommandFade(AdvCommandBase command)
        : base(command) => Become(CommandType.Fade);

    public override int MinParameterCount => 4;

    public override int MaxParameterCount => 6;
}
