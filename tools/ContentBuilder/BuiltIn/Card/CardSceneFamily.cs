using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Card;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using CardLive2D = Tolvane.View.Card.Live2D;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The card scene: the background picture, the card top with the idol's place on the left and its eight buttons on the
/// right, the card screens, the title bar, the back button and the status panel, over the scene's own camera.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The screens, the title bar, the back button and the status panel start inactive.</remarks>
public sealed class CardSceneFamily : IBuiltInFamily
{
    /// <summary>The card top's buttons, by the field each fills, with their objects' names and their labels.</summary>
    /// <remarks>The lesson button is named as the new player's guide finds it.</remarks>
    public static readonly (string Field, string Name, string Label)[] TopButtons =
    [
        (nameof(CardTop.DeckEditButton), "DeckEdit", "ユニット編成"),
        (nameof(CardTop.CardListButton), "CardList", "カード一覧"),
        (nameof(CardTop.PowerupButton), "Lesson", "レッスン"),
        (nameof(CardTop.LuckupButton), "Luckup", "特別レッスン"),
        (nameof(CardTop.CrownChallengeButton), "CrownChallenge", "クラウンチャレンジ"),
        (nameof(CardTop.ContentBoardButton), "ContentBoard", "ボード"),
        (nameof(CardTop.MedalExchangeButton), "MedalExchange", "メダル交換"),
        (nameof(CardTop.HelpButton), "Help", "ヘルプ"),
    ];

    /// <summary>Half the idol camera's height: the card idol's view places her a quarter of the screen's width left of the middle at this size.</summary>
    public const float IdolCameraSize = 5f;

    /// <summary>The idol's scale in the view: a model 2.4 units tall at most stands 9.6 units tall, whole in the camera's 10.</summary>
    public const float IdolScale = 4f;

    private static readonly Color Backdrop = new(0.12f, 0.1f, 0.2f);
    private static readonly Vector2 ButtonSize = new(220f, 72f);
    private static readonly Vector2 ReferenceScreenSize = new(1136f, 640f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(CardEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        var (canvas, background) = MenuSceneFrame.AuthorGuided(root, Backdrop);
        var live2D = MenuSceneFrame.AuthorIdol<CardLive2D>(root, IdolCameraSize, IdolScale);
        var particleCamera = Camera(root, "UIParticleCamera", -30f, CameraClearFlags.SolidColor, Color.Clear).Set(nameof(Engine.Rendering.Camera.CullingMask), TemplateValue.Of(0));

        var top = AuthorTop(SubScene(canvas, "Top"));
        var listCommon = Hidden(canvas, "CardListCommon");
        listCommon.Active = false;
        var cardList = UserCardListLayout.Author(SubScene(canvas, "UserCardList"), listCommon);
        var medalExchange = MedalExchangeFamily.Author(SubScene(canvas, "MedalExchange"));
        var boardSelect = ContentBoardSelectLayout.Author(SubScene(canvas, "ContentBoardSelect"));
        // The tutorial's guide finds the lesson screens under "CompoundLesson".
        var lesson = Hidden(canvas, "CompoundLesson");
        var baseList = LessonScreensLayout.AuthorBaseList(SubScene(lesson, "CompoundLessonBaseCardSelect"));
        var hub = LessonScreensLayout.AuthorHub(SubScene(lesson, "CompoundLessonCardSelect"));
        var selectCommon = Hidden(canvas, "CardSelectCommon");
        var deckEdit = DeckScreensLayout.AuthorDeckEdit(SubScene(canvas, "DeckEdit"));
        var deckCardSelect = DeckScreensLayout.AuthorDeckCardSelect(SubScene(canvas, "DeckCardSelect"), selectCommon);
        var deckBulkEdit = DeckBulkEditFamily.AuthorDeckBulkEdit(SubScene(canvas, "DeckBulkEdit"), selectCommon);

        var (title, back, status) = MenuSceneFrame.AuthorHeader(canvas);

        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array([TemplateValue.Reference(top), TemplateValue.Reference(cardList), TemplateValue.Reference(medalExchange),
                TemplateValue.Reference(boardSelect), TemplateValue.Reference(baseList), TemplateValue.Reference(hub), TemplateValue.Reference(deckEdit), TemplateValue.Reference(deckCardSelect), TemplateValue.Reference(deckBulkEdit)]));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<CardEntryPoint>()
            .Set(nameof(CardEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(CardEntryPoint.CardTop), TemplateValue.Reference(top))
            .Set(nameof(CardEntryPoint.Live2DView), TemplateValue.Reference(live2D))
            .Set(nameof(CardEntryPoint.UiParticleCamera), TemplateValue.Reference(particleCamera))
            .Set(nameof(CardEntryPoint.UserCardList), TemplateValue.Reference(cardList))
            .Set(nameof(CardEntryPoint.DeckEdit), TemplateValue.Reference(deckEdit))
            .Set(nameof(CardEntryPoint.DeckCardSelect), TemplateValue.Reference(deckCardSelect))
            .Set(nameof(CardEntryPoint.DeckBulkEdit), TemplateValue.Reference(deckBulkEdit))
            .Set(nameof(CardEntryPoint.CompoundLessonBaseCardSelect), TemplateValue.Reference(baseList))
            .Set(nameof(CardEntryPoint.CompoundLessonCardSelect), TemplateValue.Reference(hub))
            .Set(nameof(CardEntryPoint.ContentBoardSelect), TemplateValue.Reference(boardSelect))
            .Set(nameof(CardEntryPoint.MedalExchange), TemplateValue.Reference(medalExchange))
            .Set(nameof(CardEntryPoint.Title), TemplateValue.Reference(title))
            .Set(nameof(CardEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(CardEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(CardEntryPoint.CardListCommonNode), TemplateValue.Reference(listCommon))
            .Set(nameof(CardEntryPoint.CardSelectCommonNode), TemplateValue.Reference(selectCommon));
    }

    // The idol stands in the left half, drawn over the whole page and taking no taps; the buttons sit in two columns of four on the right.
    private static TemplateComponent AuthorTop(TemplateObject node)
    {
        var imageNode = node.AddChild("Live2DImage");
        Stretch(imageNode);
        var image = imageNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var top = node.AddComponent<CardTop>().Set(nameof(CardTop.Live2dImage), TemplateValue.Reference(image));
        // The tutorial's guide finds the buttons under "ButtonGrid", a holder on the screen's centre.
        var grid = Holder(node, "ButtonGrid", Vector2.Zero, ReferenceScreenSize).Owner;
        for (var i = 0; i < TopButtons.Length; i++)
        {
            var (field, name, label) = TopButtons[i];
            var position = new Vector2(i % 2 == 0 ? 160f : 400f, 130f - (i / 2 * 90f));
            var button = Button(grid, name, position, ButtonSize, label);
            top.Set(field, TemplateValue.Reference(button));
        }

        return top;
    }

    private static TemplateObject Hidden(TemplateObject parent, string name)
    {
        var node = parent.AddChild(name);
        Stretch(node);
        return node;
    }

    private static TemplateObject SubScene(TemplateObject canvas, string name) => Title.TitleSceneFamily.SubScene(canvas, name);
}
