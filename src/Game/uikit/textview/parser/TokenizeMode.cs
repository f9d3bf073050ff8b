namespace Sulvex.TextView.ParserV2;

/// <summary>What the markup tokenizer is reading at the cursor.</summary>
public enum TokenizeMode
{
    Text = 0,
    CharacterReference = 1,
    Tag = 2,
    EndTag = 3,
    Attribute = 4,
    AttributeValue = 5,
}
