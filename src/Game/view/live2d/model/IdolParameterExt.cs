/*
 * Pushes the values held by IdolParameter objects to the runtime model in one pass, reading
 * nothing back.
 */
using Engine.CharacterModels;

namespace Tolvane.Cubism.Extends;

public static class IdolParameterExt
{
    /// <summary>Writes every parameter's value straight into the runtime's value array.</summary>
    public static void UpdateTo(this IdolParameter[] parameters, CharacterModel unmanagedModel)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(unmanagedModel);
        var values = unmanagedModel.ParameterValues;
        foreach (var parameter in parameters)
        {
            // The stored index picks the slot, so array order is free; values go in unclamped.
            values[parameter.UnmanagedIndex] = parameter.Value;
        }
    }
}
