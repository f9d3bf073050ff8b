using Engine;
using Sulvex.Tween;

namespace Game.Tests.Tween;

/// <summary>Stands in for the UI layer's graphic.</summary>
public sealed class TestGraphic : Component, IUIGraphic
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>Stands in for the UI layer's canvas group.</summary>
public sealed class TestCanvasGroup : Component, ICanvasGroup
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>Stands in for a renderer with its own material.</summary>
public sealed class TestRenderer : Component, IMaterialRenderer
{
    public Color MaterialColor { get; set; } = Color.White;
}
