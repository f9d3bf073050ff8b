namespace Sulvex.NovelKit;

/// <summary>A script object drawn on a render layer of its own.</summary>
public interface IAdvObjectLayer
{
    int Layer { get; set; }
}
