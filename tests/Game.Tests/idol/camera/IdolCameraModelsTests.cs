/*
 * Checks how the idol camera's models are placed and how a pinch scales and moves them. SetUp
 * clears the manager, logs in with one or two camera idols and builds their models at scale 1;
 * Pinch then sends one gesture step and reports each idol's new scale and the movement of her
 * screen point. The manager, template and camera are shared by the calls within a test, so SetUp
 * must run before each new arrangement.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Net;
using LocalServer.Testing;
using Sulvex.Gesture;
using Tolvane.View.IdolCamera;
using Tolvane.View.Live2D;

namespace Game.Tests.Idol.CameraModels;

/// <summary>The idol camera's models against the sample server: the camera's own pair placed without a depth swap, and the pinch on one and two idols.</summary>
public sealed class IdolCameraModelsTests : SampleMasterServerTest
{
    // The sample's wide suit is the third card.
    private const int WideCard = 100003;

    private readonly ControllableLive2D _template;
    private readonly Camera _camera;
    private readonly RectTransform _movable;
    private readonly Live2DManager _manager = new();

    public IdolCameraModelsTests()
    {
        var holder = new SceneObject("Template");
        holder.SetActive(false);
        _template = holder.AddComponent<ControllableLive2D>();
        var cameraObject = new SceneObject("Live2DCamera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, -4f, -10f);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.OrthographicSize = 2.6f;
        _movable = new SceneObject("IdolMovableRect").AddComponent<RectTransform>();
    }

    [Fact]
    public void AWideFirstSuitKeepsTheFirstIdolInFrontAndTheIdleTimerRuns()
    {
        SetUp(3, WideCard, 1, 100001);

        // The camera stands at Z -10, so the smaller Z is the nearer one: 5 keeps the first idol
        // in front of the second at 6, even with the wide suit.
        Assert.Equal((5f, 6f), (_manager.StandingPositionCorrectionList[0].Translation.Z, _manager.StandingPositionCorrectionList[1].Translation.Z));
        Assert.True(_manager.WaitMotionScheduler!.IsWaiting);
        Assert.Null(_manager.MoveTargetIndex);
    }

    [Fact]
    public void OneIdolGrowsAboutThePinchWhileTwoKeepTheirPlacesAcross()
    {
        SetUp(1, 100001, 0, 0);
        // The pinch lies to the right of and above the idol, so growing about that point pushes
        // her further left and down, and both parts of Moved are negative.
        var single = Pinch(new Vector2(700f, 400f), 1.2f)[0];
        SetUp(1, 100001, 2, 100002);
        var pair = Pinch(new Vector2(700f, 400f), 1.2f);

        Assert.Equal(1.2f, single.Scale, 3);
        Assert.True(single.Moved.X < 0f && single.Moved.Y < 0f, $"A single idol below left of the pinch did not move away from it: {single.Moved}.");
        Assert.All(pair, static idol => Assert.Equal(0f, idol.Moved.X, 3));
        Assert.All(pair, static idol => Assert.Equal(1.2f, idol.Scale, 3));
    }

    /// <summary>
    /// From scale 1, a factor of 3 would give 3 and is held at 2, while 0.5 would give 0.5 and is
    /// held at 1.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(0.5f, 1f)]
    public void TheScaleStaysWithinItsRange(float factor, float expected)
    {
        SetUp(1, 100001, 0, 0);

        Assert.Equal(expected, Pinch(new Vector2(568f, 320f), factor)[0].Scale, 3);
    }

    [Fact]
    public void APinchOfZeroDistanceChangesNothing()
    {
        SetUp(1, 100001, 0, 0);
        var transform = _manager.Idols[0].Live2D.Transform;
        var (position, scale) = (transform.Position, transform.LocalScale);

        // Both touches are at one point, so their distance is 0 and gives no usable ratio;
        // position and scale must stay exactly as they were.
        _manager.UpdateScale(new PinchGestureEventData { PrimaryPosition = new Vector2(500f, 300f), SecondaryPosition = new Vector2(500f, 300f), DistanceDelta = new Vector2(-10f, 0f) }, _movable);

        Assert.Equal((position, scale), (transform.Position, transform.LocalScale));
    }

    // Two touches 100 pixels either side of the centre, the step widening them by the factor; each idol's scale and
    // how far her screen point moved.
    private List<(float Scale, Vector2 Moved)> Pinch(Vector2 centre, float factor)
    {
        // Stored before the update, which moves the models in place.
        var before = _manager.Idols.Select(entity => Screen(entity.Live2D)).ToList();
        // With a factor of 1.2 the touches end 240 pixels apart and the delta is 40, so they
        // started 200 apart, and 240 / 200 gives 1.2 again.
        var half = new Vector2(100f * factor, 0f);
        var delta = new Vector2(200f * (factor - 1f), 0f);
        _manager.UpdateScale(new PinchGestureEventData { PrimaryPosition = centre - half, SecondaryPosition = centre + half, DistanceDelta = delta }, _movable);
        return [.. _manager.Idols.Select((entity, index) => (entity.Live2D.Transform.LocalScale.Y, Screen(entity.Live2D) - before[index]))];
    }

    private Vector2 Screen(ControllableLive2D live2D)
    {
        var point = _camera.WorldToScreenPoint(live2D.Transform.Position);
        return new Vector2(point.X, point.Y);
    }

    private void SetUp(int first, int firstCard, int second, int secondCard)
    {
        // Removes the models of an earlier SetUp in the same test, so that Idols holds just the
        // new ones.
        _manager.Cleanup(true);
        var showcase = PlayerSeed.Showcase(Now.ToUnixTimeSeconds());
        // A second idol of 0 means there is none: her status is stored as null and no row is added
        // for her.
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?>(showcase.Status) { ["camera_primary_idol_id"] = first, ["camera_secondary_idol_id"] = second == 0 ? null : second },
            Rows = [.. showcase.Rows, PlayerSeed.Idol(first, selectedCardId: firstCard), .. second == 0 ? Array.Empty<LocalServer.Storage.StoredRow>() : [PlayerSeed.Idol(second, selectedCardId: secondCard)]],
        });
        // Follows the login, since the idols to build come from the player's status and rows.
        _manager.Setup(_template, _camera);

        // Scale 1 for both, so every pinch starts from the range's floor.
        _manager.ResetLive2DPositionAll();
        // Done after the reset, so that the scale of 1 is what the pinch finds.
        foreach (var entity in _manager.Idols)
        {
            entity.Live2D.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        }
    }
}
