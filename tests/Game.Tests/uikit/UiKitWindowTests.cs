using System.Numerics;
using Engine;
using Engine.Desktop;
using Tests.Shared;
using Game.Tests.Desktop;
using Engine.UI;
using Sulvex.Components;
using Sulvex.UIControl;

namespace Game.Tests.UiKit;

/// <summary>The UI library's widgets driven by scripted touches in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiKitWindowTests : IDisposable
{
    private static readonly Color32 Red = new(230, 20, 20);
    private static readonly Color32 Blue = new(20, 40, 230);
    private static readonly Color32 Green = new(20, 220, 40);
    private static readonly Color32 Black = new(0, 0, 0);

    private readonly string _directory = Directory.CreateTempSubdirectory("uikit-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// On a black 200x100 window: a red 80x40 button at (10, 50) and a slider bar from x 10 to 190 at y 10 (blue
    /// background, green fill). A touch holds the button, which shrinks to 95 % about its bottom-left corner; a second
    /// touch presses the bar at a quarter and drags to three quarters, and the green fill follows.
    /// </summary>
    [SkippableFact]
    public void HeldButtonShrinksAndSliderFollowsADrag()
    {
        Display.Require();
        var path = Path.Combine(_directory, "uikit.png");
        var script = CanvasWindowScript.Run<Script>(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = 40, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory });

        var shot = Screenshot.Load(path);
        Assert.Equal(0.75f, script.Slider!.Value, 2);
        Screenshot.AssertNear(Red, shot.At(20, 60), tolerance: 8);
        Screenshot.AssertNear(Black, shot.At(87, 70), tolerance: 8);
        Screenshot.AssertNear(Green, shot.At(140, 20), tolerance: 8);
        Screenshot.AssertNear(Blue, shot.At(170, 20), tolerance: 8);
    }

    /// <summary>Builds the widgets once the canvas has the window's size, then touches them frame by frame.</summary>
    private sealed class Script : CanvasWindowScript
    {
        private const int ButtonTouch = 1;
        private const int SliderTouch = 2;
        private int _frame;

        public Slider? Slider { get; private set; }

        protected override void Update()
        {
            var input = Input;
            var now = Time.RealtimeSinceStartup;
            switch (++_frame)
            {
                case 2:
                    Build();
                    break;
                case 4:
                    input.PointerDown(ButtonTouch, new Vector2(50, 70), now);
                    input.PointerDown(SliderTouch, new Vector2(55, 20), now);
                    break;
                case > 4 and <= 14:
                    input.PointerMove(ButtonTouch, new Vector2(50, 70), now);
                    input.PointerMove(SliderTouch, new Vector2(55 + ((_frame - 4) * 9f), 20), now);
                    break;
                case > 14:
                    input.PointerMove(ButtonTouch, new Vector2(50, 70), now);
                    input.PointerMove(SliderTouch, new Vector2(145, 20), now);
                    break;
                default:
                    break;
            }
        }

        private void Build()
        {
            var buttonObject = UiRect.Child(Canvas, "Button", new Vector2(10, 50), new Vector2(80, 40));
            buttonObject.AddComponent<Image>().Color = Red.ToColor();
            buttonObject.AddComponent<BasicButtonTransition>();
            buttonObject.AddComponent<BasicButton>();

            var bar = UiRect.Child(Canvas, "Slider", new Vector2(10, 10), new Vector2(180, 20));
            bar.SetActive(false);
            bar.AddComponent<Image>().Color = Blue.ToColor();
            var sliderButton = bar.AddComponent<BasicButton>();
            sliderButton.Colleague = new SubmitColleague(0, SubmitMediator.SubmitGroup._2, 0f);
            bar.AddComponent<DragBehaviour>();
            var fill = UiRect.Child(bar, "Fill", Vector2.Zero, new Vector2(180, 20));
            fill.AddComponent<Image>().Color = Green.ToColor();
            Slider = bar.AddComponent<Slider>();
            Slider.Button = sliderButton;
            Slider.FillRect = bar.GetComponent<RectTransform>();
            Slider.Target = fill.GetComponent<RectTransform>();
            bar.SetActive(true);
        }
    }
}
