namespace SampleFacts;

/// <summary>The sample master's side stories: the first three card kinds and a few more have them, numbered by card and episode.</summary>
public static class SideStoryFacts
{
    /// <summary>The m_story_side id of a card kind's episode: the card's place among the first cards times 100 plus the episode.</summary>
    public static int Id(int cardMasterId, int episodeNo) => ((cardMasterId - StarterFacts.FirstCardMasterId + 1) * 100) + episodeNo;
}
