using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The model viewer's data: every idol and suit, and the suit chosen in the debug state.</summary>
/// <remarks>The release build's debug state keeps no chosen suit, so the operations on it have nothing to show there.</remarks>
public static class Live2DDebugDM
{
    /// <inheritdoc cref="IdolTopDM.GetFavoriteIdol"/>
    public static Idol GetFavoriteIdol() => IdolTopDM.GetFavoriteIdol();

    /// <summary>The suit chosen in the debug state; the home screen's suit is chosen first when none is.</summary>
    public static Suit? GetSuit()
    {
        var debug = DebugState;
        debug.MoeSuit ??= HomeLive2DDM.GetSuit();
        return debug.MoeSuit;
    }

    /// <summary>One idol per idol row, in table order.</summary>
    public static List<Idol> GetAllIdols() => [.. IdolMaster.Select(string.Empty).Select(static row => new Idol(row))];

    /// <summary>Every suit of the idol.</summary>
    public static List<Suit> GetAllSuits(Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        return [.. SuitMaster.Select("WHERE idol_id = ?", idol.IdolId).Select(static row => new Suit(row.Id))];
    }

    /// <summary>Chooses the suit in the debug state, then calls back.</summary>
    public static void ChangeSuit(Idol idol, Suit suit, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(idol);
        DebugState.MoeSuit = suit;
        callback?.Invoke();
    }

    /// <summary>The waiting voice-motion of the chosen suit's idol; null while no suit is chosen.</summary>
    public static VoiceMotion? GetWaitingVoiceMotion() => GetSuit() is { } suit ? Live2DDM.GetWaitingVoiceMotion(suit.IdolId) : null;

    /// <summary>The body motion that moves the chosen suit's idol back from the near position; null while no suit is chosen.</summary>
    public static Motion? GetMovingBackMotion() =>
        GetSuit() is { } suit && ApproachMotionMaster.Get(suit.IdolId) is { } approach
            ? new Motion(1, 0f, 0f, approach.BackMotionPath, false, false, MotionType.Body)
            : null;

    /// <summary>Remembers the voice-motion as the chosen one.</summary>
    public static void UpdateVoiceMotionId(VoiceMotion voiceMotion)
    {
        ArgumentNullException.ThrowIfNull(voiceMotion);
        State.ChosenVoiceMotionId = voiceMotion.Id;
    }

    private static Wendrel.DebugState DebugState => State.DebugState;

    private static Wendrel.StateObject State => Wendrel.State.Inst ?? throw new InvalidOperationException("The model viewer works for a logged-in user.");
}
