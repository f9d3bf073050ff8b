/*
 * Shows a content object as a dialog body, passing it through a parameter bag.
 * CreateDialogParameter stores the content, Setup reads it back into _valueObject, and LoadAssets
 * and OnOpen work from that field. OnOpen relies on the loads having finished, because the
 * banner's height is computed from its loaded texture.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.TextView;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Graphic;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common.Dialog;

/// <summary>A scrolling body text over a background picture, with a banner picture on top of the text.</summary>
/// <remarks>Main thread only; closed by the frame's close button.</remarks>
public sealed class BackgroundImageDialogItem : CommonDialogItemBase
{
    /// <summary>
    /// The writer and the reader of the bag share this key; the content is found only while both
    /// use it.
    /// </summary>
    public const string BackgroundImageDialogKey = "BackgroundImageDialog";

    private const int OutlineDrawCost = 16;

    private static readonly Vector2 OutlineDistance = new(3f, -3f);

#pragma warning disable CS0649 // Set by the template.
    private RawImage? _backgroundImage;
    private RawImage? _bannerImage;
    private ScrollRect? _scrollView;
    private Sulvex.Components.TextView? _bodyText;
#pragma warning restore CS0649

    [NonSerialized]
    private DialogDM.BackgroundImageDialogContent? _valueObject;

    public override Attr Attribute => Attr.HorizonLarge | Attr.WhiteFrame | Attr.CloseButton;

    public RawImage? BackgroundImage => _backgroundImage;

    public RawImage? BannerImage => _bannerImage;

    public ScrollRect? ScrollView => _scrollView;

    public Sulvex.Components.TextView? BodyText => _bodyText;

    public static Memory CreateDialogParameter(DialogDM.BackgroundImageDialogContent content)
    {
        var bag = new Memory();
        bag.Set(BackgroundImageDialogKey, content);
        return bag;
    }

    /// <summary>
    /// Without a parameter the content stays null: LoadAssets then has nothing to load and OnOpen
    /// leaves the template's text as it is.
    /// </summary>
    public override void Setup(IMemory? parameter) => _valueObject = parameter?.Get<DialogDM.BackgroundImageDialogContent?>(BackgroundImageDialogKey);

    public override IAsyncOperation? LoadAssets()
    {
        var loads = new List<IAsyncOperation>();
        if (_valueObject is { BannerPath.Length: > 0 } withBanner)
        {
            loads.Add(LoadTexture(withBanner.BannerPath, _bannerImage));
        }

        if (_valueObject is { BackgroundPath.Length: > 0 } withBackground)
        {
            loads.Add(LoadTexture(withBackground.BackgroundPath, _backgroundImage));
        }

        // Null tells the caller that there is nothing to wait for; otherwise one operation stands
        // for one or both pictures.
        return loads.Count == 0 ? null : new MixedAsyncOperation(loads);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (_bodyText is { } body && _valueObject is { } content)
        {
            body.Text = content.ContentDetail;
            // An alignment that AlignOf does not map gives null, and the template's own alignment
            // stays.
            if (AlignOf(content.Alignment) is { } align)
            {
                body.Alignment = align;
            }

            if (content.EnableFontOutline)
            {
                var outline = body.SceneObject.AddComponent<FullOutline>();
                var color = content.FontOutlineColor;
                outline.EffectColor = new Engine.Color(color.R, color.G, color.B, color.A);
                outline.EffectDistance = OutlineDistance;
                outline.SetDrawCost(OutlineDrawCost);
            }

            body.SetLayoutDirty();
        }

        LayoutBanner();
        // 1 is the top end of the scroll range, so the dialog opens at the start of the text.
        _scrollView?.VerticalNormalizedPosition = 1f;
    }

    /// <summary>The banner fills the scroll content's width at its own aspect.</summary>
    public void LayoutBanner()
    {
        // Also leaves here when the banner has no texture, for example because its path was empty;
        // the layout element then keeps its template size.
        if (_bannerImage is not { Texture: { } texture } banner || _scrollView?.Content is not { } content
            || banner.SceneObject.GetComponent<LayoutElement>() is not { } element)
        {
            return;
        }

        var width = content.Rect.Width;
        element.PreferredWidth = width;
        // Scales the height by the same factor as the width: a 1200 by 400 texture in content 600
        // wide gives 600 / 1200 * 400 = 200.
        element.PreferredHeight = width / texture.Width * texture.Height;
    }

    private static TextAlign? AlignOf(TextHorizontalAlignment alignment) => alignment switch
    {
        TextHorizontalAlignment.Right => TextAlign.Right,
        TextHorizontalAlignment.Center => TextAlign.Center,
        TextHorizontalAlignment.Left => TextAlign.Left,
        _ => null,
    };

    /// <summary>
    /// The picture is assigned in the load's callback. With no target the texture is still loaded
    /// but the assignment is skipped.
    /// </summary>
    private static IAsyncOperation LoadTexture(string path, RawImage? target) =>
        AssetLoader.LoadAsync<Texture2D>(path, texture => target?.Texture = texture, lifeTime: Scheduler.WorkerLifeTime.Default);
}
