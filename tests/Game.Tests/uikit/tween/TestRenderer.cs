using Engine;
using Sulvex.Tween;

namespace Game.Tests.Tween;

/// <summary>Stands in for a renderer with its own material.</summary>
public sealed class TestRenderer : Component, IMaterialRenderer
{
    public Color MaterialColor { get; set; } = Color.White;
}
