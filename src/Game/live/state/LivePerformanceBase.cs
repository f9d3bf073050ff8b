using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveLogicDM;

namespace Tolvane.DM;

/// <summary>The start data every live source gives, with the deck part they build alike: card infos and cut-in plans.</summary>
/// <remarks>Only the constructors of the sources write the values.</remarks>
public abstract class LivePerformanceBase : ILivePerformance
{
    protected LivePerformanceBase(LiveMaster.Row liveMaster, LiveInfoMaster.Row liveInfoMaster, LiveDifficultyMaster.Row liveDifficultyMaster, List<INoteInfo> noteInfoList)
    {
        ArgumentNullException.ThrowIfNull(liveMaster);
        ArgumentNullException.ThrowIfNull(liveInfoMaster);
        ArgumentNullException.ThrowIfNull(liveDifficultyMaster);
        ArgumentNullException.ThrowIfNull(noteInfoList);
        LiveMaster = liveMaster;
        LiveInfoMaster = liveInfoMaster;
        LiveDifficultyMaster = liveDifficultyMaster;
        NoteInfoList = noteInfoList;
    }

    public LiveMaster.Row LiveMaster { get; set; }

    public LiveInfoMaster.Row LiveInfoMaster { get; set; }

    public LiveDifficultyMaster.Row LiveDifficultyMaster { get; set; }

    public LiveCategory LiveCategory { get; set; } = LiveCategory.Permanent;

    public int? LiveRemainingPlayCount { get; set; }

    public int TransactionId { get; set; }

    public List<INoteInfo> NoteInfoList { get; set; }

    public ParamInfo ParamInfo { get; set; } = new(0);

    public LiveMConstantInfo MConstantInfo { get; set; } = new();

    public Deck SelectedDeck { get; set; } = null!; // each source sets it before its deck part

    public LiveSupporterSelectDM.LiveSupporter? LiveSupporter { get; set; }

    public int? SupporterLeaderSkillId { get; set; }

    public bool IsAuto { get; set; }

    public Dictionary<LiveScoreUpType, int> TapscoreDictionary { get; set; } = [];

    public int PoorToGreatCount { get; set; }

    public int PoorToPerfectCount { get; set; }

    public int BoostMagnification { get; set; }

    public int ComboBonusActivationCycle { get; set; }

    public CardInfo?[] DeckCards { get; set; } = [];

    public Dictionary<int, CutInInfo>[] CutInInfoGroup { get; set; } = [];

    public IReadOnlyList<string> CutInSounds { get; set; } = [];

    public int UIRandomSeed { get; set; }

    /// <summary>The card infos of the deck's filled slots, drawn for cut-ins with the leader weighing more once the deck holds three cards.</summary>
    protected void SetUpDeckCards()
    {
        var chooser = StartDeckPart();
        var filled = SelectedDeck.Cards.Count(slot => slot.CardThumbnail is not null);
        foreach (var slot in SelectedDeck.Cards)
        {
            // A recommended deck lists only its filled slots, so a card goes to its slot's place, not its list place.
            if (slot.CardThumbnail is { } thumbnail && slot.UserDeckCardIndexId is >= 1 and var number && number <= DeckCards.Length)
            {
                DeckCards[number - 1] = new CardInfo(thumbnail);
                chooser.AddCard(thumbnail, CardWeight(slot.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId, filled));
            }
        }

        FinishDeckPart(chooser);
    }

    /// <summary>The tutorial's built-in cards in the first slots, each as a level-1 placeholder.</summary>
    /// <exception cref="InvalidOperationException">The deck or the built-in card list is shorter than a deck's card count.</exception>
    protected void SetUpTutorialDeckCards()
    {
        var count = MConstant.MaxDeckCardNum;
        if (SelectedDeck.Cards.Count < count || Constant.TutorialCardIdList.Count < count)
        {
            throw new InvalidOperationException(
                $"The tutorial live needs {count} deck slots and cards, but the deck has {SelectedDeck.Cards.Count} slots and the built-in list {Constant.TutorialCardIdList.Count} cards.");
        }

        var chooser = StartDeckPart();
        for (var index = 0; index < count; index++)
        {
            DeckCards[index] = new CardInfo(new CardThumbnail(index + 1, Constant.TutorialCardIdList[index]));
            chooser.AddCard(new CardThumbnail(index + 1, Constant.TutorialCardIdList[index]), CardWeight(index == Constant.DeckLeaderCardIndexId - 1, count));
        }

        FinishDeckPart(chooser);
    }

    // The leader weighs as much as the other cards together less one of them: 12 against six times 3 in a full deck.
    private static int CardWeight(bool isLeader, int cardCount) => isLeader && cardCount > 2 ? (2 * cardCount) - 2 : 3;

    private CardCutInRandom StartDeckPart()
    {
        DeckCards = new CardInfo?[Math.Max(SelectedDeck.Cards.Count, MConstant.MaxDeckCardNum)];
        var seed = Wendrel.UIRandom.Range(1, int.MaxValue);
        if (Wendrel.State.Inst is { } state)
        {
            state.DebugState.LiveUIRandomSeed = seed;
        }

        var setting = LiveDifficultySettingMaster.Get(LiveDifficultyMaster.Difficulty)
            ?? throw new InvalidOperationException($"The live cannot start: the table m_live_difficulty_setting has no row for difficulty {LiveDifficultyMaster.Difficulty}.");
        ComboBonusActivationCycle = setting.ComboBonusActivationCycle;
        UIRandomSeed = seed;
        var cutInLength = ComboBonusActivationCycle == 0 ? 0 : NoteInfoList.Count / ComboBonusActivationCycle;
        return new CardCutInRandom(seed, LiveInfoMaster.Id, cutInLength);
    }

    private void FinishDeckPart(CardCutInRandom chooser)
    {
        CutInInfoGroup = chooser.GetCutInInfo();
        CutInSounds = chooser.GetCutInVoices();
    }
}
