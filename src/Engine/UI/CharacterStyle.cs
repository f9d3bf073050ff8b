using Engine.Text;

namespace Engine.UI;

/// <summary>What a label's markup sets for one shown character; a zero size or no colour keeps the label's own.</summary>
internal readonly record struct CharacterStyle(int Size, FontStyle Style, Color32? Color);
