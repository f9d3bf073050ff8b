using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Common.Effect;

/// <summary>The burst at the finger when an animated 2D idol is touched: a plain one, or the idol's love-up one when the touch raised its love.</summary>
/// <remarks>
/// Main thread only. Both bursts live in the idols' render space (the camera that draws "Live2D") and start hidden;
/// a touch moves one to the finger and restarts it, emitting one extra particle per system when it still plays the
/// same state. Without such a camera, or for an idol outside 1 to 11, a touch is logged and shows nothing.
/// </remarks>
public sealed class Live2DTouchEffect : ViewBase
{
    public const string ObjectName = "Live2DTouchEffect";
    public const string LoveUpEffectPath = "Effects/Home/Prefabs/04210100";
    public const string NormalEffectPath = "Effects/Home/Prefabs/04210200";
    public const string NormalStateName = "on";

    /// <summary>The sorting layer of the bursts' particles.</summary>
    public const string SortingLayerName = ViewSortingLayers.Overlay;

    private const int IdolCount = 11;

    private SceneObject? _loveUpEffect;
    private Animator? _loveUpAnimator;
    private ParticleSystem[] _loveUpParticles = [];
    private SceneObject? _normalEffect;
    private Animator? _normalAnimator;
    private ParticleSystem[] _normalParticles = [];
    private Camera? _touchCamera;
    private SoundCueInfo? _normalSe;
    private SoundCueInfo? _loveUpSe;

    public SceneObject? LoveUpEffect => _loveUpEffect;

    public SceneObject? NormalEffect => _normalEffect;

    /// <summary>The camera of the idols' render space, or none.</summary>
    public Camera? TouchCamera => _touchCamera;

    /// <summary>Makes the touch effect under <paramref name="parent"/>, 3 units in front of it, in the space of the camera that draws "Live2D".</summary>
    public static Live2DTouchEffect Initialize(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var effect = new SceneObject(ObjectName).AddComponent<Live2DTouchEffect>();
        effect.Transform.SetParent(parent, worldPositionStays: false);
        effect.Transform.LocalPosition = new Vector3(0f, 0f, -3f);
        effect._touchCamera = IdolLayerCamera();
        var idols = FeatureProviders.IdolRules;
        effect._normalSe = idols.TapNormalCue();
        effect._loveUpSe = idols.TapAddLoveCue();
        return effect;
    }

    /// <summary>Loads both bursts; the owner waits for it during its load step.</summary>
    public IAsyncOperation LoadAssets() =>
        AssetLoader.LoadAllAsync<SceneObjectTemplate>([LoveUpEffectPath, NormalEffectPath], OnLoaded, null, Scheduler.WorkerLifeTime.Default);

    /// <summary>Plays the burst at a screen position: the idol's love-up one (state "sideNN"), else the plain one (state "on").</summary>
    public void Play(Vector2 inputPosition, bool isLoveUp, int idolId, bool isVirticalMode)
    {
        // A scene still coming up when the effect was made may have enabled its idol camera since.
        if ((_touchCamera ??= IdolLayerCamera()) is not { } camera)
        {
            TnLogger.Error("No camera draws the layer {0}; the touch effect shows nothing.", ViewLayers.Live2DName);
            return;
        }

        if (isLoveUp && (idolId < 1 || idolId > IdolCount))
        {
            TnLogger.Error("The touch effect knows idols 1 to {0}, not {1}; it shows nothing.", IdolCount, idolId);
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(inputPosition, 0f) + camera.Transform.Forward);
        SceneObject? effect;
        Animator? animator;
        ParticleSystem[] particles;
        string state;
        SoundCueInfo? sound;
        if (isLoveUp)
        {
            if (_loveUpParticles.Length > 0)
            {
                _loveUpParticles[^1].SceneObject.SetActive(isVirticalMode);
            }

            state = "side" + idolId.ToString("D2", CultureInfo.InvariantCulture);
            (effect, animator, particles, sound) = (_loveUpEffect, _loveUpAnimator, _loveUpParticles, _loveUpSe);
        }
        else
        {
            state = NormalStateName;
            (effect, animator, particles, sound) = (_normalEffect, _normalAnimator, _normalParticles, _normalSe);
        }

        if (effect is null)
        {
            return;
        }

        effect.Transform.Position = world;
        if (effect.ActiveSelf && animator is not null && animator.GetCurrentAnimatorStateInfo(0).IsName(state))
        {
            foreach (var system in particles)
            {
                if (!system.SceneObject.ActiveSelf)
                {
                    break;
                }

                system.Emit(1);
            }
        }
        else if (!effect.ActiveSelf)
        {
            effect.SetActive(true);
        }

        animator?.Play(state, 0, 0f);
        animator?.Speed = 1f;
        Sound.Instance.Play(sound);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _loveUpEffect?.SetActive(false);
        _normalEffect?.SetActive(false);
    }

    private void OnLoaded(SceneObjectTemplate[] templates)
    {
        (_loveUpEffect, _loveUpAnimator, _loveUpParticles) = SetupEffect(templates[0]);
        (_normalEffect, _normalAnimator, _normalParticles) = SetupEffect(templates[1]);
    }

    private (SceneObject, Animator?, ParticleSystem[]) SetupEffect(SceneObjectTemplate template)
    {
        var effect = template.Instantiate(Transform);
        var particles = effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true).ToArray();
        var layer = ViewLayers.Live2DLayer;
        foreach (var system in particles)
        {
            system.SceneObject.Layer = layer;
            system.GetComponent<ParticleSystemRenderer>()?.SortingLayerName = SortingLayerName;
        }

        effect.SetActive(false);
        return (effect, effect.GetComponent<Animator>(), particles);
    }

    private static Camera? IdolLayerCamera() => Camera.AllCameras.FirstOrDefault(static camera => camera.Draws(ViewLayers.Live2DLayer));
}
