namespace Sulvex.Tween;

/// <summary>The group alpha that fades a whole UI sub-tree, as the tweens read and write it.</summary>
/// <remarks>The UI layer's canvas group provides this.</remarks>
public interface ICanvasGroup
{
    float Alpha { get; set; }
}
