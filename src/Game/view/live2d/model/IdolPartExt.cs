/*
 * Pushes the opacities held by IdolPart objects to the runtime model, one way only.
 */
using Engine.CharacterModels;

namespace Tolvane.Cubism.Extends;

public static class IdolPartExt
{
    /// <summary>Writes every part's opacity straight into the runtime's opacity array.</summary>
    public static void UpdateTo(this IdolPart[] parts, CharacterModel unmanagedModel)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(unmanagedModel);
        var opacities = unmanagedModel.PartOpacities;
        foreach (var part in parts)
        {
            // Parts absent from the array keep their runtime opacity, and no range is enforced
            // here.
            opacities[part.UnmanagedIndex] = part.Value;
        }
    }
}
