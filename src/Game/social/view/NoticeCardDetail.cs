/*
 * Fills a notice's card part: Setup writes the texts, gives both card images to Show, and hides or
 * loads the centre picture. Show copies the card template into a container, so the caller must
 * have that template loaded beforehand. The centre picture is sized only in its load's callback,
 * when the texture's dimensions are known.
 */
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using CardView = Tolvane.View.Common.Card.Card;
using Part = Tolvane.DM.NoticeDM.NoticeCardDetail;

namespace Tolvane.View.Notice;

/// <summary>A notice's card part: the card's title, its art before and after its second step, the centre picture and its skills.</summary>
public sealed class NoticeCardDetail : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private Sulvex.Components.TextView? _titleText;
    private RectTransform? _beforeContainer;
    private RectTransform? _afterContainer;
    private RawImage? _centerImage;
    private LayoutElement? _centerLayout;
    private Sulvex.Components.TextView? _leaderSkillText;
    private Sulvex.Components.TextView? _skillText;
    private Sulvex.Components.TextView? _performanceText;
#pragma warning restore CS0649

    public Sulvex.Components.TextView? TitleText => _titleText;

    public RawImage? CenterImage => _centerImage;

    public Sulvex.Components.TextView? PerformanceText => _performanceText;

    public void Setup(Part part, SceneObjectTemplate cardTemplate)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(cardTemplate);
        _titleText?.Text = part.Title;
        Show(part.CardDetail.CardImageBefore, _beforeContainer, cardTemplate);
        Show(part.CardDetail.CardImageAfter, _afterContainer, cardTemplate);
        if (string.IsNullOrEmpty(part.CenterImagePath))
        {
            _centerImage?.SceneObject.SetActive(false);
        }
        else
        {
            AssetLoader.LoadAsync<Texture2D>(part.CenterImagePath, texture =>
            {
                // With no image set in the template, the texture is dropped and the layout height
                // stays as it was.
                if (_centerImage is not { } image)
                    return;
                image.Texture = texture;
                image.SceneObject.SetActive(true);
                image.RectTransform.SizeDelta = new System.Numerics.Vector2(texture.Width, texture.Height);
                _centerLayout?.PreferredHeight = texture.Height;
            });
        }

        // A null skill text is written as empty, so the template's own wording does not stay on
        // screen.
        _leaderSkillText?.Text = part.CardDetail.LeaderSkillDetail ?? string.Empty;
        _skillText?.Text = part.CardDetail.SkillDetail ?? string.Empty;
        _performanceText?.Text = part.CardDetail.PerformanceDetail;
    }

    private static void Show(CardImage? image, RectTransform? container, SceneObjectTemplate cardTemplate)
    {
        if (container is null)
            return;
        // The parent is switched, not the container, so a missing image also hides whatever else
        // lies under that parent.
        container.SceneObject.Parent?.SetActive(image is not null);
        if (image is null)
            return;
        // Each call adds a card and removes none, so Setup is for one run per view.
        var card = cardTemplate.Instantiate(container).GetComponent<CardView>()
            ?? throw new InvalidOperationException($"The template '{AssetPath.CardPath}' has no card view on its root.");
        card.SetCardImage(image, true, true);
        card.SetParentSize();
    }
}
