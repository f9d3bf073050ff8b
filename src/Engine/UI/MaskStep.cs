namespace Engine.UI;

/// <summary>What a drawn graphic does to the stencil of nested masks.</summary>
internal enum MaskStep
{
    /// <summary>Drawn where the masks above it let it through.</summary>
    None,

    /// <summary>A mask's graphic: adds its shape to the stencil before the mask's children draw.</summary>
    Push,

    /// <summary>A mask's graphic again, after its children: takes its shape back out of the stencil.</summary>
    Pop,
}
