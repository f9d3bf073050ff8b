namespace Tolvane.DM.WendrelDM;

/// <summary>The card scene's idol: the model data of the idol of the player's favourite idol card, in the card mode.</summary>
public static class CardLive2DDM
{
    /// <summary>A new suit of the favourite card, its alternate preferred.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static Suit GetSuit() => Live2DDM.GetSuit(Card(), true);

    public static VoiceMotion GetWaitingVoiceMotion() => Live2DDM.GetWaitingVoiceMotion(Live2DDM.Mode.Card, Card());

    public static VoiceMotion GetCardTopVoiceMotion() => Live2DDM.GetCardTopVoiceMotion(Live2DDM.GetIdolId(Card()));

    /// <summary>The motion for the touched body parts.</summary>
    public static VoiceMotion GetTouchVoiceMotion(string[] partsNames) => Live2DDM.GetTouchVoiceMotion(Live2DDM.Mode.Card, Card(), partsNames, false);

    /// <summary>An idle motion for the wait that passed.</summary>
    public static VoiceMotion GetIdleVoiceMotion(float waitTime) => Live2DDM.GetIdleVoiceMotion(Live2DDM.Mode.Card, Card(), waitTime, false);

    /// <summary>The favourite idol's card; 0 while she has none chosen.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static int GetFavoriteIdolCardId() => Card();

    public static float GetNextIdleMototionWaitTime() => Live2DDM.GetNextIdleMototionWaitTime(Live2DDM.Mode.Card, Card());

    private static int Card() => (Wendrel.State.Inst ?? throw new InvalidOperationException("The card scene's idol belongs to a logged-in user.")).FavoriteIdolCardId;
}
