namespace Sulvex.NovelKit;

/// <summary>The host's parser: gets each ordinary line's command and returns the one to keep, or none to leave the line out.</summary>
public interface IAdvCustomCommandParser
{
    AdvCommandBase? Parse(AdvCommandBase commandBase);
}
