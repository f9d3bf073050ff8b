namespace Wendrel;

/// <summary>Why a response body could not be decoded into its record.</summary>
public enum DecodingFailure
{
    /// <summary>A required key is absent.</summary>
    MissingKey,

    /// <summary>A required value, a number of a list or a map key is null, or a body is null where a record has members.</summary>
    NullValue,

    /// <summary>A value, list element or map key is not of the kind its member takes.</summary>
    WrongKind,

    /// <summary>The flat key-value list of a map has an odd length.</summary>
    OddMapList,
}
