using System.Collections.Frozen;
using Engine;
using Engine.Bundles;

namespace Tolvane.View.LivePerformance;

/// <summary>The row of PAR lights across the stage, driven by the timeline's PAR commands and the before-live presentation.</summary>
/// <remarks>
/// Main thread only. A colour pattern spreads a short list of colours over the row, one colour a light; the mirrored
/// patterns draw only the second half of the row. The fade time and flash switch of the last <see cref="Play"/> stay
/// for <see cref="Stop"/>; presets leave both alone.
/// </remarks>
public class PARLightManager : Component, IPARLightManager
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "PARLightManager";

    /// <summary>The share of the colours' mean saturation that the patterns' dim white keeps.</summary>
    public const float WhiteBrightnessReduce = 0.6f;

    /// <summary>The ids that <see cref="Stop"/> and the fixed patterns address.</summary>
    private const int RowLength = 14;

    /// <summary>How many colours each pattern takes.</summary>
    public static readonly FrozenDictionary<PARLightColorPattern, int> ColorCounts = new Dictionary<PARLightColorPattern, int>
    {
        [PARLightColorPattern.One] = 1,
        [PARLightColorPattern.Two] = 2,
        [PARLightColorPattern.Three] = 3,
        [PARLightColorPattern.Four] = 4,
        [PARLightColorPattern.Five] = 5,
        [PARLightColorPattern.Six] = 6,
        [PARLightColorPattern.Seven] = 7,
        [PARLightColorPattern.Fourteen] = 14,
    }.ToFrozenDictionary();

    private FrozenDictionary<PARLightColorPattern, Func<IReadOnlyList<Color>, Color[]>> _patternColors = FrozenDictionary<PARLightColorPattern, Func<IReadOnlyList<Color>, Color[]>>.Empty;
    private FrozenDictionary<PARLightPresetPattern, Action<Color[]>> _presetActions = FrozenDictionary<PARLightPresetPattern, Action<Color[]>>.Empty;
    private PARLightsController? _controller;
    private int _fadeTime;

    /// <summary>The light row's template.</summary>
    public SceneObjectTemplate? ControllerPrefab { get; set; }

    /// <summary>The light row made from <see cref="ControllerPrefab"/>; none without one.</summary>
    public PARLightsController? Controller => _controller;

    private int NumLights => _controller?.NumLights ?? 0;

    /// <summary>True when the pattern is known and takes exactly <paramref name="colorCount"/> colours.</summary>
    public static bool ValidateColorCount(PARLightColorPattern pattern, int colorCount) =>
        ColorCounts.TryGetValue(pattern, out var count) && count == colorCount;

    /// <summary>The patterns' dim white: grey at <see cref="WhiteBrightnessReduce"/> of the colours' mean saturation, with their mean alpha.</summary>
    public static Color CalcReducedAvgWhite(IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Count == 0)
        {
            return Color.Clear;
        }

        var (saturation, alpha) = (0f, 0f);
        foreach (var color in colors)
        {
            saturation += HSV.RGB2HSV(color).G;
            alpha += color.A;
        }

        var m = WhiteBrightnessReduce * (saturation / colors.Count);
        return new Color(m, m, m, alpha / colors.Count);
    }

    /// <inheritdoc/>
    public void Play(PARLightColorPattern pattern, IReadOnlyList<Color> colors, int fadeTime, bool disableFlash)
    {
        ArgumentNullException.ThrowIfNull(colors);
        _fadeTime = fadeTime;
        if (_controller is null || !_patternColors.TryGetValue(pattern, out var spread))
        {
            return;
        }

        _controller.DisableFlash = disableFlash;
        var mirror = pattern is PARLightColorPattern.One or PARLightColorPattern.Three or PARLightColorPattern.Five
            or PARLightColorPattern.Six or PARLightColorPattern.Seven;
        SetLightColor(spread(colors), mirror);
    }

    /// <inheritdoc/>
    public void PlayPreset(PARLightPresetPattern presetPattern, PARLightColorPattern colorPattern, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (_presetActions.TryGetValue(presetPattern, out var action) && _patternColors.TryGetValue(colorPattern, out var spread))
        {
            action(spread(colors));
        }
    }

    /// <inheritdoc/>
    public void Stop()
    {
        if (_controller is null)
        {
            return;
        }

        for (var id = 0; id < RowLength; id++)
        {
            _controller.SetPARLightColor(Color.Clear, id, _fadeTime, true);
        }
    }

    /// <inheritdoc/>
    public void Pause() => _controller?.Pause();

    /// <inheritdoc/>
    public void Resume() => _controller?.Resume();

    /// <summary>Starts the row's opening: pairs of lights from the middle outwards.</summary>
    public void PlayBeforeLiveEffect(Color[] colors) => _controller?.PlayBeforeLiveEffect(colors);

    /// <summary>Gives every light its entry of <paramref name="colorTable"/> with the last fade time.</summary>
    public void SetLightColor(Color[] colorTable, bool mirror)
    {
        ArgumentNullException.ThrowIfNull(colorTable);
        if (_controller is null)
        {
            return;
        }

        for (var id = 0; id < Math.Min(NumLights, colorTable.Length); id++)
        {
            _controller.SetPARLightColor(colorTable[id], id, _fadeTime, mirror);
        }
    }

    public Color[] PlayOne(IReadOnlyList<Color> colors)
    {
        var table = new Color[NumLights];
        Array.Fill(table, colors[0]);
        return table;
    }

    public Color[] PlayTwo(IReadOnlyList<Color> colors)
    {
        var table = new Color[NumLights];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = colors[i % 2];
        }

        return table;
    }

    public Color[] PlayThree(IReadOnlyList<Color> colors) => Fixed(colors, [-1, 2, 1, 0, 2, 1, 0, 0, 1, 2, 0, 1, 2, -1]);

    public Color[] PlayFour(IReadOnlyList<Color> colors) => Fixed(colors, [-1, 1, 0, 3, 2, 1, 0, 2, 3, 0, 1, 2, 3, -1]);

    public Color[] PlayFive(IReadOnlyList<Color> colors) => Fixed(colors, [-1, 4, 3, 2, 1, 0, -1, -1, 0, 1, 2, 3, 4, -1]);

    public Color[] PlaySix(IReadOnlyList<Color> colors) => Fixed(colors, [-1, 5, 4, 3, 2, 1, 0, 0, 1, 2, 3, 4, 5, -1]);

    public Color[] PlaySeven(IReadOnlyList<Color> colors)
    {
        var table = new Color[NumLights];
        var half = NumLights / 2;
        for (var i = 0; i < half; i++)
        {
            table[i] = colors[half - 1 - i];
            table[half + i] = colors[i];
        }

        return table;
    }

    public Color[] PlayFourteen(IReadOnlyList<Color> colors)
    {
        var table = new Color[NumLights];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = colors[i];
        }

        return table;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _patternColors = new Dictionary<PARLightColorPattern, Func<IReadOnlyList<Color>, Color[]>>
        {
            [PARLightColorPattern.One] = PlayOne,
            [PARLightColorPattern.Two] = PlayTwo,
            [PARLightColorPattern.Three] = PlayThree,
            [PARLightColorPattern.Four] = PlayFour,
            [PARLightColorPattern.Five] = PlayFive,
            [PARLightColorPattern.Six] = PlaySix,
            [PARLightColorPattern.Seven] = PlaySeven,
            [PARLightColorPattern.Fourteen] = PlayFourteen,
        }.ToFrozenDictionary();
        _presetActions = new Dictionary<PARLightPresetPattern, Action<Color[]>>
        {
            [PARLightPresetPattern.InToOutSymmetryOnWhite] = PlayBeforeLiveEffect,
        }.ToFrozenDictionary();
        if (ControllerPrefab is null)
        {
            TnLogger.Fatal("The PAR light manager has no light row template.");
            return;
        }

        _controller = ControllerPrefab.Instantiate(Transform).GetComponent<PARLightsController>();
    }

    // The fixed patterns list a colour index per light, -1 for the dim white.
    private static Color[] Fixed(IReadOnlyList<Color> colors, ReadOnlySpan<int> indices)
    {
        var white = CalcReducedAvgWhite(colors);
        var table = new Color[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            table[i] = indices[i] < 0 ? white : colors[indices[i]];
        }

        return table;
    }
}
