using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>A drawable's state at one corner of its keyform grid.</summary>
/// <param name="Positions">One position per vertex, in the space of the drawable's deformer (model space without one).</param>
/// <param name="Opacity">The drawable's own opacity, 0 to 1.</param>
/// <param name="DrawOrder">Where it draws among the model's drawables: lower first.</param>
public sealed record DrawableKeyform(Vector2[] Positions, float Opacity, int DrawOrder);
