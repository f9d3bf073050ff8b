namespace Sulvex.NovelKit;

/// <summary>A command that names a graphic asset.</summary>
public interface IAdvCommandGraphicResource : IAdvCommandResource
{
    string GraphicResource { get; }
}
