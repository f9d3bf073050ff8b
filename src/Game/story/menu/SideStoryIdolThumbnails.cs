using Tolvane.DM;

namespace Tolvane.View.Common.Card;

/// <summary>The medium idol tile set up with a side-story menu's cell, declared with the side stories so the tile names none of them.</summary>
public static class SideStoryIdolThumbnails
{
    extension(IdolThumbnailMedium thumbnail)
    {
        /// <summary>Shows the side-story menu's idol with the unread mark when she has an unread story; the tap handler is kept, the clickability left as it is.</summary>
        /// <exception cref="ArgumentNullException">No cell.</exception>
        public void Setup(StorySelectSideDM.SideStoryIdol cell, Action<IIdol>? onClick)
        {
            ArgumentNullException.ThrowIfNull(cell);
            thumbnail.SetupSideStory(cell.Idol, cell.HasUnreadStory, onClick);
        }
    }
}
