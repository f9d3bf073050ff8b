using System.Numerics;

namespace Products.Scripts.Components.Carousel;

/// <summary>The game's carousel transition: it can swallow the next move once.</summary>
public class BasicCarouselTransition : Sulvex.Components.BasicCarouselTransition
{
    /// <summary>When set, the next move is swallowed and the flag clears.</summary>
    public bool MoveContentBlockOnce { get; set; }

    public override void MoveContent(Vector3 to)
    {
        if (MoveContentBlockOnce)
        {
            MoveContentBlockOnce = false;
            return;
        }

        base.MoveContent(to);
    }
}
