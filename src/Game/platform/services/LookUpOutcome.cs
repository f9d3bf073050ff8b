namespace Wendrel;

/// <summary>What a look-up's normal answer came to.</summary>
internal enum LookUpOutcome
{
    /// <summary>A game account is linked; it is kept with its common key.</summary>
    Linked,

    /// <summary>No game account is linked; what was kept before stays.</summary>
    NotLinked,

    /// <summary>The answer named an account with a malformed key; nothing is kept.</summary>
    Malformed,
}
