using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>The voice the deck says when it is shown.</summary>
    public static SoundCueInfo? GetChangeDeckVoice(Deck deck) => GetDeckVoice(deck, VoiceScene.LiveDeckChange);

    /// <summary>The voice the deck says when its live starts.</summary>
    public static SoundCueInfo? GetLiveStartVoice(Deck deck) => GetDeckVoice(deck, VoiceScene.LiveStart);

    /// <summary>A voice of the leader's idol for the scene, or of one of the deck's idols when the leader slot is empty.</summary>
    public static SoundCueInfo? GetDeckVoice(Deck deck, VoiceScene voiceScene)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var leader = deck.Cards.FirstOrDefault(card => card.UserDeckCardIndexId == DeckLeaderCardIndexId)?.CardThumbnail;
        if (leader is not null && CardMaster.Get(leader.CardId) is { } row)
        {
            return IdolVoiceDM.ChooseSoundCueInfo(voiceScene, row.IdolId);
        }

        var idols = deck.Cards.Select(card => card.CardThumbnail is { } thumbnail ? CardMaster.Get(thumbnail.CardId)?.IdolId : null).OfType<int>().ToHashSet();
        return IdolVoiceDM.ChooseSoundCueInfo(voiceScene, idols);
    }
}
