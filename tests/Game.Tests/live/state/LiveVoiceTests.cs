/*
 * Checks which voice cues a live's Voice picks from a seed and a deck. Each test first makes its
 * table changes, then calls Open to write the master and log the user in, and only then builds the
 * deck through the local Deck helper, which turns user card ids into slots. Since user card n
 * belongs to idol n, the idol number inside a cue name shows which slot it was drawn for.
 */
using Tolvane.DM;
using Wendrel;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

public sealed class LiveVoiceTests : LiveStateTest
{
    [Fact]
    public void TheLeadersVoicesComeOnePerSceneAndTheSameForTheSameSeed()
    {
        Open();

        var voice = new LivePerformanceState.Voice(99, Deck(1, 2, 3, 4, 5, 6, 7));
        var again = new LivePerformanceState.Voice(99, Deck(1, 2, 3, 4, 5, 6, 7));

        string?[] cues = [voice.BeforeMusicVoice?.CueName, voice.PreFullComboVoice?.CueName, voice.FullComboVoice?.CueName, voice.PerfectFullComboVoice?.CueName, voice.ClearVoice?.CueName];
        string?[] againCues = [again.BeforeMusicVoice?.CueName, again.PreFullComboVoice?.CueName, again.FullComboVoice?.CueName, again.PerfectFullComboVoice?.CueName, again.ClearVoice?.CueName];
        Assert.Equal(cues.AsEnumerable(), againCues);
        // User card 4 sits in leader slot 4, hence vo_04 throughout. The last character is cut off
        // because it varies with the draw.
        Assert.Equal(["vo_04_10_", "vo_04_11_", "vo_04_12_", "vo_04_34_", "vo_04_13_"], cues.Select(cue => cue![..^1]));
        Assert.StartsWith("vo_04_14_", voice.GameOverVoice!.CueName, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutALeaderEveryDeckIdolsVoicesAreCandidates()
    {
        Open();

        // Sixty seeds give both idols ample chance to turn up; the first five characters keep just
        // the idol part, such as vo_03.
        var drawn = Enumerable.Range(1, 60).Select(seed => new LivePerformanceState.Voice(seed, Deck(3, 5, 3, 0)).ClearVoice!.CueName[..5]).ToHashSet();

        // Slots 1 and 3 hold idol 3's cards and slot 2 idol 5's; the fourth slot is empty.
        Assert.Equal(["vo_03", "vo_05"], drawn.Order());
    }

    [Fact]
    public void TheGameOverVoiceIsDrawnAtEachRead()
    {
        Open();
        var voice = new LivePerformanceState.Voice(5, Deck(1, 2, 3, 4));

        // One Voice is read forty times, so a cue fixed at construction would leave a single name
        // in the set.
        var reads = Enumerable.Range(0, 40).Select(_ => voice.GameOverVoice!.CueName).ToHashSet();

        Assert.Equal(["vo_04_14_1", "vo_04_14_2", "vo_04_14_3"], reads.Order());
    }

    [Fact]
    public void AnIdolWithoutVoicesLeavesEveryVoiceEmptyAndAShortDeckIsRefused()
    {
        // The rows must go before Open, which writes the tables as they stand.
        Tables["m_voice_condition_scene"] = Tables["m_voice_condition_scene"] with { Rows = [] };
        Open();

        var voice = new LivePerformanceState.Voice(5, Deck(1, 2, 3, 4));
        // Three slots are refused because slot 4 does not exist, whereas a fourth slot that is
        // merely empty is accepted.
        var error = Assert.Throws<ArgumentException>(() => new LivePerformanceState.Voice(5, Deck(1, 2, 3)));

        Assert.All(new[] { voice.BeforeMusicVoice, voice.PreFullComboVoice, voice.FullComboVoice, voice.PerfectFullComboVoice, voice.ClearVoice, voice.GameOverVoice }, Assert.Null);
        Assert.StartsWith("The live's voices need the leader slot 4, but the deck has 3 slots.", error.Message, StringComparison.Ordinal);
    }

    /// <summary>Card infos of the user cards by slot; 0 leaves the slot empty. User card n is a card of idol n.</summary>
    private static CardInfo?[] Deck(params int[] userCards) => [.. userCards.Select(id => id == 0 ? null : new CardInfo(new CardThumbnail(id)))];
}
