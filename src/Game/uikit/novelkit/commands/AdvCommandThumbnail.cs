namespace Sulvex.NovelKit;

/// <summary>Shows, hides or sets the thumbnail of the message window.</summary>
public class AdvCommandThumbnail : AdvCommandBase
{
    public AdvCommandThumbnail(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;
}
