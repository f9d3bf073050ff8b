namespace Tolvane.DM;

/// <summary>The side story a content board's side-story content opens, declared with the side stories so the boards name none of them.</summary>
public static class BoardSideStories
{
    extension(ContentBoardDM)
    {
        /// <summary>The episode a side-story content opens.</summary>
        /// <exception cref="InvalidDataException">The card has no such episode.</exception>
        public static StorySideParam GetStorySideParam(ContentBoardDM.SideStoryContent sideStoryContent)
        {
            ArgumentNullException.ThrowIfNull(sideStoryContent);
            return new StorySideParam(sideStoryContent.CardId, sideStoryContent.StoryNo);
        }

        /// <summary>The content's card with its side stories; none when it has no side story.</summary>
        public static StorySelectSideDM.SideStoryCard? GetSideStoryCard(ContentBoardDM.SideStoryContent sideStoryContent)
        {
            ArgumentNullException.ThrowIfNull(sideStoryContent);
            return StorySelectSideDM.GetSideStoryCard(sideStoryContent.CardId);
        }
    }
}
