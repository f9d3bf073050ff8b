using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.UI;
using Game.Tests.Desktop;
using Sulvex.Components;
using Tests.Shared;

namespace Game.Tests.UiKit.Lists;

/// <summary>A recycled list and a carousel built in the real window, driven by a scripted touch and the carousel's own timer.</summary>
[Collection(WindowCollection.Name)]
public sealed class ListsWindowTests : IDisposable
{
    /// <summary>Row i of the list is drawn in colour i mod 5.</summary>
    private static readonly Color32[] RowColours =
    [
        new(230, 20, 20), new(20, 200, 40), new(20, 40, 230), new(230, 200, 20), new(200, 20, 200),
    ];

    /// <summary>Cell i of the carousel is drawn in colour i.</summary>
    private static readonly Color32[] CarouselColours = [new(20, 200, 200), new(240, 240, 240), new(120, 60, 20)];

    private readonly string _directory = Directory.CreateTempSubdirectory("lists-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// On a black 700x300 window: a 200x300 list of 50-high rows on the left, dragged up by 125 (rows 2 to 8 in view,
    /// row 3 centred at y 250); on the right a looping carousel of three 100x100 cells, 200 apart and centred at
    /// (500, 150), which steps once by its timer, so cell 1 rests in the middle and cell 0 beside it on the left.
    /// </summary>
    [SkippableFact]
    public void AListScrolledByADragAndACarouselAfterOneAutoStep()
    {
        Display.Require();
        var path = Path.Combine(_directory, "lists.png");
        var script = CanvasWindowScript.Run<Script>(new DesktopHostOptions { Width = 700, Height = 300, FrameLimit = 70, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory });

        var shot = Screenshot.Load(path);
        Assert.Equal(125, script.List!.ScrollPosition.Y, 2);
        Assert.Equal([1], script.CarouselChanges);
        Screenshot.AssertNear(RowColours[3], shot.At(100, 250), tolerance: 8);
        Screenshot.AssertNear(RowColours[4], shot.At(100, 200), tolerance: 8);
        Screenshot.AssertNear(RowColours[0], shot.At(100, 150), tolerance: 8);
        Screenshot.AssertNear(RowColours[2], shot.At(100, 295), tolerance: 8);
        Screenshot.AssertNear(CarouselColours[1], shot.At(500, 150), tolerance: 8);
        Screenshot.AssertNear(CarouselColours[0], shot.At(300, 150), tolerance: 8);
        Screenshot.AssertNear(new Color32(0, 0, 0), shot.At(400, 150), tolerance: 8);
    }

    /// <summary>Builds both once the canvas has the window's size, then drags the list frame by frame.</summary>
    private sealed class Script : CanvasWindowScript
    {
        private const int Touch = 1;
        private static readonly Vector2 Press = new(100, 100);
        private int _frame;
        private Carousel? _carousel;

        public ListViewVertical? List { get; private set; }

        public List<int> CarouselChanges { get; } = [];

        protected override void Update()
        {
            var now = Time.RealtimeSinceStartup;
            switch (++_frame)
            {
                case 2:
                    BuildList();
                    BuildCarousel();
                    break;
                case 5:
                    Input.PointerDown(Touch, Press, now);
                    break;

                // Past the drag threshold first, then 125 more in five steps, held, and let go where it stands.
                case 6:
                    Input.PointerMove(Touch, Press + new Vector2(0, 20), now);
                    break;
                case > 6 and <= 11:
                    Input.PointerMove(Touch, Press + new Vector2(0, 20 + ((_frame - 6) * 25)), now);
                    break;
                case > 11 and <= 14:
                    Input.PointerMove(Touch, Press + new Vector2(0, 145), now);
                    break;
                case 15:
                    Input.PointerUp(Touch, Press + new Vector2(0, 145), now);
                    break;
                default:
                    break;
            }
        }

        private void BuildList()
        {
            var listObject = UiRect.Child(Canvas, "List", new Vector2(100, 300), new Vector2(200, 300));
            listObject.SetActive(false);
            var rect = listObject.GetComponent<RectTransform>()!;
            rect.Pivot = new Vector2(0.5f, 1f);
            listObject.AddComponent<Image>().Color = Color.Black;
            var content = new SceneObject("Content", listObject).AddComponent<RectTransform>();
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = Vector2.One;
            content.Pivot = rect.Pivot;
            content.SizeDelta = Vector2.Zero;
            var scroll = listObject.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.Inertia = false;
            List = listObject.AddComponent<ListViewVertical>();
            List.CellSize = 50;
            List.AddUpdateEvent((cell, index) => cell.GetComponent<Image>()!.Color = RowColours[index % RowColours.Length].ToColor());
            listObject.SetActive(true);
            var template = new SceneObject("Row");
            template.SetActive(false);
            template.AddComponent<RectTransform>();
            template.AddComponent<Image>();
            List.VirtualCellCount = 100;
            List.RefreshAllCells(template, false);
        }

        private void BuildCarousel()
        {
            var carouselObject = UiRect.Child(Canvas, "Carousel", new Vector2(400, 100), new Vector2(200, 100));
            carouselObject.SetActive(false);

            // The content rests at the carousel's pivot: its centre.
            var rect = carouselObject.GetComponent<RectTransform>()!;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2(500, 150);
            var content = new SceneObject("Content", carouselObject).AddComponent<RectTransform>();
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = Vector2.One;
            content.SizeDelta = Vector2.Zero;
            var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(100, 100);
            grid.Spacing = new Vector2(100, 0);
            grid.Constraint = GridConstraint.FixedRowCount;
            grid.ConstraintCount = 1;
            grid.ChildAlignment = TextAnchor.MiddleCenter;
            _carousel = carouselObject.AddComponent<Carousel>();
            _carousel.CellLayoutGroup = grid;

            _carousel.AutoScrollInterval = 0.05f;
            carouselObject.SetActive(true);
            for (var i = 0; i < CarouselColours.Length; i++)
            {
                var cell = new SceneObject("Cell" + i);
                cell.AddComponent<RectTransform>();
                cell.AddComponent<Image>().Color = CarouselColours[i].ToColor();
                _carousel.AddCell(cell);
            }

            _carousel.Relayout();

            // A short timer, stopped after its first step: one auto-step, however fast the frames run.
            _carousel.AddChangeIndexEvent(OnCarouselChanged);
        }

        private void OnCarouselChanged(int index)
        {
            CarouselChanges.Add(index);
            _carousel!.DisableScroll = true;
        }
    }
}
