/*
 * Authors the template for a full-screen dialog and registers it with a bundle writer. AddTo hands
 * Author to the writer as a callback, which fills the root it is given. Children are added back to
 * front, and each part that the view needs is kept in a local until the FullScreenDialog component
 * is added last and wired to them. The back button and menu come from SceneHeaderFamily and
 * GlobalMenuFamily, so changes there reach this dialog too.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The full-screen dialog's frame: background, content, title bar, back button and global menu, in drawing order.</summary>
/// <remarks>Covers the 1136 x 640 reference; opens and closes with the common dialog's clips.</remarks>
public sealed class FullScreenDialogFamily : IBuiltInFamily
{
    /// <summary>The plain title bar's height.</summary>
    public const float TitleBarHeight = 72f;

    /// <summary>
    /// Anchor y runs upward, so 1 is the top edge and offsets that move down are negative, as in
    /// the title's -12.
    /// </summary>
    private static readonly Vector2 UpperLeft = new(0f, 1f);
    private static readonly Color Backdrop = new(0.16f, 0.18f, 0.28f);
    private static readonly Color TitleBar = new(0.1f, 0.12f, 0.2f, 0.85f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.FullScreenDialogPath, Author);
    }

    private static void Author(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(DialogFamily.StateMachineName));

        // A plain backdrop under the picture, so the frame covers the scene while its picture loads.
        var background = root.AddChild("Background");
        Stretch(background);
        background.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Backdrop));
        var picture = background.AddChild("Picture");
        Stretch(picture);
        // The picture ignores raycasts, while the backdrop Image above it in the tree does not
        // turn them off.
        picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var controller = picture.AddComponent<BackgroundController>();

        // Stretched over the whole root and added before the title bar, so the top 72 units of
        // content lie beneath the bar.
        var container = root.AddChild("ItemContainer");
        Stretch(container);

        var title = root.AddChild("TitleBar");
        // Both anchors sit on the top edge and span its width, so a SizeDelta x of 0 means full
        // width and y is the height itself.
        title.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(UpperLeft))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(0f, TitleBarHeight)))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(Vector2.Zero));
        title.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(TitleBar)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var titleLabel = title.AddChild("Title");
        Place(titleLabel, UpperLeft, new Vector2(96f, -12f), new Vector2(800f, 48f));
        var titleText = titleLabel.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(32))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        // A child of the root and not of TitleBar, so deactivating the title object leaves the
        // button in place.
        var back = root.AddChild("BackButton");
        var backButton = SceneHeaderFamily.AuthorBackButton(back);

        var menu = root.AddChild("GlobalMenu");
        // Set here because GlobalMenuFamily.Author leaves the root's active state to its caller.
        menu.Active = false;
        var globalMenu = GlobalMenuFamily.Author(menu);

        // Field names are plain strings that the compiler cannot check against the view. Reference
        // points at a part built above, Asset at a separate asset by path.
        root.AddComponent<Tolvane.View.Common.Dialog.FullScreenDialog>()
            .Set("_titleGO", TemplateValue.Reference(title))
            .Set("_sceneTitlePrefab", TemplateValue.Asset(SceneHeaderFamily.SceneTitlePath))
            .Set("_titleText", TemplateValue.Reference(titleText))
            .Set("_itemContainer", TemplateValue.Reference(container.Transform))
            .Set("_backButton", TemplateValue.Reference(backButton))
            .Set("_background", TemplateValue.Reference(controller))
            .Set("_globalMenu", TemplateValue.Reference(globalMenu));
    }
}
