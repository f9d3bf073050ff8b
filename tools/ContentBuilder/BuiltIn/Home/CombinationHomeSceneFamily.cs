using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Idol;
using Tolvane.View.Live2D;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using CombinationBalloon = Tolvane.View.CombinationHome.Balloon;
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
    private static readonly Color BalloonFace = new(1f, 1f, 1f, 0.9f);
    internal static readonly Vector2 ButtonSize = new(140f, 56f);

    // Half the height the idols' camera sees, in scene units, and its height: the pair standing 7.3 units apart fits across
    // it with room for the balloons over their heads.
    private const float IdolCameraSize = 2.6f;
    private const float IdolCameraHeight = -4f;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(CombinationEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        var (entry, main, select) = AuthorPairScene<CombinationEntryPoint>(root, Backdrop, Tolvane.SubSceneInfo.CombinationHomeIdolSelect, canvas =>
        {
            var (template, _) = AuthorModels(root, canvas);
            return AuthorMain(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.CombinationHome.SubSceneName), template);
        }, AuthorSelect<CombinationSelect>);
        entry
            .Set(nameof(CombinationEntryPoint.CombinationHomeView), TemplateValue.Reference(main))
            .Set(nameof(CombinationEntryPoint.IdolSelectView), TemplateValue.Reference(select));
    }

    /// <summary>
    /// A scene of one or two idols over the first one's background: its effect and frame, the main sub-scene and the pair
    /// choice the callbacks author (the main one on the canvas, under which it puts what it draws beneath its controls),
    /// the title and the status bar, the controllers and the entry point.
    /// </summary>
    /// <returns>The entry point, to which the caller gives its views, and the two sub-scenes' views.</returns>
    internal static (TemplateComponent Entry, TemplateComponent Main, TemplateComponent Select) AuthorPairScene<TEntry>(
        TemplateObject root, Color backdrop, Tolvane.SubSceneInfo selectInfo, Func<TemplateObject, TemplateComponent> authorMain, Func<TemplateObject, TemplateComponent> authorSelect)
        where TEntry : Tolvane.View.CombinationHome.IdolPairEntryPointBase, new()
    {
        var effect = UIEffectsFamily.AuthorBackgroundEffect(root.AddChild("BackgroundEffect"));
        var (canvas, background) = MenuSceneFrame.Author(root, backdrop);
        var main = authorMain(canvas);
        var select = authorSelect(Title.TitleSceneFamily.SubScene(canvas, selectInfo.SubSceneName));
        var title = SceneHeaderFamily.AuthorSceneTitle(canvas.AddChild("SceneTitle"));
        var status = canvas.AddChild("UserStatus");
        UserStatusFamily.Author(status);
        status.Active = false;

        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(main), TemplateValue.Reference(select)));
        root.AddComponent<SimpleSceneController>();
        var entry = root.AddComponent<TEntry>()
            .Set(nameof(CombinationEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(CombinationEntryPoint.BackgroundEffect), TemplateValue.Reference(effect))
            .Set(nameof(CombinationEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(CombinationEntryPoint.UserStatus), TemplateValue.Reference(status));
        return (entry, main, select);
    }

    // The idols' camera ten units before them, drawing into the picture over the background; the model template, copied
    // once per idol at the scene's top level, starts inactive. Untouchable idols leave every press to the controls under them.
    internal static (TemplateComponent Template, TemplateComponent Camera) AuthorModels(TemplateObject root, TemplateObject canvas, bool touchable = true)
    {
        var node = root.AddChild("Live2DRoot");
        var cameraNode = node.AddChild("Live2DCamera");
        cameraNode.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, IdolCameraHeight, -10f)));
        var camera = IdolCamera(cameraNode, IdolCameraSize);
        if (touchable)
        {
            cameraNode.AddComponent<ColliderRaycaster>();
        }

        var template = root.AddChild("Live2DTemplate");
        template.Active = false;
        var picture = canvas.AddChild("Live2DImage");
        Stretch(picture);
        var image = picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        picture.AddComponent<Live2DCameraImage>()
            .Set(nameof(Live2DCameraImage.Live2DCamera), TemplateValue.Reference(camera))
            .Set(nameof(Live2DCameraImage.Image), TemplateValue.Reference(image));
        return (template.AddComponent<ControllableLive2D>(), camera);
    }

    // Main mode: back and pair at the top, the left menu of closets, background and simple mode, the help and balloon
    // switch; simple mode only its way back; the auto-play menu its balloon switch; skip at the bottom right; a balloon
    // over each idol.
    private static TemplateComponent AuthorMain(TemplateObject node, TemplateComponent template)
    {
        var (balloonRoot, left, right) = AuthorBalloons(node);
        var mainRoot = node.AddChild("MainModeUIRoot");
        Stretch(mainRoot);
        var back = Button(mainRoot, "BackButton", new Vector2(-480f, 270f), ButtonSize, "戻る");
        var pair = Button(mainRoot, "IdolSelectButton", new Vector2(480f, 270f), ButtonSize, "ペア選択");
        var help = Button(mainRoot, "HelpButton", new Vector2(500f, 200f), new Vector2(56f, 56f), "?");
        var leftMenu = mainRoot.AddChild("MainModeLeftMenu");
        Stretch(leftMenu);
        var background = Button(leftMenu, "FavoriteIdolBackgroundChangeButton", new Vector2(-480f, 150f), ButtonSize, "背景");
        var favoriteCloset = Button(leftMenu, "FavoriteIdolClosetButton", new Vector2(-480f, 80f), ButtonSize, "衣装1");
        var secondaryCloset = Button(leftMenu, "SecondaryIdolClosetButton", new Vector2(-480f, 10f), ButtonSize, "衣装2");
        var toSimple = Button(leftMenu, "SwitchToSimpleModeButton", new Vector2(-480f, -60f), ButtonSize, "非表示");
        var balloonToggle = Toggle(leftMenu, "BalloonToggle", new Vector2(-480f, -130f));
        var autoPlayMenu = mainRoot.AddChild("AutoPlayModeLeftMenu");
        Stretch(autoPlayMenu);
        autoPlayMenu.Active = false;
        var autoPlayToggle = Toggle(autoPlayMenu, "AutoPlayModeBalloonToggle", new Vector2(-480f, 150f));
        var simpleRoot = node.AddChild("SimpleModeUIRoot");
        Stretch(simpleRoot);
        simpleRoot.Active = false;
        var toMain = Button(simpleRoot, "SwitchToMainModeButton", new Vector2(-480f, 270f), ButtonSize, "表示");
        var skip = Button(node, "SkipButton", new Vector2(480f, -270f), ButtonSize, "スキップ", active: false);
        return node.AddComponent<CombinationMain>()
            .Set(nameof(CombinationMain.Live2DTemplate), TemplateValue.Reference(template))
            .Set(nameof(CombinationMain.MainModeUIRootNode), TemplateValue.Reference(mainRoot))
            .Set(nameof(CombinationMain.SimpleModeUIRootNode), TemplateValue.Reference(simpleRoot))
            .Set(nameof(CombinationMain.MainModeLeftMenuRootNode), TemplateValue.Reference(leftMenu))
            .Set(nameof(CombinationMain.AutoPlayModeLeftMenuRootNode), TemplateValue.Reference(autoPlayMenu))
            .Set(nameof(CombinationMain.BackButton), TemplateValue.Reference(back))
            .Set(nameof(CombinationMain.IdolSelectButton), TemplateValue.Reference(pair))
            .Set(nameof(CombinationMain.SwitchToSimpleModeButton), TemplateValue.Reference(toSimple))
            .Set(nameof(CombinationMain.FavoriteIdolBackgroudChangeButton), TemplateValue.Reference(background))
            .Set(nameof(CombinationMain.FavoriteIdolClosetButton), TemplateValue.Reference(favoriteCloset))
            .Set(nameof(CombinationMain.SecondaryIdolClosetButton), TemplateValue.Reference(secondaryCloset))
            .Set(nameof(CombinationMain.SwitchToMainModeButton), TemplateValue.Reference(toMain))
            .Set(nameof(CombinationMain.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(CombinationMain.SkipButton), TemplateValue.Reference(skip))
            .Set(nameof(CombinationMain.BalloonToggle), TemplateValue.Reference(balloonToggle))
            .Set(nameof(CombinationMain.AutoPlayModeBalloonToggle), TemplateValue.Reference(autoPlayToggle))
            .Set(nameof(CombinationMain.BalloonRootNode), TemplateValue.Reference(balloonRoot))
            .Set(nameof(CombinationMain.BalloonLeft), TemplateValue.Reference(left))
            .Set(nameof(CombinationMain.BalloonRight), TemplateValue.Reference(right));
    }

    private static (TemplateObject Root, TemplateComponent Left, TemplateComponent Right) AuthorBalloons(TemplateObject node)
    {
        var root = node.AddChild("BalloonRoot");
        Stretch(root);
        return (root, AuthorBalloon(root, "BalloonLeft", new Vector2(-250f, 170f)), AuthorBalloon(root, "BalloonRight", new Vector2(250f, 170f)));
    }

    // The name over a frame whose lines scroll inside it; the bar shows at the frame's right edge.
    private static TemplateComponent AuthorBalloon(TemplateObject parent, string name, Vector2 position)
    {
        var size = new Vector2(380f, 110f);
        var node = Box(parent, name, position, size, BalloonFace).Owner;
        var idolName = TextView(node, "IdolName", new Vector2(0f, (size.Y / 2f) - 18f), new Vector2(size.X - 24f, 28f), 20, Sulvex.TextView.TextAlign.Left);
        var (scroll, content, bar) = HomeScreensLayout.AuthorLinesScrollArea(node, new Vector2(0f, -16f), size - new Vector2(24f, 48f), size);
        var message = TextView(content, "MessageLabel", Vector2.Zero, size - new Vector2(24f, 48f), 18, Sulvex.TextView.TextAlign.Left);
        return node.AddComponent<CombinationBalloon>()
            .Set(nameof(CombinationBalloon.IdolName), TemplateValue.Reference(idolName))
            .Set(nameof(CombinationBalloon.MessageLabel), TemplateValue.Reference(message))
            .Set(nameof(CombinationBalloon.ScrollRect), TemplateValue.Reference(scroll))
            .Set(nameof(CombinationBalloon.ScrollBar), TemplateValue.Reference(bar));
    }

    // A button that flips its mark; the screen flips the switch itself.
    internal static TemplateComponent Toggle(TemplateObject parent, string name, Vector2 position, string text = "吹き出し")
    {
        var node = Button(parent, name, position, ButtonSize, text).Owner;
        var on = Box(node, "On", new Vector2(55f, 0f), new Vector2(18f, 18f), SecondFace).Owner;
        return node.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(on));
    }

    // The thumbnails in rows of six under the title, the apply button below them and the help button at the top right.
    internal static TemplateComponent AuthorSelect<TSelect>(TemplateObject node)
        where TSelect : Tolvane.View.CombinationHome.IdolPairSelectBase, new()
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
        return node.AddComponent<TSelect>()
            .Set(nameof(CombinationSelect.IdolSelector), TemplateValue.Reference(selector))
            .Set(nameof(CombinationSelect.HelpButton), TemplateValue.Reference(help));
    }
}
