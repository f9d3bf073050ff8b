using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveLogicDM;

namespace Tolvane.DM;

/// <summary>
/// Plans at a live's start which card and voice every cut-in of an unbroken combo shows, once per cut-in pattern:
/// cards by weight from the deck, voices by weight from the cut-in voice table, all from one seeded generator.
/// </summary>
/// <remarks>
/// Within a pattern two cut-ins in a row never show the same card unless the deck holds one card. In the second half
/// of a plan each pattern after the first repeats the card and voice of the pattern before it at the same number,
/// unless that would show its own previous card again. Main thread only; one chooser per live start.
/// </remarks>
public sealed class CardCutInRandom
{
    /// <summary>The voice of a cut-in for which no voice row fits.</summary>
    public const string NoVoiceCueName = "se_0000";

    private readonly List<(CardThumbnail Card, int Weight)> _cardWeights = [];
    private readonly List<VoiceLiveCutinMaster.Row> _voiceLiveCutinMaster;
    private readonly HashSet<int> _liveIdolIds;
    private readonly List<string> _chooseVoices = [];
    private readonly HashSet<string> _chosenVoiceSet = new(StringComparer.Ordinal);
    private readonly int _cutInLength;
    private readonly SeededRandom _random;

    /// <summary>Loads the cut-in voices and the song's singers; <paramref name="cutInLength"/> is the number of cut-ins per plan.</summary>
    public CardCutInRandom(int randomSeed, int liveInfoId, int cutInLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cutInLength);
        _random = new SeededRandom(randomSeed);
        _voiceLiveCutinMaster = [.. VoiceLiveCutinMaster.Select(string.Empty)];
        _liveIdolIds = [.. LiveIdolSetMaster.Select("WHERE live_info_id = ?", liveInfoId).Select(row => row.IdolId)];
        _cutInLength = cutInLength;
    }

    /// <summary>Adds a deck card with its draw weight; cards are drawn in the order added.</summary>
    /// <exception cref="ArgumentException">The same thumbnail object was added before.</exception>
    public void AddCard(CardThumbnail cardThumbnail, int weight)
    {
        ArgumentNullException.ThrowIfNull(cardThumbnail);
        if (_cardWeights.Exists(entry => ReferenceEquals(entry.Card, cardThumbnail)))
        {
            throw new ArgumentException($"The card of user card {cardThumbnail.UserCardId} was added to the cut-in chooser twice.", nameof(cardThumbnail));
        }

        _cardWeights.Add((cardThumbnail, weight));
    }

    /// <summary>One plan per cut-in pattern, each taking a cut-in number from 1 to the plan's length to its cut-in.</summary>
    /// <exception cref="InvalidOperationException">A card cannot be drawn (an empty deck), or a drawn card has no card row.</exception>
    /// <exception cref="ArgumentException">Two voice rows of one draw name the same cue.</exception>
    public Dictionary<int, CutInInfo>[] GetCutInInfo()
    {
        var patterns = MConstant.LiveCutInPattern;
        var plans = new Dictionary<int, CutInInfo>[patterns];
        var previous = new int[patterns];
        for (var j = 0; j < patterns; j++)
        {
            plans[j] = [];
            previous[j] = -1;
        }

        for (var i = 1; i <= _cutInLength; i++)
        {
            CardThumbnail? card = null;
            var voice = string.Empty;
            for (var j = 0; j < patterns; j++)
            {
                // Pattern 0 always draws, so a later pattern finds the card it may copy.
                if (j > 0 && i > _cutInLength / 2 && previous[j] != card!.UserCardId)
                {
                    previous[j] = card.UserCardId;
                }
                else
                {
                    card = ChooseCard(previous[j]);
                    previous[j] = card.UserCardId;
                    voice = ChooseCutInVoice(Candidates(card, i));
                }

                plans[j][i] = new CutInInfo(new CardInfo(card), SoundCueInfo.WendrelCreate(voice));
            }
        }

        return plans;
    }

    /// <summary>The voice cues picked so far, each once, in the order picked.</summary>
    public IReadOnlyList<string> GetCutInVoices() => _chooseVoices;

    private List<VoiceLiveCutinMaster.Row> Candidates(CardThumbnail card, int cutInNumber)
    {
        var row = CardMaster.Get(card.CardId)
            ?? throw new InvalidOperationException($"The cut-ins cannot be planned: the table m_card has no row for card {card.CardId}.");
        var singer = _liveIdolIds.Contains(row.IdolId);
        return _voiceLiveCutinMaster.FindAll(voice => voice.IdolId == row.IdolId
            && voice.MinCutinCount <= cutInNumber && cutInNumber <= voice.MaxCutinCount
            && row.Rarity >= voice.Rarity
            && (singer || !voice.SingerOnly));
    }

    private CardThumbnail ChooseCard(int prevUserCardId)
    {
        if (_cardWeights.Count == 1)
        {
            return _cardWeights[0].Card;
        }

        var total = 0;
        foreach (var (card, weight) in _cardWeights)
        {
            total += card.UserCardId != prevUserCardId ? weight : 0;
        }

        var r = total > 0 ? _random.Next(total) : 0;
        foreach (var (card, weight) in _cardWeights)
        {
            if (card.UserCardId == prevUserCardId)
            {
                continue;
            }

            r -= weight;
            if (r < 0)
            {
                return card;
            }
        }

        throw new InvalidOperationException($"No card can be drawn for a cut-in: the deck holds {_cardWeights.Count} cards and none with a weight but user card {prevUserCardId}.");
    }

    // The first entry at which the remainder falls below 0 is chosen, as in the card draw, so every voice comes
    // with the chance of its weight; a table whose weights are all 0 chooses none.
    private string ChooseCutInVoice(List<VoiceLiveCutinMaster.Row> candidates)
    {
        var table = Table(candidates.Where(row => !_chosenVoiceSet.Contains(row.CueName)));
        var sum = table.Sum(entry => entry.Weight);
        if (sum < 1)
        {
            table = Table(candidates);
            sum = table.Sum(entry => entry.Weight);
        }

        var r = sum > 0 ? _random.Next(sum) : 0;
        foreach (var (cueName, weight) in table)
        {
            r -= weight;
            if (r < 0)
            {
                if (_chosenVoiceSet.Add(cueName))
                {
                    _chooseVoices.Add(cueName);
                }

                return cueName;
            }
        }

        return NoVoiceCueName;
    }

    private static List<(string CueName, int Weight)> Table(IEnumerable<VoiceLiveCutinMaster.Row> rows)
    {
        var table = new List<(string CueName, int Weight)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (!names.Add(row.CueName))
            {
                throw new ArgumentException($"The cut-in voice table has two rows of the cue {row.CueName} for one draw.", nameof(rows));
            }

            table.Add((row.CueName, row.Weight));
        }

        return table;
    }
}
