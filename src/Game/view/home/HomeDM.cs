using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The home's view of its server data: banners, the shop appeal icon and the sale popup.</summary>
/// <remarks>Until the home screen exists only the records the home state keeps are here.</remarks>
public static class HomeDM
{
    /// <summary>A banner of the home carousel.</summary>
    public interface IBanner
    {
        string? ImagePath { get; }

        BannerTransitionType TransitionType { get; }

        object? TransitionParameter { get; }
    }

    /// <summary>A home banner from the server.</summary>
    public sealed class Banner(string? imagePath, BannerTransitionType transitionType, string? transitionParameter) : IBanner
    {
        public string? ImagePath { get; } = imagePath;

        public BannerTransitionType TransitionType { get; } = transitionType;

        public object? TransitionParameter { get; } = transitionParameter;
    }

    /// <summary>The shop appeal icon of the home.</summary>
    public sealed class ShopIcon(string? imagePath, string? text, ProductCategory category)
    {
        public string? ImagePath { get; } = imagePath;

        public string? Text { get; } = text;

        public ProductCategory Category { get; } = category;
    }

    /// <summary>The sale popup: its message from the shop dictionary and the shop category it opens.</summary>
    public sealed class SaleInfo(SalePopup popup)
    {
        public string? Message { get; } = popup.Message is { } key ? LocaleDM.GetText("shop", key) : null;

        public ProductCategory Category { get; } = popup.Category;
    }
}
