/*
 * Checks that a Slider turns touch positions into values and places its handle to match. Build
 * wires a complete slider below a scalable parent. Tests then press, move and release on the bar
 * and compare the value, the reported changes or the handle position.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class SliderTests : UiKitTest
{
    /// <summary>
    /// The bar covers x from 100 to 500, and Y is its middle: 100 + 20 / 2 = 110.
    /// </summary>
    private const float Left = 100;
    private const float Width = 400;
    private const float Y = 110;

    private Slider _slider = null!;
    private RectTransform _handle = null!;

    [Theory]
    [InlineData(0, 400f, 0.75f)]
    [InlineData(0, 50f, 0f)]
    [InlineData(0, 700f, 1f)]
    [InlineData(1, 490f, 0.025f)]
    public void TouchingTheBarSetsTheValueAndPlacesTheHandle(int origin, float x, float value)
    {
        Build(origin);

        // A press has to land on the bar to start a drag, so it is held within 101 to 499. A
        // position outside is then reached by moving, as from 499 to 700.
        Down(new Vector2(Math.Clamp(x, Left + 1, Left + Width - 1), Y));
        if (x is < Left or > Left + Width)
        {
            Move(new Vector2(x, Y));
        }

        Assert.Equal(value, _slider.Value, 3);
        var expectedX = origin == 0 ? Left + (Width * value) : Left + Width - (Width * value);
        Assert.Equal(expectedX, _handle.Position.X, 2);
    }

    [Fact]
    public void DraggingFollowsTheFingerAndClampsAtTheEnds()
    {
        Build(origin: 0);
        var seen = new List<float>();
        _slider.AddValueChangedEvent(seen.Add);

        Down(new Vector2(200, Y));
        Move(new Vector2(300, Y));
        Move(new Vector2(900, Y));
        Move(new Vector2(0, Y));
        Up(new Vector2(0, Y));

        // One value per press or move: (200 - 100) / 400 = 0.25, then 0.5, then 1 and 0 at the
        // ends. The release at the same point reports nothing more.
        Assert.Equal([0.25f, 0.5f, 1f, 0f], seen);
    }

    [Fact]
    public void StepModeSnapsTheTouch()
    {
        Build(origin: 0, steps: 4);

        Down(new Vector2(Left + (Width * 0.6f), Y));

        // Four steps put 0.6 at 2.4, which snaps to step 2, so the value is 2 / 4 = 0.5.
        Assert.Equal(0.5f, _slider.Value);
        Assert.Equal(2, _slider.CurrentStep);
    }

    [Fact]
    public void ScalerMovesTheHandleWhenTheParentIsScaled()
    {
        var parent = Build(origin: 0);
        var scaler = new SceneObject("Scaler");
        // Kept inactive until Target is set, so that the scaler has its slider when it becomes
        // active.
        scaler.SetActive(false);
        scaler.AddComponent<SliderScaler>().Target = _slider;
        scaler.SetActive(true);
        _slider.Value = 0.5f;
        Frame();

        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Frame();

        // The parent sits at the origin, so its scale doubles the bar's offset as well: (100 +
        // 200) * 2 = 600.
        Assert.Equal((Left + (Width * 0.5f)) * 2f, _handle.Position.X, 2);
    }

    private SceneObject Build(int origin, int steps = 0)
    {
        var parent = Rect(Canvas, "Parent", Vector2.Zero, new Vector2(800, 600));
        // The slider's object stays inactive until its button, handle, rects and model are
        // assigned, so activation finds them in place.
        var root = Rect(parent, "Slider", new Vector2(Left, 100), new Vector2(Width, 20), active: false);
        root.AddComponent<Image>();
        var button = root.AddComponent<BasicButton>();
        root.AddComponent<DragBehaviour>();
        var fill = Rect(root, "Fill", Vector2.Zero, new Vector2(Width, 20));
        fill.AddComponent<Image>();
        _handle = Rect(root, "Handle", Vector2.Zero, new Vector2(10, 30)).GetComponent<RectTransform>()!;
        _slider = root.AddComponent<Slider>();
        _slider.Button = button;
        _slider.Handle = _handle;
        _slider.FillRect = root.GetComponent<RectTransform>();
        _slider.Target = fill.GetComponent<RectTransform>();
        _slider.Model = new GaugeModel { FillOrigin = origin, Steps = steps };
        root.SetActive(true);
        Frame();
        return parent;
    }
}
