/*
 * Checks the card zoom's way in and out by stepping a virtual clock. The constructor builds a fade
 * and a card holder under an inactive root, sets them on the zoom and only then activates it, so
 * that the component first runs with its fields filled. The test then calls In and Out and looks
 * at the holder and the fade after fixed numbers of frames.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Foundation;
using Tolvane.View.Album;

namespace Game.Tests.Idol.Album;

/// <summary>A card zoom whose holder starts at (120, -40) at a start scale factor of 1.5, stepped in frames of 100 ms on the virtual clock.</summary>
public sealed class CardZoomTests : FoundationHostTest
{
    private static readonly Vector3 Start = new(120f, -40f, 0f);

    private readonly CardZoom _zoom;
    private readonly Image _fade;
    private readonly Transform _holder;

    public CardZoomTests()
    {
        var root = new SceneObject("Zoom");
        root.SetActive(false);
        var fade = new SceneObject("Fade");
        fade.Transform.SetParent(root.Transform, false);
        fade.SetActive(false);
        _fade = fade.AddComponent<Image>();
        var holder = new SceneObject("CardHolder");
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalPosition = Start;
        _holder = holder.Transform;
        _zoom = root.AddComponent<CardZoom>();
        _zoom.Fade = _fade;
        _zoom.CardHolder = _holder;
        _zoom.DefaultScaleFactor = 1.5f;
        root.SetActive(true);
        Host.StepFrame();
    }

    [Fact]
    public void InTurnsAndEnlargesTheHolderAtTheCentreOverADarkFadeAndOutBringsItBack()
    {
        _zoom.In();
        Assert.True(_fade.SceneObject.ActiveSelf);
        // After 300 ms the scale must lie between its start, DefaultScale times 1.5, and
        // ZoomScale; the four frames that follow make 700 ms, by when the zoom is complete.
        Frames(3);
        Assert.InRange(_holder.LocalScale.X, (CardZoom.DefaultScale.X * 1.5f) - 0.01f, CardZoom.ZoomScale.X + 0.01f);
        Frames(4);

        Assert.Equal(Vector3.Zero, _holder.LocalPosition);
        Assert.Equal(CardZoom.ZoomScale, _holder.LocalScale);
        Assert.Equal(90f, _holder.LocalEulerAngles.Z, 3);
        Assert.Equal(Color.Black, _fade.Color);

        _zoom.Out();
        Frames(7);

        Assert.Equal(Start, _holder.LocalPosition);
        // The way out ends at the scaled start size and not at the plain DefaultScale.
        Assert.Equal(CardZoom.DefaultScale * 1.5f, _holder.LocalScale);
        Assert.False(_fade.SceneObject.ActiveSelf);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.StepFrame(100);
        }
    }
}
