using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.View.EventMap;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// A frame of the map event's 2048 x 1536 map with 30 stage buttons while a held finger drags it across its range
/// and back through the map's drag area, against a frame of the same screen with the finger held still. Goal: a
/// ratio of at most 1.2, and nothing allocated a frame.
/// </summary>
[MemoryDiagnoser]
public class EventMapDragBenchmark
{
    private const int Stages = 30;
    private const float Step = 8f;
    private const float Sweep = 480f;

    /// <summary>A time inside the sample map's period.</summary>
    private const long Now = 1_750_000_000;

    private static readonly Vector2 Grip = new(200f, 360f);

    private BenchMaster _master = null!;
    private MapManager _map = null!;
    private double _time;
    private float _offset;
    private float _direction = 1f;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("map-drag", Content(), Now);
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        BenchPictures.Install(EventMapPictures.Write);
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = Model() }));
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<global::Engine.Events.EventSystem>();
        var view = Screen();
        _master.Host.StepFrame();
        _map.LoadDM();
        var loads = _map.LoadAssets();
        for (var frame = 0; !loads.IsDone; frame++)
        {
            if (frame > 600)
            {
                throw new InvalidOperationException("The map's pictures and button did not load.");
            }

            _master.Host.StepFrame();
        }

        _map.SetupStageSelectButtons(null);
        _map.SetupCanvas(view);
        if (_map.StageSelectButtons.Count != Stages)
        {
            throw new InvalidOperationException($"The map shows {_map.StageSelectButtons.Count} stage buttons.");
        }

        // The finger goes down on the drag area, clear of the buttons, and starts the drag.
        _master.Host.Input.PointerDown(0, Grip, _time += 0.016);
        _master.Host.StepFrame();
        for (var i = 0; i < 4; i++)
        {
            DragFrame();
        }

        var before = _map.MapCanvas!.AnchoredPosition;
        DragFrame();
        if (_map.MapCanvas.AnchoredPosition == before)
        {
            throw new InvalidOperationException($"The drag did not move the map: limits {_map.MaxPosX} {_map.MaxPosY}, view {view.Rect.Size}, at {before}.");
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public float StillFrame()
    {
        _master.Host.Input.PointerMove(0, Grip + new Vector2(_offset, 0f), _time += 0.016);
        _master.Host.StepFrame();
        return _map.MapCanvas!.AnchoredPosition.X;
    }

    /// <summary>Moves the finger one step along its sweep, turning at either end, and runs the frame.</summary>
    [Benchmark]
    public float DragFrame()
    {
        if (_offset + (_direction * Step) is < 0f or > Sweep)
        {
            _direction = -_direction;
        }

        _offset += _direction * Step;
        _master.Host.Input.PointerMove(0, Grip + new Vector2(_offset, _direction * 2f), _time += 0.016);
        _master.Host.StepFrame();
        return _map.MapCanvas!.AnchoredPosition.X;
    }

    /// <summary>The sample master with map 801's stages replaced by 30 spread over its picture, the last the EX stage.</summary>
    private static MasterContent Content()
    {
        var sample = MasterContent.Sample();
        var stages = new MasterTable("m_event_map_stage", EventSchema.EventMapStage, [.. Enumerable.Range(1, Stages).Select(stageNo => new object?[]
        {
            EventSample.MapId, stageNo, stageNo == 1 ? EventMapStageType.StageNone : stageNo == Stages ? EventMapStageType.StageEx : EventMapStageType.StageClear,
            stageNo is 1 or Stages ? null : stageNo - 1, 0, -900 + (((stageNo - 1) % 6) * 360), -600 + (((stageNo - 1) / 6) * 300),
        })]);
        return new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Dictionaries = sample.Dictionaries,
            Tables = [.. sample.Tables.Where(table => table.Name != stages.Name), stages],
        };
    }

    /// <summary>A player ten stages in: the first nine cleared, the tenth in play, the rest locked.</summary>
    private static Wire.UserModel Model() => new()
    {
        UserStatus = new Wire.UserStatus(),
        UserEventMapById = new()
        {
            [EventSample.MapId] = new Wire.UserEventMap { EventMapId = EventSample.MapId, PlayingStage = 10, CurrentStage = 10, LastPlayedStage = 9, ExGage = 50 },
        },
        UserEventMapStageById = Enumerable.Range(1, 10).ToDictionary(
            stageNo => Tolvane.DM.WendrelDM.UserDM.GetUserEventMapStageId(EventSample.MapId, stageNo),
            stageNo => (Wire.UserEventMapStage?)new Wire.UserEventMapStage { StageId = Tolvane.DM.WendrelDM.UserDM.GetUserEventMapStageId(EventSample.MapId, stageNo), EventMapId = EventSample.MapId, StageNo = stageNo, IsCleared = stageNo < 10, RemainingHp = 400, LiveNo = 1 }),
    };

    /// <summary>The stage select's map as the scene lays it out: the drag area behind the picture, whose children are the buttons and the stage icon.</summary>
    private RectTransform Screen()
    {
        // Built inactive, as a template is, so that the map wakes with its parts set.
        var canvas = new SceneObject("MapCanvasRoot");
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        var view = canvas.AddComponent<RectTransform>();
        var area = Stretched(canvas, "GestureArea");
        area.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
        var handler = area.SceneObject.AddComponent<GestureHandler>();
        var content = Sized(canvas, "MapCanvas", new Vector2(2048f, 1536f));
        var picture = content.SceneObject.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var nodes = Sized(content.SceneObject, "StageSelectNodes", new Vector2(2048f, 1536f));
        var icon = Sized(content.SceneObject, "PlayingStageIcon", new Vector2(44f, 44f));
        icon.SceneObject.AddComponent<Image>().RaycastTarget = false;
        var effects = Sized(content.SceneObject, "Effects", new Vector2(2048f, 1536f));
        _map = canvas.AddComponent<MapManager>();
        (_map.MapBackgroundImage, _map.MapCanvas, _map.GestureHandler, _map.StageSelectNodeParent, _map.PlayingStageIcon, _map.EffectNodeParent) =
            (picture, content, handler, nodes, icon.SceneObject, effects);
        canvas.SetActive(true);
        return view;
    }

    private static RectTransform Stretched(SceneObject parent, string name)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return rect;
    }

    private static RectTransform Sized(SceneObject parent, string name, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        return rect;
    }
}
