namespace Mirrane;

/// <summary>The type of value a preferences write is about to store, for the one-type-per-key check.</summary>
public enum PlayerPrefsValueType
{
    Undefined = 0,
    IntValue = 1,
    FloatValue = 2,
    StringValue = 3,
}
