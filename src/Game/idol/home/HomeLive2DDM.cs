using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The home idol's data: her card, suit, name and colour, the touch sounds, the lines of a voice and the voice-motions she plays on the home.</summary>
/// <remarks>Reads the client state and the master tables at every call and caches nothing. Main thread only.</remarks>
public static class HomeLive2DDM
{
    /// <summary>The love gauge's effect.</summary>
    public const string LoveGaugeEffectPath = "Effects/Home/Prefabs/04210300";

    /// <summary>The sound of an ordinary touch.</summary>
    public static SoundCueInfo CueInfoTapNormal => SoundDM.GetCueInfo(SoundEvent.HomeTapIdol);

    /// <summary>The sound of a touch that raised the idol's love.</summary>
    public static SoundCueInfo CueInfoTapAddLove => SoundDM.GetCueInfo(SoundEvent.HomeTapIdolEffect);

    /// <summary>Whether the main tutorial is still to be cleared.</summary>
    public static bool IsTutorial() => !UserDM.IsTutorialMainPlayClear;

    /// <summary>The favourite idol's card.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static int GetFavoriteIdolCardId() =>
        (Wendrel.State.Inst ?? throw new InvalidOperationException("The home card belongs to a logged-in user.")).FavoriteIdolCardId;

    /// <summary>A new suit of the favourite idol's card, its alternate not preferred.</summary>
    /// <exception cref="ArgumentException">No card table has the favourite card.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static Suit GetSuit() => GetSuit(GetFavoriteIdolCardId(), false);

    /// <inheritdoc cref="WendrelDM.Live2DDM.GetSuit"/>
    public static Suit GetSuit(int cardId, bool isPrioritizeAlternate) => WendrelDM.Live2DDM.GetSuit(cardId, isPrioritizeAlternate);

    /// <inheritdoc cref="WendrelDM.Live2DDM.GetSuitId"/>
    public static int GetSuitId(int cardId) => WendrelDM.Live2DDM.GetSuitId(cardId);

    /// <inheritdoc cref="WendrelDM.Live2DDM.GetSuitIdPrioritizeAlternate"/>
    public static int GetSuitIdPrioritizeAlternate(int cardId) => WendrelDM.Live2DDM.GetSuitIdPrioritizeAlternate(cardId);

    /// <summary>The favourite idol's theme colour; white, logged, when the idol has no row.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    /// <exception cref="FormatException">The row's colour is not hexadecimal.</exception>
    public static RGBA GetIdolColor() => FavoriteRow() is { } row ? new RGBA(row.ThemeColor) : new RGBA(HomeDM.MissingIdolColor);

    /// <summary>The favourite idol's short name; empty, logged, when the idol has no row.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static string GetIdolName() => FavoriteRow()?.Name ?? string.Empty;

    /// <summary>The lines of the voice with that cue; null when no voice-motion plays it or it has no lines.</summary>
    public static string? GetVoiceMessage(string cueName) =>
        VoiceMotionMaster.Select("WHERE path = ?", cueName).FirstOrDefault() is { } row ? VoiceMotionMessageMaster.Get(row.Id)?.Message : null;

    /// <summary>The idol's waiting voice-motion on the home.</summary>
    /// <exception cref="InvalidDataException">The idol has no row.</exception>
    public static VoiceMotion GetWaitingVoiceMotion(int idolId) => WendrelDM.Live2DDM.GetIdolWaitingVoiceMotion(WendrelDM.Live2DDM.Mode.Home, idolId);

    /// <summary>The body motion that walks the idol back from the near position; null, logged, when the idol has no approach row.</summary>
    public static Motion? GetMovingBackMotion(int idolId)
    {
        if (ApproachMotionMaster.Get(idolId) is not { } row)
        {
            TnLogger.Error(string.Create(CultureInfo.InvariantCulture, $"m_approach_motion has no row of idol {idolId}; she does not walk back."));
            return null;
        }

        return new Motion(1, 0f, 0f, row.BackMotionPath, false, false, MotionType.Body);
    }

    /// <summary>The card's own home greeting, else the card's ordinary home greeting.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion? GetLoginVoiceMotion(int cardId) =>
        WendrelDM.Live2DDM.GetLoginVoiceMotionByCardEnforcement(WendrelDM.Live2DDM.Mode.Home, cardId, false)
        ?? WendrelDM.Live2DDM.GetLoginVoiceMotion(WendrelDM.Live2DDM.Mode.Home, cardId, false);

    /// <summary>The greeting of the idol the gift is for.</summary>
    /// <exception cref="InvalidDataException">The idol has no gift greeting.</exception>
    public static VoiceMotion GetGiftLoginVoiceMotion() => WendrelDM.Live2DDM.GetGiftLoginVoiceMotion(GiveGiftDM.GetGiftIdolId());

    /// <summary>The reaction to a touch of the parts: the card's own, else the ordinary one; near lines are left out while she stands near.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion GetTouchVoiceMotion(int cardId, string[] partsNames, bool isVerticalMode, bool inNearPosition)
    {
        var mode = ModeOf(isVerticalMode);
        return WendrelDM.Live2DDM.GetTouchVoiceMotionByCardEnforcement(mode, cardId, partsNames, inNearPosition)
            ?? WendrelDM.Live2DDM.GetTouchVoiceMotion(mode, cardId, partsNames, inNearPosition);
    }

    /// <summary>The chatter after <paramref name="waitTime"/> seconds alone: the card's own, else the ordinary one.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion GetIdleVoiceMotion(int cardId, float waitTime, bool isVerticalMode, bool inNearPosition)
    {
        var mode = ModeOf(isVerticalMode);
        return WendrelDM.Live2DDM.GetIdleVoiceMotionByCardEnforcement(mode, cardId, waitTime, inNearPosition)
            ?? WendrelDM.Live2DDM.GetIdleVoiceMotion(mode, cardId, waitTime, inNearPosition);
    }

    /// <summary>Whole seconds until the next chatter.</summary>
    public static float GetNextIdleMototionWaitTime(int cardId, bool isVerticalMode) =>
        WendrelDM.Live2DDM.GetNextIdleMototionWaitTime(ModeOf(isVerticalMode), cardId);

    private static WendrelDM.Live2DDM.Mode ModeOf(bool isVerticalMode) =>
        isVerticalMode ? WendrelDM.Live2DDM.Mode.HomeVertical : WendrelDM.Live2DDM.Mode.Home;

    private static IdolMaster.Row? FavoriteRow()
    {
        var idolId = HomeDM.HomeIdolId;
        var row = IdolMaster.Get(idolId);
        if (row is null)
        {
            TnLogger.Error(string.Create(CultureInfo.InvariantCulture, $"m_idol has no row of the favourite idol {idolId}."));
        }

        return row;
    }
}
