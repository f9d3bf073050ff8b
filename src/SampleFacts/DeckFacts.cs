namespace SampleFacts;

/// <summary>The refusals of a deck name the server answers, as "category.key" text keys the content builder fills.</summary>
public static class DeckFacts
{
    /// <summary>The dictionary category of the deck screens' texts.</summary>
    public const string TextCategory = "deck";

    /// <summary>The key of a name that is empty or longer than the master allows.</summary>
    public const string NameLengthKey = "deck_name_error_length";

    /// <summary>The key of a name that holds a control character.</summary>
    public const string NameCharacterKey = "deck_name_error_character";
}
