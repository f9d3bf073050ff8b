namespace Engine.Rendering;

/// <summary>How a stencil test compares the reference with the stored value; the numbers are those materials store.</summary>
public enum CompareFunction
{
    Disabled = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}
