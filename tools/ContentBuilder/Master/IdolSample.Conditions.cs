using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The voice-motion conditions of the idol sample: by occasion and stage, by card, by friendship, the two-idol combinations and the gift events.</summary>
public static partial class IdolSample
{
    /// <summary>The idol whose gift-scene greetings have priorities 5 and 2.</summary>
    public const int TwoGreetingIdolId = 1;

    /// <summary>The idol with two valentine reactions.</summary>
    public const int TwoValentineIdolId = 2;

    /// <summary>The card that imposes voice-motions of its own.</summary>
    public const int EnforcingCardId = StarterFacts.FirstCardMasterId;

    /// <summary>The first idol's talk with the second: three cuts, the first and second each leaving one idol out.</summary>
    public static string CombinationGroupId(int first, int second) => $"vcg_{ResourceName(first)}_{ResourceName(second)}";

    /// <summary>The id of an idol's condition row of the occasion at stage 1.</summary>
    public static int ConditionIdolId(int idolId, VoiceMotionConditionType type) => (idolId * 1000) + Array.IndexOf(Enum.GetValues<VoiceMotionConditionType>(), type) + 1;

    private static IEnumerable<MasterTable> ConditionTables()
    {
        var cards = Enumerable.Range(StarterFacts.FirstCardMasterId, 3).Select((card, k) => (Card: card, Idol: k + 1)).ToList();
        yield return new("m_voice_motion_condition_idol", MotionSchema.VoiceMotionConditionIdol, InKeyOrder(
        [
            .. IdolsById().SelectMany(pair => Enum.GetValues<VoiceMotionConditionType>().Select(type => new object?[]
            {
                ConditionIdolId(pair.Id, type), pair.Id, type, LineVoiceMotion(pair.Id, LineOf(type)), 1, 1,
            })),
            .. IdolsById().SelectMany(pair => new[] { "touch", "login", "birthday" }.Select((line, k) => new object?[]
            {
                (pair.Id * 1000) + 100 + k + 2, pair.Id, VoiceMotionConditionType.Idle, LineVoiceMotion(pair.Id, line), k + 2, k + 2,
            })),

            // Reaching stage 3 plays the love line kept under stage 2.
            .. IdolsById().Select(pair => new object?[] { (pair.Id * 1000) + 200, pair.Id, VoiceMotionConditionType.MoreLove, LineVoiceMotion(pair.Id, "login"), 1, 2 }),

            // The first idol has a second story-menu greeting from love stage 2.
            [1300, 1, VoiceMotionConditionType.StorySelect, LineVoiceMotion(1, "touch"), 1, 2],

            // The first idol walks up when her face is touched, and greets at three priorities all day.
            [1201, 1, VoiceMotionConditionType.Face, ApproachVoiceMotionId, 10, 1],
            [1202, 1, VoiceMotionConditionType.AllDay, LineVoiceMotion(1, "touch"), 3, 1],
            [1203, 1, VoiceMotionConditionType.AllDay, LineVoiceMotion(1, "birthday"), 2, 1],
        ]));
        yield return new("m_voice_motion_condition_card", MotionSchema.VoiceMotionConditionCard,
        [
            .. cards.SelectMany((card, n) => new[] { "idle", "touch", "login" }.Take(n == 0 ? 3 : 2).Select((line, k) => new object?[]
            {
                (card.Card * 10) + k + 1, card.Card, LineVoiceMotion(card.Idol, line), k + 1, k + 1,
            })),
        ]);
        yield return new("m_voice_motion_condition_card_enforcement", MotionSchema.VoiceMotionConditionCardEnforcement,
        [
            [1, EnforcingCardId, VoiceMotionConditionType.AllDay, LineVoiceMotion(1, "login"), 10],
            [2, EnforcingCardId, VoiceMotionConditionType.Idle, LineVoiceMotion(1, "idle"), 10],
            [3, EnforcingCardId, VoiceMotionConditionType.Face, LineVoiceMotion(1, "touch"), 10],
            [4, EnforcingCardId, VoiceMotionConditionType.Allbody, LineVoiceMotion(1, "touch"), 5],
        ]);
        yield return new("m_voice_motion_condition_friendship", MotionSchema.VoiceMotionConditionFriendship,
        [
            [1, 1, 2, LineVoiceMotion(1, "idle"), 1, 1],
            [2, 1, 2, LineVoiceMotion(1, "login"), 3, 2],
            [3, 2, 1, LineVoiceMotion(2, "idle"), 1, 1],
            [4, 3, 4, LineVoiceMotion(3, "login"), 2, 1],
        ]);
        yield return new("m_voice_motion_condition_combination", MotionSchema.VoiceMotionConditionCombination,
        [
            [1, 1, 2, CombinationGroupId(1, 2), 1, 1, 1, 1],
            [2, 3, 4, CombinationGroupId(3, 4), 3, 10, 10, 2],
        ]);
        yield return new("m_voice_motion_condition_combination_card", MotionSchema.VoiceMotionConditionCombinationCard,
        [
            [1, 1, 2, CombinationGroupId(1, 2), cards[0].Card, cards[1].Card, 1],
            [2, 3, 4, CombinationGroupId(3, 4), cards[2].Card, StarterFacts.FirstCardMasterId + 3, 1],
        ]);
        yield return new("m_voice_motion_combination_group", MotionSchema.VoiceMotionCombinationGroup, [.. CombinationCuts(1, 2), .. CombinationCuts(3, 4)]);
    }

    private static IEnumerable<MasterTable> GiftConditionTables()
    {
        yield return new("m_voice_motion_condition_gift_scene", MotionSchema.VoiceMotionConditionGiftScene, InKeyOrder(
        [
            .. IdolsById().Select(pair => new object?[] { (pair.Id * 10) + 1, pair.Id, LineVoiceMotion(pair.Id, "gift"), pair.Id == TwoGreetingIdolId ? 5 : 1 }),
            [(TwoGreetingIdolId * 10) + 2, TwoGreetingIdolId, LineVoiceMotion(TwoGreetingIdolId, "idle"), 2],
        ]));
        yield return new("m_voice_motion_condition_valentine_gift", MotionSchema.VoiceMotionConditionValentineGift, InKeyOrder(
        [
            .. IdolsById().Select(pair => new object?[] { (pair.Id * 10) + 1, pair.Id, LineVoiceMotion(pair.Id, "gift"), 5 }),
            [(TwoValentineIdolId * 10) + 2, TwoValentineIdolId, LineVoiceMotion(TwoValentineIdolId, "idle"), 1],
        ]));
        yield return new("m_voice_motion_condition_whiteday_gift", MotionSchema.VoiceMotionConditionWhitedayGift,
            [.. IdolsById().Select(pair => new object?[] { (pair.Id * 10) + 1, pair.Id, LineVoiceMotion(pair.Id, "gift"), 1 })]);
    }

    /// <summary>Three cuts half a second apart: the first idol alone, the second alone, then both.</summary>
    private static IEnumerable<object?[]> CombinationCuts(int first, int second)
    {
        var id = CombinationGroupId(first, second);
        yield return [id, 1, first, LineVoiceMotion(first, "idle"), second, string.Empty, 0];
        yield return [id, 2, first, string.Empty, second, LineVoiceMotion(second, "idle"), 500];
        yield return [id, 3, first, LineVoiceMotion(first, "login"), second, LineVoiceMotion(second, "login"), 1000];
    }

    /// <summary>The rows by their integer id, the order the table keeps them in.</summary>
    private static object?[][] InKeyOrder(IEnumerable<object?[]> rows) => [.. rows.OrderBy(row => (int)row[0]!)];

    private static string LineVoiceMotion(int idolId, string line) => $"vm_{ResourceName(idolId)}_{line}";

    /// <summary>The line an idol plays on the occasion: touches react, greetings greet, the birthday celebrates, everything else idles.</summary>
    private static string LineOf(VoiceMotionConditionType type) => type switch
    {
        >= VoiceMotionConditionType.Face and <= VoiceMotionConditionType.VerticalAllbody => "touch",
        VoiceMotionConditionType.UserBirthday => "birthday",
        VoiceMotionConditionType.ComeBack or VoiceMotionConditionType.LoginDays or VoiceMotionConditionType.FirstHome or VoiceMotionConditionType.IdolTop or VoiceMotionConditionType.StorySelect => "login",
        _ => "idle",
    };
}
