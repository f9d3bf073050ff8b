using Engine;

namespace Sulvex.NovelKit;

/// <summary>A script object with a colour.</summary>
public interface IAdvObjectColor
{
    Color Color { get; set; }
}
