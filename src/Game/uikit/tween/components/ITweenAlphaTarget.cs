namespace Sulvex.Components;

/// <summary>An alpha a tween component writes.</summary>
public interface ITweenAlphaTarget
{
    float Alpha { set; }
}
