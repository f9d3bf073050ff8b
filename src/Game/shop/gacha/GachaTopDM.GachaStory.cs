using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The story dialog of a group: centred and outlined in opaque white unless the wire says otherwise.</summary>
    public class GachaStory : DialogDM.BackgroundImageDialogContent
    {
        /// <exception cref="FormatException">The outline colour is not eight hexadecimal digits.</exception>
        public GachaStory(Wendrel.Structure.GachaStory story)
            : base(story?.Description, story?.BackgroundAssetPath, story?.BannerAssetPath, story?.Alignment ?? TextHorizontalAlignment.Center)
        {
            ArgumentNullException.ThrowIfNull(story);
            EnableFontOutline = story.IsFontOutline;
            FontOutlineColor = new RGBA(story.FontOutlineColor ?? "ffffffff");
        }
    }
}
