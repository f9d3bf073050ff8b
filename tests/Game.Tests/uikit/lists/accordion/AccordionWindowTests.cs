using System.Numerics;
using Engine;
using Engine.Desktop;
using Game.Tests.Desktop;
using Sulvex.Components;
using Tests.Shared;

namespace Game.Tests.UiKit.Lists.Accordion;

/// <summary>An accordion of 300 nodes three levels deep in the real window, taken in the middle of an expand and after it.</summary>
[Collection(WindowCollection.Name)]
public sealed class AccordionWindowTests : IDisposable
{
    private static readonly Color32 Top = new(230, 20, 20);
    private static readonly Color32 Child = new(20, 200, 40);
    private static readonly Color32 Grandchild = new(20, 40, 230);
    private static readonly Color32 Area = new(120, 120, 120);

    private readonly string _directory = Directory.CreateTempSubdirectory("accordion-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// On a black 500x400 window a 400x360 viewport hangs from (50, 380): twelve closed top rows of 40, each with four
    /// children of 30, each with five grandchildren of 20. The second top row opens; half-way through its animation
    /// the clip shows only the first v of its 120 inserted rows and the third top row sits right behind the clip.
    /// </summary>
    [SkippableFact]
    public void HalfWayThroughAnExpandOnlyTheClippedPartOfTheChildrenShows()
    {
        var script = Run<HalfWayScript>("half.png", out var shot);

        var v = script.ClipLength;
        Assert.InRange(v, 10, 110);
        Screenshot.AssertNear(Top, shot.At(250, 380 - 60), tolerance: 8);
        Screenshot.AssertNear(Child, shot.At(250, (int)(380 - 80 - (v / 2))), tolerance: 8);
        Screenshot.AssertNear(Top, shot.At(250, (int)(380 - 80 - v - 20)), tolerance: 8);
        Screenshot.AssertNear(Top, shot.At(250, (int)(380 - 80 - v - 60)), tolerance: 8);
    }

    /// <summary>After the animation the four children stand at 80 to 200 below the viewport's top and the third top row after them.</summary>
    [SkippableFact]
    public void AfterTheExpandTheChildrenStandInTheLineAndTheRowsBehindFollow()
    {
        var script = Run<AccordionScript>("after.png", out var shot);

        Assert.False(script.List!.IsTransition);
        Assert.True(script.List.Model.RootNode.ChildrenNode[1].IsExpand);
        Assert.Equal(0, script.List.SimplifyScrollPosition, 3);
        Assert.Equal(300, script.List.Model.NodeCaches.Count - 1);
        Screenshot.AssertNear(Top, shot.At(250, 380 - 60), tolerance: 8);
        Screenshot.AssertNear(Child, shot.At(250, 380 - 95), tolerance: 8);
        Screenshot.AssertNear(Child, shot.At(250, 380 - 185), tolerance: 8);
        Screenshot.AssertNear(Top, shot.At(250, 380 - 220), tolerance: 8);
        Screenshot.AssertNear(Top, shot.At(250, 380 - 260), tolerance: 8);
        Screenshot.AssertNear(new Color32(0, 0, 0), shot.At(20, 200), tolerance: 8);
    }

    private T Run<T>(string file, out Screenshot shot)
        where T : AccordionScript, new()
    {
        Display.Require();
        var path = Path.Combine(_directory, file);
        var script = CanvasWindowScript.Run<T>(new DesktopHostOptions { Width = 500, Height = 400, FrameLimit = 40, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory });
        shot = Screenshot.Load(path);
        return script;
    }

    /// <summary>Builds the accordion once the canvas has the window's size, then opens the second top node.</summary>
    private class AccordionScript : CanvasWindowScript
    {
        private int _frame;
        private AccordionFixture? _fixture;

        public AccordionListVertical? List { get; private set; }

        public float ClipLength { get; private set; }

        protected virtual bool HalfWay => false;

        protected override void Update()
        {
            switch (++_frame)
            {
                case 2:
                    Build();
                    break;

                // A frame after the build, when the scroll rectangle has seen the content in its place.
                case 3:
                    _fixture!.Content.AnchoredPosition = Vector2.Zero;
                    List!.FillCells();
                    break;
                case 6:
                    Open();
                    break;
                default:
                    break;
            }
        }

        private void Build()
        {
            _fixture = new AccordionFixture(Canvas, new Vector2(50, 380), 360);
            List = _fixture.List;
            var top = AccordionFixture.MainTemplate("Top", 40, Top.ToColor());
            var area = AccordionFixture.ChildAreaTemplate("Area", Area.ToColor());
            var child = AccordionFixture.MainTemplate("Child", 30, Child.ToColor());
            var grandchild = AccordionFixture.MainTemplate("Grandchild", 20, Grandchild.ToColor());
            var nodes = new List<AccordionListNode>();
            for (var i = 0; i < 12; i++)
            {
                var node = new TestNode($"T{i}", top, area);
                for (var k = 0; k < 4; k++)
                {
                    var middle = new TestNode($"T{i}.{k}", child, area);
                    for (var g = 0; g < 5; g++)
                    {
                        middle.AddChild(new TestNode($"T{i}.{k}.{g}", grandchild));
                    }

                    node.AddChild(middle);
                }

                nodes.Add(node);
            }

            List.AddNodeList(nodes);
        }

        /// <summary>Half way: the tweens leave the engine's clock and are stepped by exactly half their duration here.</summary>
        private void Open()
        {
            var list = List!;
            var transition = list.SceneObject.GetComponent<BasicAccordionListTransition>()!;
            var childAreas = list.SceneObject.GetComponent<BasicAccordionListChildAreaTransitionBase>()!;
            if (HalfWay)
            {
                transition.ExpandTween.FollowTimeScale = true;
                childAreas.ExpandTween.FollowTimeScale = true;
                Time.TimeScale = 0f;
            }

            list.OnClickCell(list.Model.RootNode.ChildrenNode[1].Id, AccordionListCellType.Main);
            if (HalfWay)
            {
                transition.ExpandTween.Update(0.1f);
                childAreas.ExpandTween.Update(0.1f);
                ClipLength = list.ClippingArea!.SizeDelta.Y;
            }
        }
    }

    /// <summary>Stops the animation half way.</summary>
    private sealed class HalfWayScript : AccordionScript
    {
        protected override bool HalfWay => true;
    }
}
