using ThaiUtils.UnitParser;

namespace ThaiUtils.Layout;

/// <summary>Lays out one Thai cluster longer than one code unit.</summary>
public interface IThaiLayoutBuilder
{
    TextUnit Build(string text, int textIndex, ThaiUnit unit, IReadOnlyList<CharacterType> characterTypes, int characterTypeIndex);
}
