using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Home;

/// <summary>
/// The dialog telling the player a crown was set on a card because none had been chosen: the message, and the crown
/// with its ability's text on the row of the card's ability it went to.
/// </summary>
/// <remarks>Main thread only. Yes is its only button; the home top sends the crown's recruitment when it closes.</remarks>
public sealed class UnselectedCrownForceSetDialogItem : CommonDialogItemBase
{
    /// <summary>The key of the dialog's record in its parameter bag.</summary>
    public const string DialogParamKey = "DialogParamKey";

    /// <summary>The picture of the third ability's row.</summary>
    public const string Ability3ImagePath = "Textures/UI_Global/01_Icon/ui_icon_120";

    /// <summary>The dialog content's template.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Home/UnselectedCrownForceSetDialogItem";

    private HomeDM.UnselectedCrownForceSetDialogParam? _dialogParam;

    public override Attr Attribute => Attr.HorizonLarge | Attr.YesButton;

    public override string? Title => _dialogParam?.Title;

    public override string? YesButtonText => _dialogParam?.YesButtonText;

    public TextView? MessageText { get; set; }

    public CrownIcon? Ability1Icon { get; set; }

    public CrownIcon? Ability2Icon { get; set; }

    public CrownIcon? Ability3Icon { get; set; }

    public TextView? Ability1Text { get; set; }

    public TextView? Ability2Text { get; set; }

    public TextView? Ability3Text { get; set; }

    public Engine.SceneObject? Ability1 { get; set; }

    public Engine.SceneObject? Ability2 { get; set; }

    public Engine.SceneObject? Ability3 { get; set; }

    public RawImage? Ability3RawImage { get; set; }

    /// <summary>Opens the dialog of the record; <paramref name="callback"/> runs when it closes.</summary>
    public static void Open(HomeDM.UnselectedCrownForceSetDialogParam param, Action<CommonDialog.ButtonType, IMemory?>? callback)
    {
        var bag = new Memory();
        bag.Set(DialogParamKey, param ?? throw new ArgumentNullException(nameof(param)));
        CommonDialog.Open(TemplatePath, bag, callback);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => AssetLoader.LoadAsync<Engine.Rendering.Texture2D>(Ability3ImagePath, texture =>
    {
        if (Ability3RawImage is { } image)
        {
            image.Texture = texture;
            image.SetNativeSize();
        }
    });

    /// <inheritdoc/>
    /// <remarks>Only the row of the record's ability shows; an ability type of no row leaves all three hidden.</remarks>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _dialogParam = parameter?.Get<HomeDM.UnselectedCrownForceSetDialogParam?>(DialogParamKey);
        MessageText?.Text = _dialogParam?.Message ?? string.Empty;
        var rows = new[]
        {
            (CardAbilityType.Ability1, Ability1, Ability1Text, Ability1Icon),
            (CardAbilityType.Ability2, Ability2, Ability2Text, Ability2Icon),
            (CardAbilityType.Ability3, Ability3, Ability3Text, Ability3Icon),
        };
        foreach (var (type, row, text, icon) in rows)
        {
            var shown = _dialogParam is { } record && record.AbilityType == type ? record : null;
            row?.SetActive(shown is not null);
            if (shown is not null)
            {
                text?.Text = shown.AbilityText;
                icon?.Setup(shown.CrownType);
            }
        }
    }
}
