namespace Sulvex.NovelKit;

/// <summary>A command that names a definition asset.</summary>
public interface IAdvCommandDefinitionResource : IAdvCommandResource
{
    string DefinitionResource { get; }
}
