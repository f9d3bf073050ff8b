using Engine;

namespace Tolvane.View.Card;

/// <summary>An up or down mark beside a value that a swap raises or lowers; an unchanged value shows neither.</summary>
public sealed class SwapArrow : ViewBase
{
    public SceneObject? ArrowUp { get; set; }

    public SceneObject? ArrowDown { get; set; }

    public void ShowArrow(int before, int after)
    {
        ArrowUp?.SetActive(before < after);
        ArrowDown?.SetActive(after < before);
    }
}
