/*
 * Pins the asset path constants: how many there are of each kind, and the exact spelling of some.
 */
using System.Reflection;
using Tolvane;

namespace Game.Tests.Core;

public sealed class AssetPathTests
{
    /// <summary>
    /// Reflection picks up constants as well as static fields; the cast throws if a public static
    /// field of another type is added.
    /// </summary>
    private static readonly string[] Values = typeof(AssetPath).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (string)field.GetValue(null)!).ToArray();

    [Fact]
    public void TheCatalogueHoldsBuiltInTemplatesPackImagesAndOneMaterial()
    {
        // 281 prefabs, 8 textures and the one material make 290, so adding a path means raising
        // the total and its group's count.
        Assert.Equal(290, Values.Length);
        Assert.Equal(281, Values.Count(value => value.StartsWith("Default/Prefabs/", StringComparison.Ordinal)));
        Assert.Equal(8, Values.Count(value => value.StartsWith("Textures/", StringComparison.Ordinal)));
        Assert.Equal("System/Common/Materials/BlockStarAnimImage", AssetPath.SystemBackgroundMaterialPath);
    }

    [Fact]
    public void ValuesKeepTheirExactLetters()
    {
        // Paths are compared letter by letter, including unusual forms such as "Dialogitem",
        // "DialogITem" and "Coint"; tidying the spelling changes the path.
        Assert.Equal("Default/Prefabs/2DGUI/CardList/Dialogitem/DeckNameChangeDialogItem", AssetPath.DeckNameChangeDialogItem);
        Assert.Equal("Default/Prefabs/2DGUI/Common/ItemShop/ItemShopSuitTicketShortageDialogITem", AssetPath.ItemShopSuitTicketShortageDialogItemPath);
        Assert.Equal("Default/Prefabs/2DGUI/Card/SnsCointUseDialogItem", AssetPath.SnsCointUseDialogItemPath);
        Assert.Equal("Default/Prefabs/2DGUI/Common/Transition/TolvaneFadeTransition", AssetPath.DefaultTransitionPath);
        Assert.Equal("Default/Prefabs/2DGUI/Common/EventRanking/RewardItemCell", AssetPath.RankingRewardItemCellPath);
        Assert.Equal("Textures/UI/Event/ui_home_022", AssetPath.ValentineGiftInfoImagePath);
    }
}
