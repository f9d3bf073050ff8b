namespace Tolvane.DM;

/// <summary>The home idol's suit, touch sounds and the love gauge's effect.</summary>
public static class HomeLive2DDM
{
    /// <summary>The love gauge's effect.</summary>
    public const string LoveGaugeEffectPath = "Effects/Home/Prefabs/04210300";

    /// <summary>A new suit of the favourite idol's card, its alternate not preferred.</summary>
    /// <exception cref="ArgumentException">No card table has the favourite card.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static Suit GetSuit() =>
        WendrelDM.Live2DDM.GetSuit((Wendrel.State.Inst ?? throw new InvalidOperationException("The home suit belongs to a logged-in user.")).FavoriteIdolCardId, false);

    /// <summary>The sound of an ordinary touch.</summary>
    public static SoundCueInfo CueInfoTapNormal => SoundDM.GetCueInfo(Dbapi.SoundEvent.HomeTapIdol);

    /// <summary>The sound of a touch that raised the idol's love.</summary>
    public static SoundCueInfo CueInfoTapAddLove => SoundDM.GetCueInfo(Dbapi.SoundEvent.HomeTapIdolEffect);
}
