/*
 * Builds three dialog contents as templates: a picture or movie with a caption, a full-screen
 * movie, and scrolling text over a background picture. AddTo registers one builder method per
 * asset path. Each builder makes its child nodes first and adds the item component last, because
 * the component's fields are set to references to those children. Sizes come from the item and
 * dialog classes where they define them, so the layout follows their constants.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The picture contents of the common dialog: the paged picture, movie and text item, and the body text over a background picture.</summary>
public sealed class ImageDialogFamily : IBuiltInFamily
{
    private const float Width = 820f;
    private const float CaptionHeight = 120f;

    // A text page has the small frame, so the caption keeps inside it, clear of the frame's margins, whatever the page.
    private const float CaptionWidth = Tolvane.View.Common.Dialog.CommonDialog.SmallWidth - (2f * DialogFamily.Margin);

    /// <summary>
    /// Anchor points as fractions of the parent, with (0, 0) at the bottom left; Top doubles as the
    /// pivot of the scrolled content.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.ImageDialogItemPath, ImageItem)
            .AddTemplate(AssetPath.BackgroundImageDialogItemPath, BackgroundItem)
            .AddTemplate(AssetPath.PlayMovieFullScreenDialogItemPath, MovieItem);
    }

    /// <summary>The media containers at the top, the caption below them.</summary>
    private static void ImageItem(TemplateObject root)
    {
        // The item starts inactive, as do the other two, so nothing shows before the dialog has
        // filled it in.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(Width, ImageDialogItem.DialogDefaultHeight));

        var imageContainer = root.AddChild("ImageContainer");
        Place(imageContainer, Top, Vector2.Zero, new Vector2(Width, ImageDialogItem.ImageHeight));
        var image = imageContainer.AddChild("Image");
        // The picture is a square with the container's height as its side, centred in the 820 wide
        // container.
        Place(image, Centre, Vector2.Zero, new Vector2(ImageDialogItem.ImageHeight, ImageDialogItem.ImageHeight));
        var picture = image.AddComponent<Image>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var movieContainer = root.AddChild("MovieContainer");
        // Both media containers take up the same area at the top. The picture's starts active and
        // the movie's inactive, so they do not overlap before a page is chosen.
        movieContainer.Active = false;
        Place(movieContainer, Top, Vector2.Zero, new Vector2(Width, ImageDialogItem.ImageHeight));
        var movie = movieContainer.AddChild("Movie");
        Place(movie, Centre, Vector2.Zero, new Vector2(ImageDialogItem.ImageHeight, ImageDialogItem.ImageHeight));
        var screen = movie.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The movie is drawn through the RawImage on the same node, which therefore has to be
        // created first.
        var controller = movie.AddComponent<MovieRenderer>().Set(nameof(MovieRenderer.TargetGraphic), TemplateValue.Reference(screen));

        var captionNode = root.AddChild("Caption");
        // The caption hangs from the bottom edge, 20 units up, so it keeps its distance from that
        // edge if the item's height changes.
        var bottom = new Vector2(0.5f, 0f);
        Place(captionNode, bottom, new Vector2(0f, 20f), new Vector2(CaptionWidth, CaptionHeight));
        var caption = DialogFamily.TextView(captionNode, DialogFamily.LabelSize, Ink);

        // The names are the component's private fields as strings, which the compiler does not
        // check; a field renamed there must be renamed here.
        root.AddComponent<ImageDialogItem>()
            .Set("_movieContainer", TemplateValue.Reference(movieContainer.Transform))
            .Set("_imageContainer", TemplateValue.Reference(imageContainer.Transform))
            .Set("_movieController", TemplateValue.Reference(controller))
            .Set("_image", TemplateValue.Reference(picture))
            .Set("_caption", TemplateValue.Reference(caption));
    }

    /// <summary>A black backdrop, shown once the movie is sized, under the movie's picture at the reference width.</summary>
    private static void MovieItem(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        // The backdrop is added before the movie container so that it lies underneath. It has its
        // own active switch, apart from the container's.
        var backdrop = root.AddChild("Background");
        backdrop.Active = false;
        Stretch(backdrop);
        backdrop.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Black));
        var container = root.AddChild("MovieContainer");
        container.Active = false;
        Stretch(container);
        var movie = container.AddChild("Movie");
        Place(movie, Centre, Vector2.Zero, new Vector2(Tolvane.Extends.AspectUtility.A169.X, Tolvane.Extends.AspectUtility.A169.Y));
        var screen = movie.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var controller = movie.AddComponent<Tolvane.View.Common.Movie.TolvaneManaMovieControllerForUI>().Set(nameof(MovieRenderer.TargetGraphic), TemplateValue.Reference(screen));
        // _background refers to the node itself, not to its Image, since the whole node is what
        // starts switched off.
        root.AddComponent<PlayMovieFullScreenDialogItem>()
            .Set("_movieContainer", TemplateValue.Reference(container.Transform))
            .Set("_movieController", TemplateValue.Reference(controller))
            .Set("_background", TemplateValue.Reference(backdrop));
    }

    /// <summary>The background picture filling the item, and over it a scroll view of the banner above the body text.</summary>
    private static void BackgroundItem(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(Width, Tolvane.View.Common.Dialog.CommonDialog.MaxItemHeight));
        var background = root.AddChild("Background");
        Stretch(background);
        var backgroundImage = background.AddComponent<RawImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        // The scroll view comes after the background and is therefore drawn over it. It nests
        // scroll, viewport and content: the viewport's mask cuts off whatever part of the content
        // reaches outside.
        var scroll = root.AddChild("ScrollView");
        Stretch(scroll);
        var viewport = scroll.AddChild("Viewport");
        Stretch(viewport);
        viewport.AddComponent<RectMask>();
        var content = viewport.AddChild("Content");
        // Anchored from (0, 1) to (1, 1), the content is as wide as the viewport and hangs from
        // its top edge. With the pivot at the top as well, a longer text extends it downward and
        // the banner stays at the start.
        DialogFamily.Rect(content, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero).Set(nameof(RectTransform.Pivot), TemplateValue.Of(Top));
        DialogFamily.Column(content);

        var banner = content.AddChild("Banner");
        banner.UseTransform(typeof(RectTransform));
        var bannerImage = banner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // No size is set on the banner's layout element here, so the template itself fixes no
        // height for the banner.
        banner.AddComponent<LayoutElement>();
        // Added after the banner, because the column stacks its children in the order they were
        // added.
        var body = DialogFamily.Message(content);
        body.Set(nameof(Graphic.Color), TemplateValue.Of(Ink));

        // Horizontal scrolling is off, as the content matches the viewport's width; the vertical
        // direction is left at its default.
        var scrollRect = scroll.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewport.Transform))
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(content.Transform));

        root.AddComponent<BackgroundImageDialogItem>()
            .Set("_backgroundImage", TemplateValue.Reference(backgroundImage))
            .Set("_bannerImage", TemplateValue.Reference(bannerImage))
            .Set("_scrollView", TemplateValue.Reference(scrollRect))
            .Set("_bodyText", TemplateValue.Reference(body));
    }
}
