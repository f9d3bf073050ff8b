namespace Engine.UI;

/// <summary>What the canvas groups and masks above a node do to it, as the walk enters the node.</summary>
/// <param name="Alpha">The groups' opacity.</param>
/// <param name="BlocksRaycasts">Whether the groups let its graphics block raycasts.</param>
/// <param name="MaskDepth">How many masks enclose it.</param>
internal readonly record struct WalkState(float Alpha, bool BlocksRaycasts, int MaskDepth)
{
    /// <summary>The state below <paramref name="group"/>, entered with this one.</summary>
    public WalkState Under(CanvasGroup group) => group.IgnoreParentGroups
        ? this with { Alpha = group.Alpha, BlocksRaycasts = group.BlocksRaycasts }
        : this with { Alpha = Alpha * group.Alpha, BlocksRaycasts = BlocksRaycasts && group.BlocksRaycasts };
}
