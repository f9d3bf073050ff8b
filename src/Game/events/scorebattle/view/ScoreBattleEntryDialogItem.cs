using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>The entry confirmation: Yes spends a ticket on a new battle and draws its set list; No only closes.</summary>
/// <remarks>Main thread only. The chain's steps are static and keep nothing between the dialogs: each reads the user model afresh.</remarks>
public sealed class ScoreBattleEntryDialogItem : ScoreBattleEntryDialogItemBase<ScoreBattleEntryConfirmDialogInfo>
{
    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => Info?.Title;

    /// <summary>The entrance's tap: the one dialog or step the player's state calls for.</summary>
    public static void OnTapEntrance() => ScoreBattleDM.CheckEntryConfirmation(
        static info => CommonDialog.Open(AssetPath.ScoreBattleEntryDialogItemPath, CreateParameter(info)),
        static info => CommonDialog.Open(AssetPath.ScoreBattleEntryDialogClosedItemPath, ScoreBattleEntryClosedDialogItem.CreateParameter(info)),
        static info => CommonDialog.Open(AssetPath.ScoreBattleShortageTicketDialogItemPath, ScoreBattleShortageTicketDialogItem.CreateParameter(info)),
        OnSkip,
        LiveScoreBattleUtil.OpenCommonErrorDialog);

    /// <summary>The entry step without the dialog: a new battle's set list is drawn and presented, one in progress goes on to the sticker.</summary>
    public static void OnSkip() => ScoreBattleDM.CheckMusicListDecided(OpenMusicListEffectDialog, ScoreBattleMusicListDialogItem.OnSkip, LiveScoreBattleUtil.OpenCommonErrorDialog);

    /// <summary>The newly drawn set list: its presentation, then its dialog.</summary>
    public static void OpenMusicListEffectDialog(ScoreBattleMusicListEffectInfo musicListEffectInfo, ScoreBattleMusicListDialogInfo musicListInfo) =>
        EffectDialog.Open<ScoreBattleMusicListEffectDialogItem>(
            AssetPath.ScoreBattleMusicListEffectDialogItemPath, ScoreBattleMusicListEffectDialogItem.CreateParameter(musicListEffectInfo), () => OpenMusicListDialog(musicListInfo));

    /// <summary>The set list's dialog with its description, leading on to the sticker.</summary>
    public static void OpenMusicListDialog(ScoreBattleMusicListDialogInfo musicListInfo) => ScoreBattleMusicListDialogItem.Open(musicListInfo, ScoreBattleMusicListDialogItem.OpenThisInHomeScene, true);

    /// <inheritdoc/>
    public override void OnYes()
    {
        base.OnYes();
        OnSkip();
    }

    /// <inheritdoc/>
    protected override string Describe(ScoreBattleEntryConfirmDialogInfo info) => info.Description;
}
