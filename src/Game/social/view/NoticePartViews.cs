/*
 * Turns a notice's list of parts into views. Preload must run before Place: it fills the template
 * dictionary that Make reads, and gathers the picture paths that Release later clears from the
 * cache. Place walks the parts in list order, View picks the template and view class for each, and
 * the finished views collect in Placed. Text parts differ: they are copied from a text view the
 * caller passes in, not from a loaded template.
 */
using System.Collections.Immutable;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using static Tolvane.DM.NoticeDM;

namespace Tolvane.View.Notice;

/// <summary>
/// The views of one notice's parts: the templates of the kinds it holds, loaded at once, the part pictures preloaded
/// for the dialog's life and released at its close, and each part placed in order under the scroll content.
/// </summary>
internal sealed class NoticePartViews(IReadOnlyList<INoticeDetail> parts)
{
    /// <summary>Every kind of part, as the detail dialog shows them.</summary>
    public static readonly ImmutableArray<Type> AllKinds =
        [typeof(NoticeTextDetail), typeof(NoticeDM.NoticeCardDetail), typeof(NoticeDM.NoticeBannerDetail), typeof(NoticeDM.NoticeStepupDetail), typeof(NoticeDM.NoticeSetTextDetail), typeof(NoticeDM.NoticeClipBoardDetail)];

    /// <summary>
    /// Keyed by asset path and filled only for the kinds present; reading a path that was not
    /// loaded throws.
    /// </summary>
    private readonly Dictionary<string, SceneObjectTemplate> _templates = [];
    private readonly List<Engine.Component> _placed = [];
    /// <summary>
    /// Holds the paths of the latest Preload; empty until then, so Release has nothing to clear.
    /// </summary>
    private string[] _cachedImages = [];

    public IReadOnlyList<Engine.Component> Placed => _placed;

    /// <summary>Loads the templates of the kinds present and preloads the part pictures; null when there is nothing to load.</summary>
    public IAsyncOperation? Preload()
    {
        // A card part needs two templates: its own frame and the card that its Setup places
        // inside.
        if (parts.OfType<NoticeDM.NoticeCardDetail>().Any())
        {
            Template(AssetPath.NoticeCardDetailPath);
            Template(AssetPath.CardPath);
        }

        if (parts.OfType<NoticeDM.NoticeBannerDetail>().Any())
            Template(AssetPath.NoticeBannerDetailPath);
        if (parts.OfType<NoticeDM.NoticeStepupDetail>().Any())
            Template(AssetPath.NoticeStepupDetailPath);
        if (parts.OfType<NoticeDM.NoticeSetTextDetail>().Any())
            Template(AssetPath.NoticeSetTextDetailPath);
        if (parts.OfType<NoticeDM.NoticeClipBoardDetail>().Any())
            Template(AssetPath.NoticeClipBoardButtonDetailPath);

        // Null and empty paths drop out and repeats merge: centre pictures "a" and null with
        // banners "a" and "b" give "a", "b".
        _cachedImages = [.. parts.OfType<NoticeDM.NoticeCardDetail>().Select(card => card.CenterImagePath)
            .Concat(parts.OfType<NoticeDM.NoticeBannerDetail>().Select(banner => banner.BannerPath))
            .OfType<string>().Where(path => path.Length > 0).Distinct(StringComparer.Ordinal)];
        // Null means only that no pictures are awaited; the templates are already in the
        // dictionary by this point.
        return _cachedImages.Length == 0 ? null : AssetLoader.PreloadAll<Texture2D>(_cachedImages, null);
    }

    /// <summary>Places the parts of the kinds given, in order, as the last children of the content.</summary>
    public void Place(RectTransform content, Sulvex.Components.TextView? textTemplate, IReadOnlyCollection<Type> kinds)
    {
        // The exact runtime type is compared, so a subclass of a listed kind would not match.
        // Order holds within one call: a second call with other kinds puts its views after the
        // first call's.
        foreach (var part in parts.Where(part => kinds.Contains(part.GetType())))
        {
            // Parts without a view are skipped, so Placed can be shorter than the list of parts.
            if (View(part, content, textTemplate) is { } view)
                _placed.Add(view);
        }
    }

    public void Release() => AssetCache.Clear(_cachedImages);

    private Engine.Component? View(INoticeDetail part, RectTransform content, Sulvex.Components.TextView? textTemplate)
    {
        switch (part)
        {
            // Without a text template, a text part falls through to the default case and is left
            // out.
            case NoticeTextDetail text when textTemplate is not null:
                var label = Engine.SceneObject.Instantiate(textTemplate.SceneObject, content.SceneObject).GetComponent<Sulvex.Components.TextView>()!;
                // A copy takes over the template's active state, so it is switched on in case the
                // template is hidden.
                label.SceneObject.SetActive(true);
                label.Text = text.Text;
                label.Alignment = NoticePartText.Align(text.Alignment);
                return label;
            case NoticeDM.NoticeCardDetail card:
                var cardView = Make<Notice.NoticeCardDetail>(AssetPath.NoticeCardDetailPath, content);
                cardView?.Setup(card, _templates[AssetPath.CardPath]);
                return cardView;
            case NoticeDM.NoticeBannerDetail banner:
                // The view and its data part share a simple name; the global qualifier selects the
                // view class, which is declared outside this namespace.
                var bannerView = Make<global::NoticeBannerDetail>(AssetPath.NoticeBannerDetailPath, content);
                bannerView?.Setup(banner);
                return bannerView;
            case NoticeDM.NoticeStepupDetail stepup:
                var stepupView = Make<global::NoticeStepupDetail>(AssetPath.NoticeStepupDetailPath, content);
                stepupView?.Setup(stepup.CellList);
                return stepupView;
            case NoticeDM.NoticeSetTextDetail setText:
                var setTextView = Make<global::NoticeSetTextDetail>(AssetPath.NoticeSetTextDetailPath, content);
                setTextView?.Setup(setText);
                return setTextView;
            case NoticeDM.NoticeClipBoardDetail clipBoard:
                var clipBoardView = Make<global::NoticeClipBoardDetail>(AssetPath.NoticeClipBoardButtonDetailPath, content);
                clipBoardView?.Setup(clipBoard);
                return clipBoardView;
            default:
                return null;
        }
    }

    private T? Make<T>(string path, RectTransform content)
        where T : Engine.Component
    {
        var view = _templates[path].Instantiate(content);
        view.SetActive(true);
        // A template whose root lacks the view fails here, by name, rather than leaving an
        // unfilled part in the content.
        return view.GetComponent<T>() ?? throw new InvalidOperationException($"The template '{path}' has no {typeof(T).Name} on its root.");
    }

    /// <summary>
    /// Assigning by key lets a repeated load replace the entry instead of throwing.
    /// </summary>
    private void Template(string path) => _templates[path] = AssetLoader.Load<SceneObjectTemplate>(path);
}
