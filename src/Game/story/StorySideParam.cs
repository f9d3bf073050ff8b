using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A side-story episode of a card kind.</summary>
public sealed class StorySideParam : IStoryParam
{
    /// <exception cref="InvalidDataException">The card has no such side-story episode.</exception>
    public StorySideParam(int cardId, int episodeNo)
    {
        CardId = cardId;
        EpisodeNo = episodeNo;
        var row = StorySideMaster.Get(cardId, episodeNo) ?? throw MissingRow.Of("m_story_side", "card and episode", $"{cardId}, {episodeNo}");
        ScenarioPath = Constant.ScenarioScriptPathPrefix + row.FileName;
    }

    public int CardId { get; private set; }

    public int EpisodeNo { get; private set; }

    public string ScenarioPath { get; private set; }
}
