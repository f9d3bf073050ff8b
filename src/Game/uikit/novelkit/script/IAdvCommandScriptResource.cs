namespace Sulvex.NovelKit;

/// <summary>A command that names a script asset.</summary>
public interface IAdvCommandScriptResource : IAdvCommandResource
{
    string ScriptResource { get; }
}
