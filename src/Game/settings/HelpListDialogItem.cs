using Engine;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>The help entries visible to this player, one row each; a row opens its guide, its own dialog or its page.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class HelpListDialogItem : CommonDialogItemBase
{
    /// <summary>The template of a row.</summary>
    public SceneObject? CellPrefab { get; set; }

    public TolvaneScrollList? ListView { get; set; }

    public override Attr Attribute => Attr.WhiteCustomButton | Attr.HorizonLarge;

    public override string? Title => SettingsDM.GetSettingsHelpTitle();

    public override string? NoButtonText => SettingsDM.GetSettingsHelpNo();

    public override string? WhiteCustomButtonText => SettingsDM.GetWhiteCustomButtonText();

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    public override void Setup(IMemory? parameter)
    {
        if (ListView is not { } list)
        {
            return;
        }

        if (list.CellPrefab is null && CellPrefab is { } cell)
        {
            list.CellPrefab = cell;
        }

        list.BindAdaptors(CellAdaptor<SettingsDM.HelpCategory>.CreateAdaptorList(SettingsDM.GetHelpCategoryList()));
    }
}
