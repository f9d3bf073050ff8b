using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

public static partial class CardSample
{
    /// <summary>The pieces that complete every kind for attributes 2 and 3.</summary>
    private static IEnumerable<object?[]> BoardAttributePieces()
    {
        ContentUnlockItemType[] kinds = [ContentUnlockItemType.Medium, ContentUnlockItemType.Large, ContentUnlockItemType.Special];
        ItemRarity[] rarities = [ItemRarity.Rare, ItemRarity.Premier, ItemRarity.Premier];
        foreach (var (attribute, first) in new[] { (LiveAttribute.Attribute2, 7), (LiveAttribute.Attribute3, 10) })
        {
            for (var k = 0; k < kinds.Length; k++)
            {
                yield return Piece(first + k, attribute, kinds[k], rarities[k]);
            }
        }
    }

    /// <summary>An idol piece for each idol on a board beyond the first two.</summary>
    private static IEnumerable<object?[]> BoardIdolPieces()
    {
        for (var idol = 3; idol <= 10; idol++)
        {
            yield return Piece(100 + idol, (LiveAttribute)(((idol - 1) % 3) + 1), ContentUnlockItemType.Idol, ItemRarity.Rare, idolId: idol);
        }
    }
}
