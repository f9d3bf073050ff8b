using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.LiveScoreBattle;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using ScoreBattleEntryPoint = Tolvane.View.LiveScoreBattle.EntryPoint;

namespace ContentBuilder.BuiltIn.ScoreBattle;

/// <summary>
/// The score battle's scene: the top of the round in progress (the song's jacket and header, the record, the battle
/// points and rank, the event mission and the eight buttons), the header, the back button and the life view with its
/// gauge and two number boards.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the top starts inactive.</remarks>
public sealed class LiveScoreBattleSceneFamily : IBuiltInFamily
{
    private const int LifeDigits = 3;

    private static readonly Color Backdrop = new(0.16f, 0.1f, 0.18f);
    private static readonly Color PanelFace = new(0f, 0f, 0f, 0.5f);
    private static readonly Color LifeFill = new(0.95f, 0.42f, 0.62f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(ScoreBattleEntryPoint.TemplatePath, Scene);
    }

    private static void Scene(TemplateObject root)
    {
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);
        var top = Top(Title.TitleSceneFamily.SubScene(canvas, "LiveScoreBattleTop"));
        var (title, back, status) = Common.MenuSceneFrame.AuthorHeader(canvas);
        back.Owner.Active = true;
        var (lifeView, slider, life, maxLife) = LifeView(canvas);
        root.AddComponent<SubSceneController>().Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<ScoreBattleEntryPoint>()
            .Set(nameof(ScoreBattleEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(ScoreBattleEntryPoint.BackButtons), TemplateValue.Array(TemplateValue.Reference(back)))
            .Set(nameof(ScoreBattleEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(ScoreBattleEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(ScoreBattleEntryPoint.LiveScoreBattleTop), TemplateValue.Reference(top))
            .Set(nameof(ScoreBattleEntryPoint.LifeView), TemplateValue.Reference(lifeView))
            .Set(nameof(ScoreBattleEntryPoint.LifeSlider), TemplateValue.Reference(slider))
            .Set(nameof(ScoreBattleEntryPoint.LifeBoard), TemplateValue.Reference(life))
            .Set(nameof(ScoreBattleEntryPoint.MaxLifeBoard), TemplateValue.Reference(maxLife));
    }

    // The jacket and its round label on the left, the record and the rank on the right, the mission and the buttons below.
    private static TemplateComponent Top(TemplateObject node)
    {
        var header = LivePrepare.LivePrepareSceneFamily.Header(node, new Vector2(0f, 190f));
        var jacketNode = Holder(node, "Jacket", new Vector2(-330f, 35f), new Vector2(200f, 200f)).Owner;
        var raw = jacketNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var jacket = jacketNode.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(raw));
        var jacketLabel = Text(node, "JacketLabel", new Vector2(-330f, -85f), new Vector2(260f, 34f), 22, TextAnchor.MiddleCenter, ink: Paper);
        var board = Box(node, "RecordBoard", new Vector2(170f, 40f), new Vector2(640f, 200f), PanelFace).Owner;
        var total = Text(board, "TotalRecordText", new Vector2(-120f, 70f), new Vector2(380f, 34f), 22, TextAnchor.MiddleLeft, ink: Paper);
        var streak = Text(board, "ContinuousRecordText", new Vector2(-120f, 30f), new Vector2(380f, 34f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var point = Text(board, "CurrentBattlePointText", new Vector2(-120f, -15f), new Vector2(380f, 34f), 22, TextAnchor.MiddleLeft, ink: Paper);
        var next = Text(board, "ToNextRankText", new Vector2(-120f, -60f), new Vector2(380f, 34f), 18, TextAnchor.MiddleLeft, ink: Paper);
        var rank = Holder(board, "BattleRankImage", new Vector2(220f, 10f), new Vector2(160f, 80f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var mission = LiveEvent.LiveEventSceneFamily.MissionPanel(node, new Vector2(170f, -80f));
        string[] labels = ["ミッション", "報酬", "ルール", "セットリスト", "楽曲詳細", "リタイア", "報酬一覧"];
        string[] names = ["MissionButton", "RewardButton", "RuleButton", "SetListButton", "MusicDetailButton", "EventRetireButton", "RewardListButton"];
        var buttons = names.Select((name, i) => Button(node, name, new Vector2(-500f + (i * 118f), -140f), new Vector2(112f, 44f), labels[i])).ToArray();
        var start = Button(node, "StartButton", new Vector2(380f, -135f), new Vector2(170f, 56f), "バトル開始");
        var top = node.AddComponent<LiveScoreBattleTop>()
            .Set(nameof(LiveScoreBattleTop.LiveInfo), TemplateValue.Reference(header))
            .Set(nameof(LiveScoreBattleTop.Jacket), TemplateValue.Reference(jacket))
            .Set(nameof(LiveScoreBattleTop.JacketLabel), TemplateValue.Reference(jacketLabel))
            .Set(nameof(LiveScoreBattleTop.TotalRecordText), TemplateValue.Reference(total))
            .Set(nameof(LiveScoreBattleTop.ContinuousRecordText), TemplateValue.Reference(streak))
            .Set(nameof(LiveScoreBattleTop.CurrentBattlePointText), TemplateValue.Reference(point))
            .Set(nameof(LiveScoreBattleTop.ToNextRankText), TemplateValue.Reference(next))
            .Set(nameof(LiveScoreBattleTop.BattleRankImage), TemplateValue.Reference(rank))
            .Set(nameof(LiveScoreBattleTop.EventMission), TemplateValue.Reference(mission))
            .Set(nameof(LiveScoreBattleTop.StartButton), TemplateValue.Reference(start));
        foreach (var (name, button) in names.Zip(buttons))
        {
            top.Set(name, TemplateValue.Reference(button));
        }

        return top;
    }

    // Under the header on the right: the gauge of the life left over the life and its maximum in digits.
    private static (TemplateObject View, TemplateComponent Slider, TemplateComponent Life, TemplateComponent MaxLife) LifeView(TemplateObject canvas)
    {
        var view = Holder(canvas, "LifeView", new Vector2(400f, 232f), new Vector2(300f, 50f)).Owner;
        Text(view, "LifeLabel", new Vector2(-120f, 0f), new Vector2(60f, 30f), 20, TextAnchor.MiddleCenter, "HP", Paper);
        var bar = Box(view, "LifeSlider", new Vector2(-85f, 10f), new Vector2(220f, 14f), PanelFace);
        bar.Owner.Transform.Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        var button = bar.Owner.AddComponent<BasicButton>();
        var fill = bar.Owner.AddChild("Fill");
        var fillRect = Common.DialogFamily.Rect(fill, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        fill.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(LifeFill)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var slider = bar.Owner.AddComponent<Slider>()
            .Set(nameof(Slider.Button), TemplateValue.Reference(button))
            .Set(nameof(Gauge.FillRect), TemplateValue.Reference(bar.Owner.Transform))
            .Set(nameof(Gauge.Target), TemplateValue.Reference(fillRect));
        var life = Board(view, "LifeBoard", new Vector2(10f, -14f));
        Text(view, "Slash", new Vector2(50f, -14f), new Vector2(20f, 30f), 20, TextAnchor.MiddleCenter, "/", Paper);
        var maxLife = Board(view, "MaxLifeBoard", new Vector2(100f, -14f));
        return (view, slider, life, maxLife);
    }

    private static TemplateComponent Board(TemplateObject parent, string name, Vector2 position)
    {
        var node = Holder(parent, name, position, new Vector2(LifeDigits * 18f, 24f)).Owner;
        var container = Holder(node, "Digits", Vector2.Zero, new Vector2(LifeDigits * 18f, 24f)).Owner;
        for (var i = 0; i < LifeDigits; i++)
        {
            Holder(container, "Digit" + i.ToString(CultureInfo.InvariantCulture), new Vector2((i - 1) * 18f, 0f), new Vector2(16f, 24f)).Owner.AddComponent<Image>()
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }

        var digits = TemplateValue.Array([.. Enumerable.Range(0, 10).Select(digit => TemplateValue.Asset(LivePerformance.HudFamily.DigitSprite("HP", digit)))]);
        return node.AddComponent<NumberBoard>()
            .Set(nameof(NumberBoard.NumberSprites), digits)
            .Set(nameof(NumberBoard.SubNumberSprites), digits)
            .Set(nameof(NumberBoard.Container), TemplateValue.Reference(container));
    }
}
