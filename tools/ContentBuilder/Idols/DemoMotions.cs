using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Tolvane.View.Live2D;

namespace ContentBuilder.Idols;

/// <summary>
/// The demo idols' motion clips: one at every path the motion tables name, plus the blink, default eye, default cheek
/// and additive eye clips, each a bundle of one clip named by its path, keyed at 30 frames a second on the demo model's
/// parameters so that every motion shows.
/// </summary>
/// <remarks>Paths under "motion/" go into "main"; the suits' own paths (under "suit/") into their suit's package.</remarks>
public static class DemoMotions
{
    public const string BlinkPath = "motion/mtn_any_blink";

    public const string DefaultEyePath = "motion/mtn_any_eye_default";

    public const string DefaultCheekPath = "motion/mtn_any_cheek_default";

    /// <summary>The clip whose eye-ball curves add onto the underlying values.</summary>
    public const string AdditiveEyePath = "motion/mtn_any_eye_18";

    private const string Parameter = "Parameter/";

    /// <summary>Every clip path: the motion tables', the approach rows', the suits' effect layers, the override replacements and the four of every model.</summary>
    public static IReadOnlyList<string> Paths()
    {
        var tables = IdolSample.Tables().ToDictionary(table => table.Name, StringComparer.Ordinal);
        var motions = tables["m_motion"].Rows.Select(row => (string)row[5]!);
        var approaches = tables["m_approach_motion"].Rows.SelectMany(row => new[] { (string)row[1]!, (string)row[2]! });
        var effects = tables["m_suit"].Rows.Select(row => row[5] as string).OfType<string>();
        var overrides = tables["m_motion_animation_file_override"].Rows.SelectMany(row =>
            motions.Where(path => Path.GetFileName(path) == (string)row[1]!).Select(path => path.Replace((string)row[1]!, (string)row[2]!, StringComparison.Ordinal)));
        return [.. motions.Concat(approaches).Concat(effects).Concat(overrides).Append(BlinkPath).Append(DefaultEyePath).Append(DefaultCheekPath).Append(AdditiveEyePath).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>The clip of a path, its curves chosen by the motion the path's name tells.</summary>
    public static MotionClip Clip(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Clip(path, Path.GetFileName(path));
    }

    /// <summary>The built-in path of the idol's body idle, among the program's own body clips: motion 1, behaviour 1.</summary>
    public static string BodyIdlePath(string idolName) => $"{DebugMoitonList.BodyFolder}/mtn_{idolName}_body_0011";

    /// <summary>The idol's body idle: the breathing of her waiting body, under its built-in path.</summary>
    public static MotionClip BodyIdle(string idolName)
    {
        ArgumentNullException.ThrowIfNull(idolName);
        return Clip(BodyIdlePath(idolName), $"body_{idolName}_wait");
    }

    // A clip under the path whose curves are those the motion name tells.
    private static MotionClip Clip(string path, string name)
    {
        var clip = new MotionClip(path);
        var curves = Curves(name);
        clip.SetStopTime(curves.Length);
        clip.SetLoop(name.EndsWith("_wait", StringComparison.Ordinal));
        foreach (var (parameter, values) in curves.Curves)
        {
            clip.SetCurve(Parameter + parameter, values);
        }

        return clip;
    }

    /// <summary>Writes every clip below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        foreach (var path in Paths())
        {
            var file = System.IO.Path.Combine(sourceDir, path + ".bundle");
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, new AssetBundleWriter().AddData(path, Clip(path)).ToArray());
        }
    }

    private static (float Length, (string Parameter, Keyframe[] Keys)[] Curves) Curves(string name) => name switch
    {
        _ when name.EndsWith("_wait", StringComparison.Ordinal) => (3f, [("PARAM_BREATH", Keys(3f, t => (1f - MathF.Cos(t * MathF.Tau / 3f)) / 2f)), ("PARAM_ANGLE_X", Keys(3f, t => 4f * MathF.Sin(t * MathF.Tau / 3f)))]),
        _ when name.Contains("approach_forward", StringComparison.Ordinal) => (1f, [("PARAM_ALL_SCALE_B", Keys(1f, t => 30f * t))]),
        _ when name.Contains("approach_back", StringComparison.Ordinal) => (1f, [("PARAM_ALL_SCALE_B", Keys(1f, t => 30f * (1f - t)))]),
        _ when name.StartsWith("body_", StringComparison.Ordinal) => (2f, [("PARAM_ANGLE_Z", Keys(2f, t => 10f * MathF.Sin(t * MathF.PI))), ("PARAM_ANGLE_X", Keys(2f, t => 8f * MathF.Sin(t * MathF.Tau / 2f)))]),
        _ when name.StartsWith("face_", StringComparison.Ordinal) => (1.5f, [(name.Contains("shout", StringComparison.Ordinal) ? "PARAM_EXP_03" : "PARAM_EXP_02", Keys(1.5f, t => MathF.Min(1f, t * 3f)))]),
        _ when name.StartsWith("eye_", StringComparison.Ordinal) => (1f, [("PARAM_EYE_L_OPEN", Keys(1f, t => t < 0.7f ? 1f - (t / 0.7f) : 0f)), ("PARAM_EYE_R_OPEN", Keys(1f, t => t < 0.7f ? 1f - (t / 0.7f) : 0f))]),
        _ when name.StartsWith("cheek_", StringComparison.Ordinal) => (1f, [("PARAM_EXP_01", Keys(1f, t => MathF.Min(1f, t * 2f)))]),
        _ when name.StartsWith("mouth_", StringComparison.Ordinal) => (2f, [("PARAM_MOUTH_OPEN_Y", Keys(2f, t => MathF.Abs(MathF.Sin(t * MathF.PI * 3f))))]),
        _ when name == "effect_layer" => (2f, [("PARAM_HAIR_SIDE", Keys(2f, t => 0.5f * MathF.Sin(t * MathF.PI)))]),
        _ when name.EndsWith("blink", StringComparison.Ordinal) => (0.2f, [("PARAM_EYE_L_OPEN", Keys(0.2f, Blink)), ("PARAM_EYE_R_OPEN", Keys(0.2f, Blink))]),
        _ when name.EndsWith("eye_18", StringComparison.Ordinal) => (1f, [("PARAM_EYE_BALL_X", Keys(1f, t => 0.3f * t)), ("PARAM_EYE_BALL_Y", Keys(1f, t => 0.2f * t))]),
        _ when name.EndsWith("eye_default", StringComparison.Ordinal) => (0.1f, [("PARAM_EYE_BALL_X", Keys(0f, _ => 0f)), ("PARAM_EYE_BALL_Y", Keys(0f, _ => 0f))]),
        _ => (0.1f, [("PARAM_EXP_01", Keys(0f, _ => 0f))]),
    };

    private static float Blink(float t) => MathF.Abs((t / 0.1f) - 1f);

    // One key a frame from 0 to the length, both ends included.
    private static Keyframe[] Keys(float length, Func<float, float> value)
    {
        var frames = (int)MathF.Round(length * MotionClip.Fps);
        return [.. Enumerable.Range(0, frames + 1).Select(frame => new Keyframe(frame / MotionClip.Fps, value(frame / MotionClip.Fps)))];
    }
}
