namespace Tolvane.DM;

/// <summary>The home idol's touch sounds and the love gauge's effect.</summary>
public static class HomeLive2DDM
{
    /// <summary>The love gauge's effect.</summary>
    public const string LoveGaugeEffectPath = "Effects/Home/Prefabs/04210300";

    /// <summary>The sound of an ordinary touch.</summary>
    public static SoundCueInfo CueInfoTapNormal => SoundDM.GetCueInfo(Dbapi.SoundEvent.HomeTapIdol);

    /// <summary>The sound of a touch that raised the idol's love.</summary>
    public static SoundCueInfo CueInfoTapAddLove => SoundDM.GetCueInfo(Dbapi.SoundEvent.HomeTapIdolEffect);
}
