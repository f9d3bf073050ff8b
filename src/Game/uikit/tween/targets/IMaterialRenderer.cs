using Engine;

namespace Sulvex.Tween;

/// <summary>A renderer whose own per-object material has a main colour.</summary>
/// <remarks>The drawing layer's renderers provide this.</remarks>
public interface IMaterialRenderer
{
    Color MaterialColor { get; set; }
}
