using System.Globalization;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    public static string GetMusicSelectTitle() => Text("ui_View_EventMap_MusicConfirmation_SceneTitle");

    public static string GetMusicSelectDetail() => Text("ui_View_EventMap_MusicConfirmation_SceneDetail");

    /// <summary>The balloon's format, "{0}" standing for the remaining-HP bonus.</summary>
    public static string GetRemainingHPBonusBalloonMessage() => Text("ui_View_EventMap_MusicConfirmation_RemainingLifeBonusBalloon_Message");

    /// <summary>A fresh label of the current live: the EX label on the EX stage, else the label of its set-list place.</summary>
    public static EventMapMusicConfirmationCellInfo GetMusicConfirmationCellInfo() => new(IsExtraStage()
        ? Text("ui_View_EventMap_MusicConfirmation_CellLabel_ExLive")
        : Text("ui_View_EventMap_MusicConfirmation_CellLabel_" + GetPlayingLiveNo().ToString(CultureInfo.InvariantCulture)));

    /// <summary>A fresh set of the score board's texts with the owned points and the bonus reached.</summary>
    public static EventMapMusicConfirmationScoreBoard GetMusicConfirmationScoreBoard() => new(
        Text("ui_View_EventMap_MusicConfirmation_OwnedPointLabel"),
        Text("ui_View_EventMap_MusicConfirmation_OwnedPointFormat", GetOwnedPoint()),
        Text("ui_View_EventMap_MusicConfirmation_BonusPointLabel"),
        Text("ui_View_EventMap_MusicConfirmation_BonusPointFormat", GetBonusEffectValue()),
        Text("ui_View_EventMap_MusicConfirmation_NotBonus"));
}
