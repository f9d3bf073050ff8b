using ContentBuilder.BuiltIn;
using Engine;
using Engine.Bundles;
using Game.Tests.Core;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Item;
using Tolvane.View.Graphic;

namespace Game.Tests.View.Widgets.Utility;

/// <summary>The built-in item thumbnail shows an item's amount, and the reward thumbnail builds on it.</summary>
public sealed class ItemThumbnailTests : CoreHostTest
{
    public ItemThumbnailTests() => BuiltInTemplates.Register(new ItemThumbnailFamily());

    [Theory]
    [InlineData(1200, true)]
    [InlineData(0, false)]
    public void TheThumbnailShowsTheAmountOfTheItemOrNone(int amount, bool shows)
    {
        var element = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath).Instantiate().GetComponent<ItemElement>()!;
        var item = new RewardItem("Coin", string.Empty, string.Empty, amount, string.Empty, null);

        element.ApplyItem(item);

        Assert.Same(item, element.Item);
        Assert.Equal(shows ? amount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture) : string.Empty, element.AmountText!.Text);
        Assert.True(element.AmountText.RectTransform.Rect.Height >= 22f);
        Assert.NotNull(element.Icon);
    }

    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f)]
    [InlineData("not a colour", 0f, 0f, 1f)]
    public void ARewardShowsItsItemAndDropRateAndAColourCodeRecoloursTheOutline(string colorCode, float r, float g, float b)
    {
        var placed = new SceneObject("Reward");
        placed.SetActive(false);
        var reward = placed.AddComponent<RewardItemThumbnail>();
        reward.ThumbnailContainer = new SceneObject("Container", placed).Transform;
        var label = new SceneObject("DropRate", placed);
        reward.DropRate = label.AddComponent<LocalizedText>();
        label.AddComponent<FullOutline>().EffectColor = Color.Blue;
        placed.SetActive(true);

        reward.Setup(new RewardItem("Gem", string.Empty, string.Empty, 3, string.Empty, null), "レア", colorCode);

        Assert.Same(reward.ThumbnailContainer, reward.Thumbnail!.Transform.Parent);
        Assert.Equal("3", reward.Thumbnail.AmountText!.Text);
        Assert.Equal("レア", reward.DropRate.Text);
        Assert.Equal(new Color(r, g, b), label.GetComponent<FullOutline>()!.EffectColor);
    }
}
