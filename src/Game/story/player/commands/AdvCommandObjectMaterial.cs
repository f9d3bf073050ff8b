/*
 * Sets, clears or animates the material of a story object, according to the line's material word.
 * The constructor parses the optional numbers, and CommandProcess then chooses between clearing,
 * fading and loading. A fade runs as an engine routine that outlives the command, so its handle is
 * kept in a table shared by the material lines. FadeProperty replaces entries in that table, Fade
 * removes its own when it ends, and FinishedScenario stops and drops whatever is left.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.Rendering;
using Sulvex.NovelKit;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Story;

/// <summary>The story's material line: a material of the scenario's loaded assets, "default" for none, or "Param" to fade a float property of the object's material to a value over seconds.</summary>
/// <remarks>Fades are keyed by material and property: a new fade of a property takes over from where the running one stands; others run side by side.</remarks>
public class AdvCommandObjectMaterial : Sulvex.NovelKit.AdvCommandObjectMaterial
{
    public static readonly string ResourcePrefix = "Material";

    public static readonly string ParamString = "Param";

    private const string FadeKeyFormat = "{0}:{1}";

    private static readonly LoopValue<Dictionary<string, Routine>?> Held = new(LoopScope.Application, null);

    private readonly float _target;
    private readonly float _seconds;

    public AdvCommandObjectMaterial(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (!IsValid)
        {
            return;
        }

        // Param[5] is the target and Param[6] the seconds. Both are optional and stay 0 when
        // absent, but a word that is present must parse, whichever material the line names.
        if ((Param.Length > 5 && !TryFloat(Param[5], out _target)) || (Param.Length > 6 && !TryFloat(Param[6], out _seconds)))
        {
            Fail("マテリアルのパラメータ形式が不正です。");
        }
    }

    public override int MinParameterCount => IsSub ? 5 : 4;

    public override int MaxParameterCount => 7;

    /// <summary>"Material" and the name for a material line, empty for "default" and "Param".</summary>
    public override string GraphicResource => MaterialParam == MaterialDefault || MaterialParam == ParamString ? string.Empty : ResourcePrefix + " " + MaterialParam;

    private static Dictionary<string, Routine> Fades => Held.Value ??= new(StringComparer.Ordinal);

    /// <summary>Stops every running material fade and forgets them.</summary>
    public static void FinishedScenario(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var fade in Fades.Values)
        {
            // A stopped routine does not reach the Remove at its own end, so the table has to be
            // cleared after this loop.
            engine.StopRoutine(fade);
        }

        Fades.Clear();
    }

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(obj);
        if (MaterialParam == MaterialDefault)
        {
            obj.Material = null;
        }
        else if (MaterialParam == ParamString)
        {
            FadeProperty(engine, obj);
        }
        else if ((engine.Loader as AdvTolvaneResourceLoader)?.Load<Material>(Constant.NovelKitMaterialPathPrefix + MaterialParam, static () => null) is { } material)
        {
            obj.Material = material;
        }
        else
        {
            // Reached when the loader is of another type as well as when the load yields null; the
            // object keeps the material it had.
            TnLogger.Error("マテリアルが存在しないため、マテリアルを設定できませんでした。\nマテリアル:{0}", MaterialParam);
        }
    }

    private static bool TryFloat(string word, out float value) => float.TryParse(word, NumberStyles.Float, CultureInfo.CurrentCulture, out value);

    private void FadeProperty(AdvMainEngine engine, AdvObjectBase obj)
    {
        if (obj.Material is not { } material)
        {
            TnLogger.Error("マテリアルが設定されていないため、パラメータを設定できませんでした。\nマテリアル:{0}", MaterialParam);
            return;
        }

        // A line without a fifth word gives an empty name, which is left to the HasProperty check
        // below.
        var property = Param.Length > 4 ? Param[4] : string.Empty;
        if (!material.HasProperty(property))
        {
            TnLogger.Error("マテリアルに指定されたパラメータが存在しません。\nマテリアル:{0}, パラメータ:{1}", MaterialParam, property);
            return;
        }

        // For a material named "Glow" and a property "_Rate" the key is "Glow:_Rate".
        var key = string.Format(CultureInfo.InvariantCulture, FadeKeyFormat, material.Name, property);
        var fades = Fades;
        // The running fade must be stopped before the new one starts. Otherwise both would write
        // the property every frame, and the older one's closing Remove would drop the newer one's
        // entry.
        if (fades.Remove(key, out var running))
        {
            engine.StopRoutine(running);
        }

        // The start value is read here, after the stop, so the new fade continues from the value
        // last written.
        fades[key] = engine.StartRoutine(Fade(material, property, key, material.GetFloat(property), _target, Param.Length > 6 ? _seconds : 0f));
    }

    private static IEnumerator Fade(Material material, string property, string key, float start, float target, float seconds)
    {
        var begin = Time.TimeSinceSceneLoad;
        var endOfFrame = new WaitForEndOfFrame();
        while (Time.TimeSinceSceneLoad - begin < seconds)
        {
            yield return endOfFrame;
            // Time has moved on during the yield and may be past the end, hence the clamp. From
            // 0.2 to 1 over 2 seconds, 0.5 seconds in, progress is 0.25 and the value 0.4. The
            // loop condition keeps a zero duration from reaching the division.
            var progress = (float)Math.Clamp((Time.TimeSinceSceneLoad - begin) / seconds, 0d, 1d);
            material.SetFloat(property, start + ((target - start) * progress));
        }

        // Lands exactly on the target, and is the only write when seconds is 0.
        material.SetFloat(property, target);
        // Puts the removal in a later step than the last write. Without it, a zero-second fade
        // started at once would remove its key before FadeProperty had stored it, leaving a
        // finished routine in the table.
        yield return null;
        Fades.Remove(key);
    }
}
