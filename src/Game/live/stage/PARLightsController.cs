using System.Collections;
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The row of wash lights: one <see cref="SeparateParLight"/> per authored sprite, each sprite showing its light's colour in HSV form.</summary>
/// <remarks>
/// Main thread only. The sprites' material turns the HSV channels (hue in red, saturation in green, value in blue)
/// into the light's colour, see <see cref="ParLightShader"/>. Mirrored patterns draw only the second half of the row;
/// the scene's mirroring shows the first.
/// </remarks>
public class PARLightsController : Component
{
    /// <summary>The render layer of a mirrored pattern's lights.</summary>
    public const string MirroringLayerName = "LiveMirroringEffect";

    private const string MissingLightMessage = "IDに該当するライトが見つかりません ID:";
    private const int BeforeLiveFadeTime = 500;
    private const float BeforeLiveStepSeconds = 0.5f;

    private SeparateParLight[] _separateParLights = [];
    private float _startTime;

    /// <summary>One sprite per light, in light id order.</summary>
    public SpriteRenderer[] ParLightSprites { get; set; } = [];

    /// <summary>Each light's flash animation, in the same order as the sprites.</summary>
    public AnimatorController[] Flashes { get; set; } = [];

    /// <summary>The last colour change's flash switch.</summary>
    public bool DisableFlash { get; set; }

    public int NumLights => ParLightSprites.Length;

    /// <summary>When the row's clock began, in seconds of the engine's time.</summary>
    public float StartTime => _startTime;

    /// <summary>The light of an id, for reading its colour; none for an id outside the row.</summary>
    public SeparateParLight? LightAt(int id) => (uint)id < (uint)_separateParLights.Length ? _separateParLights[id] : null;

    /// <summary>Moves one light to an RGB colour; with <paramref name="mirror"/> only the second half of the row stays drawn.</summary>
    public void SetPARLightColor(Color color, int id, int fadeTime, bool mirror)
    {
        if ((uint)id >= (uint)_separateParLights.Length)
        {
            TnLogger.Error(MissingLightMessage + id.ToString(CultureInfo.InvariantCulture));
            return;
        }

        _separateParLights[id].ChangeColor(HSV.RGB2HSV(color), fadeTime, DisableFlash);
        var sprite = ParLightSprites[id];
        bool shown;
        if (mirror)
        {
            sprite.SceneObject.Layer = LayerOf(MirroringLayerName);
            shown = id >= NumLights / 2;
        }
        else
        {
            var normal = LiveLogicDM.ShowEffect || LiveLogicDM.ShowCutin || LiveLogicDM.ShowMovie;
            sprite.SceneObject.Layer = LayerOf(normal ? CameraManager.EffectLayerName : CameraManager.EffectEscapingLayer);
            shown = true;
        }

        sprite.Enabled = shown;
        if (id < Flashes.Length && Flashes[id] is { } flash)
        {
            flash.Enabled = shown;
        }
    }

    /// <summary>Starts the opening: the lights come on in pairs from the middle outwards, one pair every half second.</summary>
    public void PlayBeforeLiveEffect(Color[] colors) => StartRoutine(BeforeLightEffect(colors));

    public IEnumerator BeforeLightEffect(Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        var half = NumLights / 2;
        for (var k = 0; k < half; k++)
        {
            SetPARLightColor(colors[half - 1 - k], half - 1 - k, BeforeLiveFadeTime, false);
            SetPARLightColor(colors[half + k], half + k, BeforeLiveFadeTime, false);
            yield return new WaitForSeconds(BeforeLiveStepSeconds);
        }
    }

    public void SetSeekTime(float seekTime) => _startTime = (float)Time.TimeSinceStart - seekTime;

    /// <summary>Holds every light's transition and flash; the opening routine runs on.</summary>
    public void Pause()
    {
        foreach (var light in _separateParLights)
        {
            light.Pause();
        }
    }

    public void Resume()
    {
        foreach (var light in _separateParLights)
        {
            light.Resume();
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        ParLightShader.Register();
        _separateParLights = new SeparateParLight[ParLightSprites.Length];
        for (var i = 0; i < _separateParLights.Length; i++)
        {
            _separateParLights[i] = new SeparateParLight(i < Flashes.Length ? Flashes[i] : null);
        }

        _startTime = (float)Time.TimeSinceStart;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        for (var i = 0; i < _separateParLights.Length; i++)
        {
            var light = _separateParLights[i];
            light.Update(deltaTime);
            ParLightSprites[i].Color = light.GetCurrentHsvColor();
        }
    }

    // A layer the scene has not named leaves the light on the default layer.
    private static int LayerOf(string name) => Math.Max(0, LayerMask.NameToLayer(name));
}
