using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card rarity that a query keeps.</summary>
public class CardRarityFilterCondition(CardRarity condition) : EnumFilterCondition<CardRarity>(condition)
{
}
