/*
 * Builds the idol scene's template and registers it with the bundle writer. AddTo hands over Scene
 * as a callback, and Scene authors everything from the root it receives: first the canvas,
 * background and model view, then the pieces several pages share, then one sub scene per page, and
 * last the components that refer to them all. A reference needs its target to exist, so each step
 * builds nodes before it wires them. AuthorSelect, AuthorTop and AuthorBoard with AuthorProfile
 * lay out their pages here, while the other pages come from their own layout classes. Fade, Tabs
 * and FilterButton are internal helpers, and the sibling layouts use the last two.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using Tolvane.View.Idol;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;
using IdolLive2D = Tolvane.View.Idol.Live2D;
using Localized = ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>
/// The idol scene: the background with its cross-fade copy, the model image, the swipe band, the idol list of both
/// groups, the top page with its board, love gauge and arrows, the closet, and the title bar, back button and status
/// bar, over the scene's own camera.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference: the model stands in the left half, the pages' controls in the right.</remarks>
public sealed class IdolSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// Scene passes this and IdolScale to MenuSceneFrame.AuthorIdol for the model view. As public
    /// constants, their values are copied into any assembly that reads them, so such an assembly
    /// must be rebuilt after a change.
    /// </summary>
    public const float IdolCameraSize = 5f;
    public const float IdolScale = 4f;

    /// <summary>The list's tiles are the medium thumbnails at this scale.</summary>
    public const float TileScale = 0.55f;

    private static readonly Color Backdrop = new(0.9f, 0.86f, 0.92f);
    private static readonly Color BoardFace = new(1f, 1f, 1f, 0.88f);
    private static readonly Color GaugeBack = new(0.3f, 0.3f, 0.35f, 0.6f);
    private static readonly Color GaugeFace = new(0.95f, 0.45f, 0.6f);
    private static readonly Color Lit = new(0.98f, 0.75f, 0.2f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Scene is passed, not called, here: the root object it fills comes from whoever invokes
        // the callback.
        writer.AddSceneTemplate(IdolEntryPoint.TemplatePath, Scene);
    }

    /// <summary>A fade a view starts by hand, with no animation of its own: it is done at once.</summary>
    internal static TemplateComponent Fade(TemplateObject node)
    {
        // The value component stays on the node and only the transition is returned, since that is
        // what the views are given to start.
        node.AddComponent<UITransitionValue>();
        return node.AddComponent<ManualUITransition>();
    }

    /// <summary>Tab buttons side by side, one per label, under a group that joins them.</summary>
    internal static (TemplateComponent Group, TemplateComponent[] Tabs) Tabs(TemplateObject parent, Vector2 position, Vector2 tabSize, params string[] labels)
    {
        // The index of the row's midpoint, used to centre the tabs on the holder: two labels give
        // 0.5, so the tabs sit half a step to each side, and three give 1, so the middle tab sits
        // at 0.
        var middle = (labels.Length - 1) / 2f;
        // Each tab takes its width plus a gap of 10, less the gap after the last one: two tabs 150
        // wide give 160 * 2 - 10 = 310. At least one label is expected, as none would give a width
        // of -10.
        var holder = Holder(parent, "Tabs", position, new Vector2(((tabSize.X + 10f) * labels.Length) - 10f, tabSize.Y)).Owner;
        var group = holder.AddComponent<TolvaneToggleGroup>();
        // ToArray runs the selector once, now. Left lazy, the query would add a fresh set of
        // buttons each time a caller went through it. The array keeps the order of the labels, and
        // callers rely on it.
        var tabs = labels.Select((label, i) =>
            Button(holder, $"Tab{i}", new Vector2((i - middle) * (tabSize.X + 10f), 0f), tabSize, label).Owner.AddComponent<ColorToggle>()).ToArray();
        return (group, tabs);
    }

    /// <summary>
    /// The order matters here: the fade image, swipe band and background are made before the pages
    /// that take them as arguments, and the root's components come after all they refer to. A new
    /// page has to be entered both in the SubScenes array and on the entry point.
    /// </summary>
    private static void Scene(TemplateObject root)
    {
        // The canvas is the parent of all the nodes below except the model view. The background
        // serves twice: the component itself goes to the entry point, its owner's transform to the
        // two pages that work on the background's rectangle.
        var (canvas, background) = MenuSceneFrame.AuthorGuided(root, Backdrop);
        var live2D = MenuSceneFrame.AuthorIdol<IdolLive2D>(root, IdolCameraSize, IdolScale);

        // One cross-fade node is shared by the top page and the background change page, so a
        // change to it affects both. It starts inactive and covers the canvas when shown.
        var fadeNode = canvas.AddChild("BackgroundFade");
        Stretch(fadeNode);
        fadeNode.Active = false;
        // The image stretches over the canvas, so as a raycast target it could take the presses
        // meant for the controls.
        var fadeImage = fadeNode.AddComponent<FadeImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var imageNode = canvas.AddChild("Live2DImage");
        Stretch(imageNode);
        // This is stretched over the canvas too, and leaves raycasts alone for the same reason.
        // The fade goes on the same node, so the entry point gets the picture and its transition
        // as two references to one object.
        var image = imageNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var imageFade = Fade(imageNode);
        // With its centre at (-280, -250), the band covers x from -560 to 0 and y from -310 to
        // -190, the foot of the left half. The alpha of 0.01 keeps it all but invisible while it
        // still has a graphic to receive the gesture.
        var swipeArea = Box(canvas, "SwipeArea", new Vector2(-280f, -250f), new Vector2(560f, 120f), new Color(1f, 1f, 1f, 0.01f)).Owner;
        // It waits inactive for the detector the entry point gives it.
        swipeArea.Active = false;
        // The same detector is referenced by both the top page and the entry point.
        var swipe = swipeArea.AddComponent<SwipeGestureUmpire>();

        // Each SubScene call makes the page's node under the canvas, and the author method fills
        // it and returns the page's main component, which is what the controller and entry point
        // refer to.
        var select = AuthorSelect(Title.TitleSceneFamily.SubScene(canvas, "IdolSelect"));
        var top = AuthorTop(Title.TitleSceneFamily.SubScene(canvas, "IdolTop"), swipe, fadeImage, background.Owner.Transform);
        var suit = IdolClosetLayout.Author(Title.TitleSceneFamily.SubScene(canvas, "IdolSuit"));
        var heartLink = HeartLinkLayout.Author(Title.TitleSceneFamily.SubScene(canvas, "HeartLink"));
        var voiceList = IdolVoiceListLayout.Author(Title.TitleSceneFamily.SubScene(canvas, "IdolVoiceList"));
        var still = IdolStillLayout.Author(Title.TitleSceneFamily.SubScene(canvas, "IdolStill"));
        var stillViewer = StillViewerLayout.Author(Title.TitleSceneFamily.SubScene(canvas, "StillViewer"));
        var backgroundChange = BackgroundChangeLayout.Author(Title.TitleSceneFamily.SubScene(canvas, "BackgroundChange"), fadeImage, background.Owner.Transform);

        // The header gets a node of its own outside the sub scenes, so it does not belong to any
        // one page.
        var partsNode = canvas.AddChild("SceneParts");
        Stretch(partsNode);
        var (title, back, status) = MenuSceneFrame.AuthorHeader(partsNode);
        // StillViewerOutObject takes an array of objects, here just the back button's, whereas
        // BackButton takes the button component.
        var parts = partsNode.AddComponent<SceneParts>()
            .Set(nameof(SceneParts.BackButton), TemplateValue.Reference(back))
            .Set(nameof(SceneParts.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(SceneParts.StillViewerOutObject), TemplateValue.Array(TemplateValue.Reference(back.Owner)));

        // The background change page comes before the still viewer here, though it is authored
        // after it above. Do not take the array's order from the order of the author calls.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(select), TemplateValue.Reference(top), TemplateValue.Reference(suit), TemplateValue.Reference(heartLink), TemplateValue.Reference(voiceList), TemplateValue.Reference(still), TemplateValue.Reference(backgroundChange), TemplateValue.Reference(stillViewer)));
        root.AddComponent<SimpleSceneController>();
        // Each name comes from nameof, so renaming a member of the entry point is caught at build
        // time. The value's kind is not checked here: a component and an object are both accepted
        // by TemplateValue.Reference.
        root.AddComponent<IdolEntryPoint>()
            .Set(nameof(IdolEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(IdolEntryPoint.SceneParts), TemplateValue.Reference(parts))
            .Set(nameof(IdolEntryPoint.Select), TemplateValue.Reference(select))
            .Set(nameof(IdolEntryPoint.Info), TemplateValue.Reference(top))
            .Set(nameof(IdolEntryPoint.Suit), TemplateValue.Reference(suit))
            .Set(nameof(IdolEntryPoint.HeartLink), TemplateValue.Reference(heartLink))
            .Set(nameof(IdolEntryPoint.VoiceList), TemplateValue.Reference(voiceList))
            .Set(nameof(IdolEntryPoint.Still), TemplateValue.Reference(still))
            .Set(nameof(IdolEntryPoint.StillViewer), TemplateValue.Reference(stillViewer))
            .Set(nameof(IdolEntryPoint.BackgroundChange), TemplateValue.Reference(backgroundChange))
            .Set(nameof(IdolEntryPoint.Live2dImage), TemplateValue.Reference(image))
            .Set(nameof(IdolEntryPoint.Live2dImageTransition), TemplateValue.Reference(imageFade))
            .Set(nameof(IdolEntryPoint.Live2DView), TemplateValue.Reference(live2D))
            .Set(nameof(IdolEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(IdolEntryPoint.SwipeUmpire), TemplateValue.Reference(swipe));
    }

    // One child per idol group, in group order, each a row of as many tiles as the group has idols.
    private static TemplateComponent AuthorSelect(TemplateObject node)
    {
        // GetValues returns the values sorted by their unsigned number, not by declaration, so the
        // rows follow the groups' numbers, which also form the rows' names.
        var groups = Enum.GetValues<IdolGroup>();
        for (var k = 0; k < groups.Length; k++)
        {
            // Rows are 190 apart and 180 high, which leaves a gap of 10: the first is centred at y
            // = 100, the second at -90.
            var row = Holder(node, $"Group{(int)groups[k]}", new Vector2(0f, 100f - (k * 190f)), new Vector2(1100f, 180f)).Owner;
            var count = Master.IdolSample.GroupSize(groups[k]);
            // The tile is scaled as a whole, so the step has to use its scaled width, plus a gap
            // of 12. With the full width the tiles would stand too far apart.
            var step = (Card.CardPictureFamily.IdolTileSize.X * TileScale) + 12f;
            for (var j = 0; j < count; j++)
            {
                var tile = row.AddChild($"IdolThumbnail{j}");
                Card.CardPictureFamily.IdolTile(tile);
                // Tiles are centred on the row: five give offsets of -2 to 2 steps, four give
                // -1.5, -0.5, 0.5 and 1.5. The scale on the root shrinks all that IdolTile put
                // under it, so the tile's own layout needs no change. A group of size 0 leaves its
                // row empty.
                tile.Transform
                    .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2((j - ((count - 1) / 2f)) * step, 0f)))
                    .Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(TileScale)));
            }
        }

        // Unlike the other pages authored here, this one has no references set: the rows and tiles
        // are there only as children, told apart by order and name.
        return node.AddComponent<IdolSelect>();
    }

    // The model stands on the left between the arrows; the love gauge over her, the board on the right.
    private static TemplateComponent AuthorTop(TemplateObject node, TemplateComponent swipe, TemplateComponent fadeImage, TemplateComponent backgroundRect)
    {
        var board = AuthorBoard(node);
        // Box returns the image component, which becomes the one entry of the icon's image array
        // below. The icon component itself goes on the same object.
        var love = Box(node, "LoveIcon", new Vector2(-480f, 200f), new Vector2(48f, 48f), Color.White);
        var level = love.Owner.AddChild("Level");
        Stretch(level);
        var levelText = Localized.Localized(level, "Text", Vector2.Zero, new Vector2(48f, 48f), 20);
        // These two members are named by plain strings, not nameof, so the compiler will not
        // notice if they are renamed in LoveIcon.
        var loveIcon = love.Owner.AddComponent<LoveIcon>()
            .Set("_images", TemplateValue.Array(TemplateValue.Reference(love)))
            .Set("_text", TemplateValue.Reference(levelText));
        // The bar behind the gauges. It has the same position and size as each of them, so it
        // shows where a gauge is not filled.
        Box(node, "GaugeBack", new Vector2(-300f, 200f), new Vector2(260f, 16f), GaugeBack);
        // One gauge per idol id, all stacked on the same rectangle. Ids start at 1 and the array
        // at 0, so the gauge of idol 3 is Gauge03 at index 2. ToArray creates them here, right
        // after the bar behind them and before the labels.
        var gauges = Enumerable.Range(1, Master.IdolSample.IdolCount).Select(idolId =>
            Place(node.AddChild($"Gauge{idolId:D2}"), Centre, new Vector2(-300f, 200f), new Vector2(260f, 16f)).Owner.AddComponent<GaugeImage>()
                .Set(nameof(Graphic.Color), TemplateValue.Of(GaugeFace))
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false))).ToArray();
        var remain = Localized.Localized(node, "NextRankRemainLabel", new Vector2(-300f, 172f), new Vector2(260f, 28f), 18);
        var total = Localized.Localized(node, "TotalLoveLabel", new Vector2(-300f, 146f), new Vector2(260f, 28f), 18);
        // The arrows stand 250 to either side of x = -280, the centre of the swipe band.
        var prev = Button(node, "PrevButton", new Vector2(-530f, 0f), new Vector2(56f, 80f), "◀");
        var next = Button(node, "NextButton", new Vector2(-30f, 0f), new Vector2(56f, 80f), "▶");
        return node.AddComponent<IdolTop>()
            .Set(nameof(IdolTop.SelectBoard), TemplateValue.Reference(board))
            .Set(nameof(IdolTop.LoveIcon), TemplateValue.Reference(loveIcon))
            .Set(nameof(IdolTop.NextRankRemainLabel), TemplateValue.Reference(remain))
            .Set(nameof(IdolTop.TotalLoveLabel), TemplateValue.Reference(total))
            .Set(nameof(IdolTop.GaugeImage), TemplateValue.Array([.. gauges.Select(TemplateValue.Reference)]))
            .Set(nameof(IdolTop.NextButton), TemplateValue.Reference(next))
            .Set(nameof(IdolTop.PrevButton), TemplateValue.Reference(prev))
            .Set(nameof(IdolTop.SwipeUmpire), TemplateValue.Reference(swipe))
            .Set(nameof(IdolTop.FadeImage), TemplateValue.Reference(fadeImage))
            .Set(nameof(IdolTop.BgRectTransform), TemplateValue.Reference(backgroundRect));
    }

    // The name and suit on top, the two tabs, the detail's five buttons or the profile's lines, the favourite button below.
    private static TemplateComponent AuthorBoard(TemplateObject node)
    {
        // The board spans x from 40 to 540, inside the right half. Positions below are relative to
        // its centre, not to the page.
        var board = Box(node, "SelectBoard", new Vector2(290f, -20f), new Vector2(500f, 470f), BoardFace).Owner;
        var fade = Fade(board);
        var name = Localized.Localized(board, "IdolName", new Vector2(0f, 205f), new Vector2(460f, 36f), 26);
        var info = Localized.Localized(board, "IdolInfo", new Vector2(0f, 172f), new Vector2(460f, 28f), 18);
        // The order of the labels fixes the order of the Tabs array: the detail first, the profile
        // second.
        var (group, tabs) = Tabs(board, new Vector2(0f, 130f), new Vector2(150f, 40f), "詳細", "プロフィール");

        // The detail and the profile below share one rectangle and both start active, so the view
        // has to show one at a time.
        var detail = Holder(board, "Detail", new Vector2(0f, -20f), new Vector2(480f, 250f)).Owner;
        var scrollerArea = Holder(detail, "SuitNameScroller", new Vector2(0f, 95f), new Vector2(440f, 30f)).Owner;
        // The mask sits on the fixed parent and the text on a child, so a long suit name can move
        // while what leaves the 440 x 30 window is cut off.
        scrollerArea.AddComponent<RectMask>();
        var suitNameNode = scrollerArea.AddChild("SuitName");
        var suitNameRect = Stretch(suitNameNode);
        var suitName = suitNameNode.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(20))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The scroller needs both sides of one node: the text component for its content and the
        // rectangle to move.
        var scroller = scrollerArea.AddComponent<TextScroller>()
            .Set(nameof(TextScroller.UiText), TemplateValue.Reference(suitName))
            .Set(nameof(TextScroller.ScrollTarget), TemplateValue.Reference(suitNameRect));
        (string Field, string Name, string Label, Vector2 At)[] buttons =
        [
            (nameof(SelectBoard.SuitButton), "SuitButton", "衣装", new Vector2(-110f, 35f)),
            (nameof(SelectBoard.StillButton), "StillButton", "スチル", new Vector2(110f, 35f)),
            (nameof(SelectBoard.FriendshipButton), "FriendshipButton", "ハートリンク", new Vector2(-110f, -35f)),
            (nameof(SelectBoard.BackgroundChangeButton), "BackgroundChangeButton", "背景", new Vector2(110f, -35f)),
            (nameof(SelectBoard.VoiceListButton), "VoiceListButton", "ボイス", new Vector2(0f, -100f)),
        ];
        // The view's Profile refers to the component returned here, while its Detail refers to a
        // plain object. Keep the two kinds apart when changing the references below.
        var profile = AuthorProfile(Holder(board, "Profile", new Vector2(0f, -20f), new Vector2(480f, 250f)).Owner);
        var favorite = Button(board, "FavoriteButton", new Vector2(0f, -195f), new Vector2(300f, 52f), "お気に入りにする");
        var view = board.AddComponent<SelectBoard>()
            .Set(nameof(SelectBoard.IdolName), TemplateValue.Reference(name))
            .Set(nameof(SelectBoard.IdolInfo), TemplateValue.Reference(info))
            .Set(nameof(SelectBoard.SuitNameScroller), TemplateValue.Reference(scroller))
            .Set(nameof(SelectBoard.SuitName), TemplateValue.Reference(suitName))
            .Set(nameof(SelectBoard.ToggleGroup), TemplateValue.Reference(group))
            .Set(nameof(SelectBoard.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(SelectBoard.Detail), TemplateValue.Reference(detail))
            .Set(nameof(SelectBoard.Profile), TemplateValue.Reference(profile))
            .Set(nameof(SelectBoard.FavoriteButton), TemplateValue.Reference(favorite))
            .Set(nameof(SelectBoard.Transition), TemplateValue.Reference(fade));
        // The buttons are made from the table once the view exists, each set on the member its row
        // names. Positions are relative to the detail, so the buttons hide with it. At 200 wide
        // and centred on -110 and 110, two in a row leave a gap of 20.
        foreach (var (field, buttonName, label, at) in buttons)
        {
            view.Set(field, TemplateValue.Reference(Button(detail, buttonName, at, new Vector2(200f, 54f), label)));
        }

        return view;
    }

    // Ten lines, a caption and its value each; the description spans the width.
    private static TemplateComponent AuthorProfile(TemplateObject node)
    {
        (string Field, string Caption)[] lines =
        [
            (nameof(Profile.VoiceActor), "CV"), (nameof(Profile.ProfileHeight), "身長"), (nameof(Profile.ProfileWeight), "体重"),
            (nameof(Profile.ProfileBloodType), "血液型"), (nameof(Profile.ProfileBirthday), "誕生日"), (nameof(Profile.ProfileConstellation), "星座"),
            (nameof(Profile.ProfileInstruments), "楽器"), (nameof(Profile.ProfileHobby), "趣味"), (nameof(Profile.ProfileGraduate), "出身"),
        ];
        // The component is added first, so that the loop can set each value label on it as soon as
        // the label is made.
        var profile = node.AddComponent<Profile>();
        for (var i = 0; i < lines.Length; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -120f : 120f, 100f - (i / 2 * 30f));
            // The caption goes 70 left of the cell's centre and the value 40 right of it. In the
            // left column the caption is centred at -190 and the value at -80.
            Text(node, $"{lines[i].Field}Caption", at - new Vector2(70f, 0f), new Vector2(80f, 28f), 16, TextAnchor.MiddleLeft, lines[i].Caption);
            // The member's name serves as the label's object name as well, so each row of the
            // table needs a distinct one.
            profile.Set(lines[i].Field, TemplateValue.Reference(Localized.Localized(node, lines[i].Field, at + new Vector2(40f, 0f), new Vector2(150f, 28f), 16, alignment: TextAnchor.MiddleLeft)));
        }

        // The description covers y from -120 to -50, below the last line, whose foot is at -34,
        // and above the holder's foot at -125. Another row at the loop's spacing would run into
        // it.
        profile.Set(nameof(Profile.ProfileText), TemplateValue.Reference(Localized.Localized(node, nameof(Profile.ProfileText), new Vector2(0f, -85f), new Vector2(460f, 70f), 16)));
        return profile;
    }

    /// <summary>A filter button with the lit mark its toggle shows while a filter is on.</summary>
    internal static (TemplateComponent Button, TemplateComponent Toggle) FilterButton(TemplateObject parent, string name, Vector2 position)
    {
        var button = Button(parent, name, position, new Vector2(120f, 44f), "絞り込み");
        // The mark starts inactive, which matches a page with no filter set.
        var lit = Box(button.Owner, "FilterOn", new Vector2(50f, 14f), new Vector2(12f, 12f), Lit, active: false).Owner;
        // Automatic update is off because the mark stands for a filter being on, which a press of
        // the button alone does not settle. The toggle shares the button's object, but callers
        // receive it separately.
        var toggle = button.Owner.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(lit));
        return (button, toggle);
    }
}
