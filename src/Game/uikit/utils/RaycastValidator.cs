using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.UIControl;

/// <summary>A switch that stops the graphics of its object (and below) from catching pointers while it is off.</summary>
public class RaycastValidator : Component, IRaycastFilter
{
    private bool _isValid = true;

    public virtual bool IsValid
    {
        get => _isValid;
        set => _isValid = value;
    }

    /// <summary>An inactive validator lets every hit through.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => !IsActiveAndEnabled || IsValid;
}
