namespace Engine.Rendering;

/// <summary>What a draw that passes the stencil test does to the stored value; the numbers are those materials store.</summary>
public enum StencilOp
{
    Keep = 0,
    Zero = 1,
    Replace = 2,
    IncrementSaturate = 3,
    DecrementSaturate = 4,
    Invert = 5,
    IncrementWrap = 6,
    DecrementWrap = 7,
}
