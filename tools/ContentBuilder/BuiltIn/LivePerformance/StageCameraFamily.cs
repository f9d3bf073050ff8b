using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.View.LivePerformance;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The live's camera rig: the bars camera, the background and overlay cameras over the play field, the three
/// perspective cameras of the stage, the effect screen quad and the frozen-stage quad, with the backdrop picture.
/// </summary>
/// <remarks>
/// <para>The stage pieces stand in play-field units at z = 30, beyond the background camera's far plane (it sees up to
/// z = 10: the notes, the capturers, the screen quads). The perspective cameras end the opening zoom 5 / tan 30° in
/// front of that plane, where a 60 degree view sees it as the background camera sees the field at size 5, so the stage
/// lines up with the field. The perspective camera draws the "Default" layer of the stage, the mirroring camera the
/// mirrored halves of the light rigs, the perspective background camera the backdrop on its own layer.</para>
/// <para>Camera depths: bars -10, stage effects -7 and -6 (into their textures), stage background -5, play field 0,
/// overlays 1.</para>
/// </remarks>
public sealed class StageCameraFamily : IBuiltInFamily
{
    public const string EffectScreenMaterial = LivePerformancePlayerFamily.Root + "Stage/EffectScreen";
    public const string FixedScreenMaterial = LivePerformancePlayerFamily.Root + "Stage/NoEffectFixedScreen";

    /// <summary>The depth of the stage pieces in front of the cameras.</summary>
    public const float StageDepth = 30f;

    /// <summary>Where the perspective cameras end the zoom: 5 / tan 30° in front of the stage.</summary>
    public static readonly Vector3 PerspectiveEndPosition = new(0f, 0f, StageDepth - 8.66f);

    /// <summary>Where they begin it: close in, from a little above, as the background camera's size 3 frames the field.</summary>
    public static readonly Vector3 PerspectiveBeginPosition = new(0f, 1.2f, StageDepth - 5.2f);

    public static readonly Vector3 PerspectiveBeginRotation = new(8f, 0f, 0f);

    private const float OrthographicSize = 5f;
    private const float FieldFarPlane = 20f;
    private const float ScreenDistance = 8f;
    private const float BackdropDistance = StageDepth + 4f;
    private const float BackdropScale = 2f;

    private static readonly Color StageClear = new(0.05f, 0.04f, 0.12f, 1f);
    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddMaterial(EffectScreenMaterial, EffectScreenShader.Name, Color.White)
            .AddMaterial(FixedScreenMaterial, "Sprites/Default", Color.White)
            .AddTemplate(LivePerformancePlayerFamily.CameraManagerPath, CameraRig);
    }

    /// <summary>The zoom's progress: quick at first, settling at the end.</summary>
    public static AnimationCurve ZoomOutCurve() => new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    private static void CameraRig(TemplateObject root)
    {
        var bars = root.AddChild("AspectCamera");
        bars.Active = false;
        var barsCamera = bars.AddComponent<Camera>()
            .Set(nameof(Camera.Depth), TemplateValue.Of(-10f))
            .Set(nameof(Camera.CullingMask), TemplateValue.Of(0))
            .Set(nameof(Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.SolidColor))
            .Set(nameof(Camera.BackgroundColor), TemplateValue.Of(Color.Black));
        var field = ~((1 << UI.HudLayer) | (1 << UI.ScoreBarLayer) | (1 << MonitorLayers.Cell) | (1 << MonitorLayers.Monitor) | (1 << CameraManager.StageBackgroundLayerIndex)
            | (1 << LightRigLayers.MirroringEffectLayerIndex) | (1 << CameraManager.EffectEscapingLayerIndex) | (1 << CameraManager.NoteEscapingLayerIndex));
        var background = Orthographic(root, "BgCamera", 0f, CameraClearFlags.Depth, field);
        var overlay = Orthographic(root, "OverlayEffectCamera", 1f, CameraClearFlags.Depth, field).Set(nameof(Component.Enabled), TemplateValue.Of(false));
        var perspective = Perspective(root, "PerspectiveCamera", -7f, Transparent, 1 << LayerMask.NameToLayer(CameraManager.EffectLayerName));
        var mirroring = Perspective(root, "MirroringCamera", -6f, Transparent, 1 << LightRigLayers.MirroringEffectLayerIndex);
        var stageBackground = Perspective(root, "PerspectiveBackgroundCamera", -5f, StageClear, 1 << CameraManager.StageBackgroundLayerIndex);

        var backdrop = root.AddChild("Backdrop");
        backdrop.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, BackdropDistance)))
            .Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(BackdropScale, BackdropScale, 1f)));
        backdrop.AddComponent<SpriteRenderer>().Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(LivePerformancePlayerFamily.BackdropSprite));
        backdrop.AddComponent<RenderLayer>().Set(nameof(RenderLayer.Layer), TemplateValue.Of(CameraManager.StageBackgroundLayerIndex));

        var effectScreen = Screen(root, "EffectScreen", EffectScreenMaterial, -950, ScreenDistance);
        var fixedScreen = Screen(root, "NoEffectFixedScreen", FixedScreenMaterial, -1000, ScreenDistance + 1f);
        fixedScreen.Owner.Active = false;

        root.AddComponent<CameraManager>()
            .Set(nameof(CameraManager.AspectCamera), TemplateValue.Reference(barsCamera))
            .Set(nameof(CameraManager.BgCamera), TemplateValue.Reference(background))
            .Set(nameof(CameraManager.OverlayEffectCamera), TemplateValue.Reference(overlay))
            .Set(nameof(CameraManager.PerspectiveCamera), TemplateValue.Reference(perspective))
            .Set(nameof(CameraManager.MirroringCamera), TemplateValue.Reference(mirroring))
            .Set(nameof(CameraManager.PerspectiveBackgroundCamera), TemplateValue.Reference(stageBackground))
            .Set(nameof(CameraManager.ZoomOutCurve), TemplateValue.Of(ZoomOutCurve()))
            .Set(nameof(CameraManager.PerspectiveBeginPosition), TemplateValue.Of(PerspectiveBeginPosition))
            .Set(nameof(CameraManager.PerspectiveEndPosition), TemplateValue.Of(PerspectiveEndPosition))
            .Set(nameof(CameraManager.PerspectiveBeginRotation), TemplateValue.Of(PerspectiveBeginRotation))
            .Set(nameof(CameraManager.PerspectiveEndRotation), TemplateValue.Of(Vector3.Zero))
            .Set(nameof(CameraManager.EffectScreenMirroringRenderer), TemplateValue.Reference(effectScreen))
            .Set(nameof(CameraManager.NoEffectFixedScreen), TemplateValue.Reference(fixedScreen));
    }

    private static TemplateComponent Orthographic(TemplateObject root, string name, float depth, CameraClearFlags clear, int mask)
    {
        var node = root.AddChild(name);
        node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, -10f)));
        return node.AddComponent<Camera>()
            .Set(nameof(Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Camera.FarClipPlane), TemplateValue.Of(FieldFarPlane))
            .Set(nameof(Camera.OrthographicSize), TemplateValue.Of(OrthographicSize))
            .Set(nameof(Camera.Depth), TemplateValue.Of(depth))
            .Set(nameof(Camera.CullingMask), TemplateValue.Of(mask))
            .Set(nameof(Camera.ClearFlags), TemplateValue.Of(clear))
            .Set(nameof(Camera.BackgroundColor), TemplateValue.Of(StageClear));
    }

    /// <summary>A perspective camera of the stage, placed where the zoom ends, so a live that never zooms still frames the stage.</summary>
    private static TemplateComponent Perspective(TemplateObject root, string name, float depth, Color clear, int mask)
    {
        var node = root.AddChild(name);
        node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(PerspectiveEndPosition));
        return node.AddComponent<Camera>()
            .Set(nameof(Camera.FieldOfView), TemplateValue.Of(CameraManager.DefaultPerspectiveFOV))
            .Set(nameof(Camera.FarClipPlane), TemplateValue.Of(100f))
            .Set(nameof(Camera.Depth), TemplateValue.Of(depth))
            .Set(nameof(Camera.CullingMask), TemplateValue.Of(mask))
            .Set(nameof(Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.SolidColor))
            .Set(nameof(Camera.BackgroundColor), TemplateValue.Of(clear));
    }

    /// <summary>A screen quad behind the play field; the camera manager sizes it to the background camera's view.</summary>
    private static TemplateComponent Screen(TemplateObject root, string name, string material, int order, float distance)
    {
        var node = root.AddChild(name);
        node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, distance)))
            .Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(OrthographicSize * 2f * 16f / 9f, OrthographicSize * 2f, 1f)));
        node.AddComponent<MeshFilter>();
        return node.AddComponent<MeshRenderer>()
            .Set(nameof(Renderer.SharedMaterial), TemplateValue.Asset(material))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(order));
    }
}
