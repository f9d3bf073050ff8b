using Engine.Rendering;
using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The battle's set list: the three songs with their jackets and attributes. Opened from the home's chain it shows
/// its description and leads on to the sticker; from the top it only closes.
/// </summary>
/// <remarks>Main thread only. The chain's steps are static and keep nothing between the dialogs.</remarks>
public sealed class ScoreBattleMusicListDialogItem : CommonDialogItemBase
{
    public const string ValueObjectKey = "ValueObjectKey";

    public const string OnClosedCallbackKey = "OnDecidedKey";

    public const string ShowDescriptionKey = "ShowDescriptionKey";

    /// <summary>The songs of a set list, one a round.</summary>
    public const int MusicCount = 3;

    private Action? _onClosed;

    public RawImage?[] JacketImages { get; set; } = [];

    public Image?[] AttributeImages { get; set; } = [];

    public Label?[] MusicTitles { get; set; } = [];

    public SceneObject? DescriptionObject { get; set; }

    /// <summary>The attributes' pictures, the first attribute's first.</summary>
    public Sprite?[] AttributeIconSprites { get; set; } = [];

    public ScoreBattleMusicListDialogInfo? Info { get; private set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => Info?.Title;

    /// <summary>A bag holding the record, the action after Yes (none for none) and whether the description shows.</summary>
    public static IMemory CreateParameter(ScoreBattleMusicListDialogInfo info, Action? onClosedCallback, bool showDescription)
    {
        var bag = new Memory();
        bag.Set(ValueObjectKey, info);
        bag.Set(OnClosedCallbackKey, onClosedCallback);
        bag.Set(ShowDescriptionKey, showDescription);
        return bag;
    }

    public static void Open(ScoreBattleMusicListDialogInfo info, Action? onClosedCallback, bool showDescription) =>
        CommonDialog.Open(AssetPath.ScoreBattleMusicListDialogItemPath, CreateParameter(info, onClosedCallback, showDescription));

    /// <summary>The set list is drawn already: on to the sticker.</summary>
    public static void OnSkip() => OpenThisInHomeScene();

    /// <summary>The sticker step: the sticker choice unless the battle's sticker is chosen, then the top.</summary>
    public static void OpenThisInHomeScene() => ScoreBattleDM.CheckStickerDecided(OpenStickerSelectDialog, TransitionToScoreBattleTop, LiveScoreBattleUtil.OpenCommonErrorDialog);

    /// <summary>The sticker choice, leading to the top once chosen.</summary>
    public static void OpenStickerSelectDialog(ScoreBattleStickerSelectDialogInfo info) => ScoreBattleStickerSelectDialogItem.Open(info, TransitionToScoreBattleTop);

    /// <summary>The score battle's top, through the transition stack.</summary>
    public static void TransitionToScoreBattleTop() => Transition.LoadScene(SubSceneInfo.LiveScoreBattleTop, null);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Info = parameter?.Get<ScoreBattleMusicListDialogInfo?>(ValueObjectKey);
        _onClosed = parameter?.Get<Action?>(OnClosedCallbackKey);
        DescriptionObject?.SetActive(parameter?.Get(ShowDescriptionKey, false) ?? false);
        var cells = Info?.CellInfoArray ?? [];
        for (var i = 0; i < MusicCount && i < cells.Length; i++)
        {
            if (i < MusicTitles.Length)
            {
                MusicTitles[i]?.Text = cells[i].MusicTitle;
            }

            if (i < AttributeImages.Length && AttributeImages[i] is { } image)
            {
                image.Sprite = AttributeSprite(cells[i].Attribute);
            }
        }
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        .. (Info?.CellInfoArray ?? []).Take(MusicCount).Select((cell, i) => AssetLoader.LoadAsync<Texture2D>(cell.JacketPath, texture =>
        {
            if (i < JacketImages.Length)
            {
                JacketImages[i]?.Texture = texture;
            }
        })),
    ]);

    /// <inheritdoc/>
    public override void OnYes()
    {
        base.OnYes();
        _onClosed?.Invoke();
    }

    private Sprite? AttributeSprite(LiveAttribute attribute)
    {
        var index = attribute switch { LiveAttribute.Attribute1 => 0, LiveAttribute.Attribute2 => 1, LiveAttribute.Attribute3 => 2, _ => -1 };
        return index >= 0 && index < AttributeIconSprites.Length ? AttributeIconSprites[index] : null;
    }
}
