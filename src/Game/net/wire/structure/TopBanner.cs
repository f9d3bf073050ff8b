using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One home banner.</summary>
public sealed class TopBanner : IDeserializable
{
    /// <summary>Asset path of the banner image.</summary>
    public string? ImagePath { get; set; }

    /// <summary>What a tap opens (a URL, a notice dialog, a scene such as live select, event top, gacha, shop or a how-to guide).</summary>
    public BannerTransitionType TransitionType { get; set; }

    /// <summary>Argument of the transition: the URL for URL banners, otherwise a decimal id (notice, live, campaign or guide id) parsed by the client; may be absent.</summary>
    public string? TransitionParameter { get; set; }
}
