using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class DialogDM
{
    /// <summary>What a background-image dialog shows: a body text over a background picture, with a banner on top.</summary>
    public class BackgroundImageDialogContent(string? detail, string? bgPath, string? bannerPath, TextHorizontalAlignment alignment)
    {
        public string ContentDetail { get; set; } = detail ?? string.Empty;

        public string BackgroundPath { get; set; } = bgPath ?? string.Empty;

        public string BannerPath { get; set; } = bannerPath ?? string.Empty;

        public TextHorizontalAlignment Alignment { get; set; } = alignment;

        public bool EnableFontOutline { get; set; }

        public RGBA FontOutlineColor { get; set; }
    }
}
