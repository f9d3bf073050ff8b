namespace Wendrel.Structure;

/// <summary>The base of every user-model row.</summary>
public class BaseUserModelElement : IDeserializable
{
    /// <summary>A new row of the same kind with equal members.</summary>
    /// <remarks>Rows hold only numbers, bools, enumerations, optional values and strings, so the copy shares nothing that can change.</remarks>
    public virtual BaseUserModelElement Clone() => (BaseUserModelElement)MemberwiseClone();
}
