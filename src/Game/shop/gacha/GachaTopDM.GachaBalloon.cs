using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>One speech balloon beside a draw button.</summary>
    public class GachaBalloon(GachaBalloonType balloonType, string text)
    {
        public GachaBalloonType BalloonType { get; set; } = balloonType;

        public string Text { get; set; } = text;
    }
}
