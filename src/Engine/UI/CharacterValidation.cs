namespace Engine.UI;

/// <summary>Built-in rules for which characters an input field accepts.</summary>
public enum CharacterValidation
{
    None,

    /// <summary>Digits, with a minus sign only in front.</summary>
    Integer,

    /// <summary>Digits and one decimal point, with a minus sign only in front.</summary>
    Decimal,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,
}
