using Sulvex.Components;

namespace Sulvex.TextView;

/// <summary>Keeps colour changes of an enclosing group off an image object's alpha, which only its pool sets.</summary>
public sealed class InlineImageColorChangeFilter : GraphicComponentGroup
{
    public override bool IsInvalidControlAlpha => true;
}
