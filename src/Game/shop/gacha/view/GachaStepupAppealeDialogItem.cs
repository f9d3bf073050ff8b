/*
 * Lists a step-up's steps as rows beneath a banner picture. CreateDialogParameter packs the record
 * into a bag, and Setup reads it back under the same key. LoadAssets then requests the banner and
 * OnOpen builds the rows and sizes the picture, both from the record Setup stored, so Setup has to
 * run first. Without a record the title is null, nothing is loaded and no rows are made.
 */
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Gacha;

/// <summary>The list of a non-resetting step-up's steps under its banner, closed by its Yes button.</summary>
/// <remarks>Main thread only; the banner loads with the dialog.</remarks>
public sealed class GachaStepupAppealeDialogItem : CommonDialogItemBase
{
    public const string GachaStepupAppealeParamKey = "GachaStepupAppealeParamKey";

#pragma warning disable CS0649 // Set by the template.
    private ScrollRect? _scrollView;
    private RawImage? _bannerImage;
    private GachaStepupAppealeCell? _cellTemplate;
#pragma warning restore CS0649

    [NonSerialized]
    private GachaTopDM.GachaStepupAppeale? _gachaStepupAppeale;

    [NonSerialized]
    private readonly List<GachaStepupAppealeCell> _cells = [];

    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge;

    public override string? Title => _gachaStepupAppeale?.Title;

    public override SoundCueInfo? YesButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonDecision);

    /// <summary>The rows made for the steps, in order.</summary>
    public IReadOnlyList<GachaStepupAppealeCell> Cells => _cells;

    public RawImage? BannerImage => _bannerImage;

    public static IMemory CreateDialogParameter(GachaTopDM.GachaStepupAppeale valueObject)
    {
        ArgumentNullException.ThrowIfNull(valueObject);
        var bag = new Memory();
        bag.Set(GachaStepupAppealeParamKey, valueObject);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _gachaStepupAppeale = parameter?.Get<GachaTopDM.GachaStepupAppeale?>(GachaStepupAppealeParamKey);
    }

    /// <summary>
    /// The pattern also fails on a null record or path, so null is returned when there is no banner
    /// to load.
    /// </summary>
    public override IAsyncOperation? LoadAssets() => _gachaStepupAppeale is { BannerAssetPath.Length: > 0 } appeal
        ? AssetLoader.LoadAsync<Texture2D>(appeal.BannerAssetPath, texture => _bannerImage?.Texture = texture, lifeTime: Scheduler.WorkerLifeTime.Default)
        : null;

    public override void OnOpen()
    {
        base.OnOpen();
        if (_cellTemplate is { } template)
        {
            foreach (var detail in _gachaStepupAppeale?.DetailList ?? [])
            {
                // Each copy goes under the template's own parent, so the rows share its container.
                var copy = Engine.SceneObject.Instantiate(template.SceneObject, template.SceneObject.Parent).GetComponent<GachaStepupAppealeCell>()!;
                copy.SceneObject.SetActive(true);
                copy.Setup(detail);
                _cells.Add(copy);
            }

            // Hidden only after the copying, so the template does not show as an extra row.
            template.SceneObject.SetActive(false);
        }

        // Needs the texture already set; without one the banner keeps its layout size.
        LayoutBanner();
    }

    /// <summary>The banner fills the scroll content's width at its own aspect.</summary>
    private void LayoutBanner()
    {
        if (_bannerImage is not { Texture: { } texture } banner || _scrollView?.Content is not { } content
            || banner.SceneObject.GetComponent<LayoutElement>() is not { } element)
        {
            return;
        }

        element.PreferredWidth = content.Rect.Width;
        // Scales the height by the same factor as the width: content 600 wide with a 1200 by 400
        // texture gives 600 / 1200 * 400 = 200.
        element.PreferredHeight = content.Rect.Width / texture.Width * texture.Height;
    }
}
