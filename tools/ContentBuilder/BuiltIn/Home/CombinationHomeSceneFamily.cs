using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common.Idol;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using CombinationEntryPoint = Tolvane.View.CombinationHome.EntryPoint;
using CombinationMain = Tolvane.View.CombinationHome.CombinationHome;
using CombinationSelect = Tolvane.View.CombinationHome.IdolSelect;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The two-idol home scene: the favourite idol's background with its effect, the main screen with its back and pair
/// buttons, the pair choice with one double thumbnail per idol, its apply and help buttons, the title and the status bar.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The screens, the title and the status bar start inactive.</remarks>
public sealed class CombinationHomeSceneFamily : IBuiltInFamily
{
    private static readonly Color Backdrop = new(0.93f, 0.88f, 0.92f);
    private static readonly Color SecondFace = new(0.35f, 0.8f, 0.8f);
    private static readonly Vector2 ButtonSize = new(140f, 56f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(CombinationEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        var effect = UIEffectsFamily.AuthorBackgroundEffect(root.AddChild("BackgroundEffect"));
        var (canvas, background) = MenuSceneFrame.Author(root, Backdrop);
        var main = AuthorMain(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.CombinationHome.SubSceneName));
        var select = AuthorSelect(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.CombinationHomeIdolSelect.SubSceneName));
        var title = SceneHeaderFamily.AuthorSceneTitle(canvas.AddChild("SceneTitle"));
        var status = canvas.AddChild("UserStatus");
        UserStatusFamily.Author(status);
        status.Active = false;

        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(main), TemplateValue.Reference(select)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<CombinationEntryPoint>()
            .Set(nameof(CombinationEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(CombinationEntryPoint.CombinationHomeView), TemplateValue.Reference(main))
            .Set(nameof(CombinationEntryPoint.IdolSelectView), TemplateValue.Reference(select))
            .Set(nameof(CombinationEntryPoint.BackgroundEffect), TemplateValue.Reference(effect))
            .Set(nameof(CombinationEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(CombinationEntryPoint.UserStatus), TemplateValue.Reference(status));
    }

    private static TemplateComponent AuthorMain(TemplateObject node)
    {
        var back = Button(node, "BackButton", new Vector2(-480f, 270f), ButtonSize, "戻る");
        var pair = Button(node, "IdolSelectButton", new Vector2(480f, 270f), ButtonSize, "ペア選択");
        return node.AddComponent<CombinationMain>()
            .Set(nameof(CombinationMain.BackButton), TemplateValue.Reference(back))
            .Set(nameof(CombinationMain.IdolSelectButton), TemplateValue.Reference(pair));
    }

    // The thumbnails in rows of six under the title, the apply button below them and the help button at the top right.
    private static TemplateComponent AuthorSelect(TemplateObject node)
    {
        var grid = node.AddChild("IdolSelector");
        Stretch(grid);
        var thumbnails = HomeScreensLayout.AuthorIdolThumbnails<IdolDoubleSelectThumbnail>(grid, 100f);
        foreach (var thumbnail in thumbnails)
        {
            var second = HomeScreensLayout.AuthorThumbnailMark(thumbnail.Owner, "SelectedNode2", true, SecondFace);
            var favorite = Place(thumbnail.Owner.AddChild("FavoriteIcon"), Centre, new Vector2(-50f, -40f), new Vector2(36f, 36f)).Owner;
            favorite.Active = false;
            var icon = favorite.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
            thumbnail
                .Set(nameof(IdolDoubleSelectThumbnail.SelectedNode2), TemplateValue.Reference(second))
                .Set(nameof(IdolDoubleSelectThumbnail.FavoriteIcon), TemplateValue.Reference(icon));
        }

        var apply = Button(grid, "ApplyButton", new Vector2(0f, -250f), new Vector2(220f, 60f), string.Empty);
        var label = TextView(apply.Owner, "ApplyLabel", Vector2.Zero, new Vector2(220f, 60f), 24, Sulvex.TextView.TextAlign.Center);
        var selector = grid.AddComponent<IdolDoubleSelector>()
            .Set(nameof(IdolDoubleSelector.Thumbnails), TemplateValue.Array([.. thumbnails.Select(TemplateValue.Reference)]))
            .Set(nameof(IdolDoubleSelector.ApplyButton), TemplateValue.Reference(apply))
            .Set(nameof(IdolDoubleSelector.ApplyButtonLabel), TemplateValue.Reference(label));
        var help = Button(node, "HelpButton", new Vector2(500f, 200f), new Vector2(56f, 56f), "?");
        return node.AddComponent<CombinationSelect>()
            .Set(nameof(CombinationSelect.IdolSelector), TemplateValue.Reference(selector))
            .Set(nameof(CombinationSelect.HelpButton), TemplateValue.Reference(help));
    }
}
