/*
 * Builds the question shown before a special lesson from a bag holding the base card's id and the
 * chosen materials. The opener fills the bag through CreateParameter; Setup only keeps it, and
 * OnOpen reads it back to make the thumbnails, join the texts and size the content, so Setup has
 * to run before OnOpen. In GradeupCardSelect the callback given with this dialog makes the
 * request, and only when the button is Yes.
 */
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Card;

/// <summary>
/// Asks before a special lesson: the materials, what the grade-up changes and its warnings, the content as tall as the
/// warnings need. It sends nothing: the opener acts on Yes.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class GradeupConfirmDialogItem : CommonDialogItemBase
{
    public const string UserCardIdKey = "UserCardId";

    /// <summary>
    /// CreateParameter stores the list under this key and OnOpen reads it as
    /// IReadOnlyList&lt;CardThumbnail&gt;, so both must agree on the type.
    /// </summary>
    public const string ConsumedCardThumbnailsKey = "ConsumedCardThumbnails";

    /// <summary>The content's height by warning lines: none or one, two, three, four.</summary>
    public static readonly IReadOnlyList<float> Heights = [482f, 482f, 508f, 534f, 560f];

    private readonly List<CardThumbnailView> _thumbnails = [];
    private IMemory? _initialParameter;

    public Sulvex.Components.TextView? PreviewText { get; set; }

    public Sulvex.Components.TextView? WarningText { get; set; }

    public GridLayoutGroup? ThumbnailGrid { get; set; }

    public IReadOnlyList<CardThumbnailView> Thumbnails => _thumbnails;

    /// <inheritdoc/>
    public override Attr Attribute => CommonDialog.YesNoDialogAttribute | Attr.HorizonMedium;

    /// <inheritdoc/>
    public override string? Title => LocaleDM.GetText("card", "ui_View_Card_DialogItem_GradeupConfirmDialogItem_1");

    /// <inheritdoc/>
    public override string? YesButtonText => LocaleDM.GetText("card", "ui_View_Card_DialogItem_GradeupConfirmDialogItem_2");

    /// <inheritdoc/>
    public override SoundCueInfo? YesButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonDecisionStart);

    /// <summary>A bag of the base card and the materials picked.</summary>
    public static Memory CreateParameter(int userCardId, IReadOnlyList<CardThumbnail> consumedThumbnails)
    {
        ArgumentNullException.ThrowIfNull(consumedThumbnails);
        var bag = new Memory();
        bag.Set(UserCardIdKey, userCardId);
        bag.Set(ConsumedCardThumbnailsKey, consumedThumbnails);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _initialParameter = parameter;
        Parameter = parameter;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        var baseId = _initialParameter?.Get(UserCardIdKey, 0) ?? 0;
        // With no bag the base id is 0 and the list empty: the loop makes no thumbnails, yet the
        // texts are still requested.
        var cards = _initialParameter?.Get<IReadOnlyList<CardThumbnail>>(ConsumedCardThumbnailsKey, []) ?? [];
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath);
        foreach (var card in cards)
        {
            // Without a grid the thumbnails go under the dialog item itself. A template lacking
            // the component throws here, before either text is set.
            var thumbnail = template.Instantiate(ThumbnailGrid?.Transform ?? Transform).GetComponent<CardThumbnailView>()
                ?? throw new InvalidOperationException($"The template '{AssetPath.CardThumbnailPath}' has no card thumbnail on its root.");
            thumbnail.ApplyValueObject(CardThumbnailObject.Generate(card, CardThumbnailPattern.Default)!, false, false, null, false);
            // The pictures are for looking at only; the picks can't be changed from here.
            thumbnail.EnableButton(false);
            _thumbnails.Add(thumbnail);
        }

        // GradeupCardSelect takes its request's ids from the same list, so the preview and
        // warnings describe the materials that Yes would consume.
        List<int> ids = [.. cards.Select(card => card.UserCardId)];
        PreviewText?.Text = string.Join("\n", CardGradeupDM.GetCardGradeupPreviews(baseId, ids));
        var warnings = CardGradeupDM.GetCardGradeupWarnings(baseId, ids);
        WarningText?.Text = string.Join("\n", warnings);
        if (Transform is RectTransform content)
        {
            // The warning count is the index: 3 warnings give 534, and 5 or more are clamped to
            // index 4, giving 560. The width is kept.
            content.SizeDelta = content.SizeDelta with { Y = Heights[Math.Clamp(warnings.Count, 0, Heights.Count - 1)] };
        }
    }
}
