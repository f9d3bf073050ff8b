namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>What a flower-stand event's home button shows and opens: the event and its home picture.</summary>
    public sealed class EventFlowerStandHomeEventButtonInfo(int id, string? bannerImagePath)
    {
        public int Id { get; } = id;

        /// <summary>The button's picture; the button shows only with one.</summary>
        public string? BannerImagePath { get; } = bannerImagePath;
    }
}
