using System.Globalization;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveLogicDM;

namespace Wendrel;

public sealed partial class LivePerformanceState
{
    /// <summary>The idol voices of this live, chosen for the deck's leader idol, or for every deck idol without a leader.</summary>
    /// <remarks>The generator is seeded with the live's seed; the game-over voice draws from it at each read.</remarks>
    public sealed class Voice
    {
        private readonly SeededRandom _random;
        private VoiceConditionSceneMaster.Row[] _gameOverCandidates = [];

        /// <exception cref="ArgumentException">The deck has no leader slot.</exception>
        public Voice(int randomSeed, CardInfo?[] deckCards)
        {
            _random = new SeededRandom(randomSeed);
            SetUpCueInfo(deckCards);
        }

        public SoundCueInfo? BeforeMusicVoice { get; set; }

        public SoundCueInfo? PreFullComboVoice { get; set; }

        public SoundCueInfo? FullComboVoice { get; set; }

        public SoundCueInfo? PerfectFullComboVoice { get; set; }

        public SoundCueInfo? ClearVoice { get; set; }

        /// <summary>One of the game-over voices, drawn anew at each read; null when there is none.</summary>
        public SoundCueInfo? GameOverVoice => _gameOverCandidates.Length == 0
            ? null
            : SoundCueInfo.WendrelCreate(_gameOverCandidates[_random.Next(_gameOverCandidates.Length)].CueName);

        /// <summary>Chooses the five fixed voices and keeps the game-over candidates.</summary>
        /// <exception cref="ArgumentException">The deck has no leader slot.</exception>
        public void SetUpCueInfo(CardInfo?[] deckCards)
        {
            ArgumentNullException.ThrowIfNull(deckCards);
            if (deckCards.Length < Constant.DeckLeaderCardIndexId)
            {
                throw new ArgumentException($"The live's voices need the leader slot {Constant.DeckLeaderCardIndexId}, but the deck has {deckCards.Length} slots.", nameof(deckCards));
            }

            var rows = Rows(deckCards);
            List<VoiceConditionSceneMaster.Row> Of(VoiceScene scene) => rows.FindAll(row => row.SceneType == scene);

            _gameOverCandidates = [.. Of(VoiceScene.LiveGameOver)];
            BeforeMusicVoice = Draw(Of(VoiceScene.LiveBeforeMusic));
            PreFullComboVoice = Draw(Of(VoiceScene.LivePreFullCombo));
            FullComboVoice = Draw(Of(VoiceScene.LiveFullCombo));
            PerfectFullComboVoice = Draw(Of(VoiceScene.LivePerfectFullCombo));
            ClearVoice = Draw(Of(VoiceScene.LiveClear));
        }

        private static List<VoiceConditionSceneMaster.Row> Rows(CardInfo?[] deckCards)
        {
            if (deckCards[Constant.DeckLeaderCardIndexId - 1] is { } leader)
            {
                return [.. VoiceConditionSceneMaster.Select("WHERE idol_id = ?", leader.IdolId)];
            }

            var idolIds = deckCards.OfType<CardInfo>().Select(card => card.IdolId).Distinct()
                .Select(id => id.ToString(CultureInfo.InvariantCulture));
            return [.. VoiceConditionSceneMaster.Select($"WHERE idol_id IN ({string.Join(",", idolIds)})")];
        }

        private SoundCueInfo? Draw(List<VoiceConditionSceneMaster.Row> candidates) =>
            candidates.Count == 0 ? null : SoundCueInfo.WendrelCreate(candidates[_random.Next(candidates.Count)].CueName);
    }
}
