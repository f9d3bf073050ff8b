using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LiveResult;

/// <summary>The score screen's large picture of the leader's idol, placed by the card's own offset, scale and turn, sliding in and out on the left.</summary>
/// <remarks>Main thread only. A picture that does not arrive leaves the view without one; the slides still run.</remarks>
public sealed class Idol : SlidePanel
{
    public const float SlideInAnimationDuration = 0.25f;
    public const float SlideOutAnimationDuration = 0.5f;

    public RawImage? RawImage { get; set; }

    /// <inheritdoc/>
    protected override Vector3 SourceOffset => new(-100f, 0f, 0f);

    /// <inheritdoc/>
    protected override Vector3 SlideOutOffset => new(-1200f, 0f, 0f);

    /// <inheritdoc/>
    protected override float SlideInDuration => SlideInAnimationDuration;

    /// <inheritdoc/>
    protected override float SlideOutDuration => SlideOutAnimationDuration;

    /// <summary>Places the view for the leader and loads the picture.</summary>
    public IAsyncOperation LoadAssets()
    {
        var leader = LiveResultDM.GetLeaderIdolInfo();
        SetupPosition(leader.OffsetX, leader.OffsetY, leader.RotationDegree, leader.Scale);
        return AssetLoader.LoadAsync<Texture2D>(leader.AssetPath, texture =>
        {
            if (texture is not null && RawImage is { } image)
            {
                image.Texture = texture;
            }
        }, lifeTime: Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>Scales and turns the view by the leader's placement and moves it, with its three positions, by the turned, scaled offset.</summary>
    public void SetupPosition(float offsetX, float offsetY, float rotationDegree, float scale)
    {
        var transform = SceneObject.Transform;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationDegree * MathF.PI / 180f);
        var current = transform.LocalScale;
        transform.LocalScale = new Vector3(scale * current.X, scale * current.Y, 1f);
        transform.LocalRotation = rotation;
        var offset = Vector3.Transform(new Vector3(scale * offsetX, scale * offsetY, 0f), rotation);
        transform.LocalPosition += offset;
        TargetPos += offset;
        SourcePos += offset;
        SlideOutTargetPos += offset;
    }
}
