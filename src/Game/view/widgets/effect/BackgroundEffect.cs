using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Common;

/// <summary>A 3D effect loaded from an asset path and drawn by its own camera behind a screen background.</summary>
/// <remarks>
/// Main thread only. The effect scales with the screen and turns with the portrait mode; the camera's clip planes
/// follow the scale so that the effect's whole depth stays drawn. A scale above 1 gives a near plane below zero, which
/// the camera takes as it is: the template's camera is orthographic, for which a plane behind it is well defined.
/// </remarks>
public sealed class BackgroundEffect : ViewBase
{
    /// <summary>The design screen size.</summary>
    public static readonly Vector2 RegulationSize = new(1136f, 640f);

    /// <summary>The trigger fired on the effect's animator when it is shown.</summary>
    public const string TriggerNameOn = "on";

    /// <summary>Half the depth range of the effect camera.</summary>
    public const float CameraDistanceHalf = 4.95f;

#pragma warning disable CS0649 // Set by the template.
    private Camera? _renderCamera;
#pragma warning restore CS0649

    private SceneObject? _effectObject;
    private ViewUtility.SortingOrderData? _effectSortingData;
    private float _defaultEffectScale = 1f;
    private float _currentEffectScale = 1f;

    /// <summary>The camera that draws the effect.</summary>
    public Camera? RenderCamera => _renderCamera;

    /// <summary>The instantiated effect, or none.</summary>
    public SceneObject? EffectObject => _effectObject;

    /// <summary>Destroys the current effect and loads the one at <paramref name="effectPath"/> under this component.</summary>
    /// <returns>The load to wait for; none for a null or empty path, which only clears the effect.</returns>
    /// <remarks>An asset that loads as nothing throws "not found : {path}" from the load's callback.</remarks>
    public IAsyncOperation? LoadBackgroundEffect(string? effectPath)
    {
        if (_effectObject is { } previous)
        {
            previous.Destroy();
            _effectObject = null;
            _effectSortingData = null;
        }

        if (string.IsNullOrEmpty(effectPath))
        {
            return null;
        }

        return AssetLoader.LoadAsync<SceneObjectTemplate>(effectPath, template => OnLoaded(effectPath, template), null, Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>Whether an effect is loaded.</summary>
    public bool IsAvailable() => _effectObject is not null;

    /// <summary>Shows or hides a loaded effect; showing fires its animator's "on".</summary>
    public void SetEffectActive(bool isActive)
    {
        if (_effectObject is not { } effect)
        {
            return;
        }

        effect.SetActive(isActive);
        if (isActive)
        {
            effect.GetComponent<Animator>()?.SetTrigger(TriggerNameOn);
        }
    }

    /// <summary>Moves the effect's sorting orders above <paramref name="threshold"/> up by <paramref name="increment"/>, then shows it.</summary>
    public void SetupSortingOrderLayer(int threshold, int increment)
    {
        if (_effectObject is not { } effect || _effectSortingData is not { } data)
        {
            return;
        }

        ViewUtility.SetSortingOrderRecursively(effect, data.ConvertSeparatedData(threshold, increment), 0);
        SetEffectActive(true);
    }

    /// <summary>Turns the camera for the portrait or landscape mode and scales the effect to match.</summary>
    public void Refresh(bool isVertical)
    {
        if (_renderCamera is { } camera)
        {
            camera.Transform.LocalEulerAngles = isVertical ? new Vector3(0f, 0f, -90f) : Vector3.Zero;
        }

        ApplyEffectScale(isVertical ? AspectUtility.AspectRatio * _defaultEffectScale : _defaultEffectScale);
    }

    /// <summary>Sets the landscape scale and applies it.</summary>
    public void SetEffectScale(float scale)
    {
        _defaultEffectScale = scale;
        ApplyEffectScale(scale);
    }

    /// <summary>Scales the effect and keeps the camera's clip planes around its depth; nothing when the scale is the current one.</summary>
    public void ApplyEffectScale(float scale)
    {
        if (scale == _currentEffectScale)
        {
            return;
        }

        _currentEffectScale = scale;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        if (_renderCamera is { } camera)
        {
            camera.NearClipPlane = CameraDistanceHalf - (CameraDistanceHalf * scale);
            camera.FarClipPlane = CameraDistanceHalf + (CameraDistanceHalf * scale);
        }
    }

    private void OnLoaded(string path, SceneObjectTemplate? template)
    {
        if (template is null)
        {
            throw new InvalidOperationException("not found : " + path);
        }

        var effect = template.Instantiate(Transform);
        ViewUtility.SetLayerRecursively(effect, ViewLayers.BackgroundEffectLayer);
        _effectSortingData = ViewUtility.GetSortingOrderData(effect);
        _effectObject = effect;
    }
}
