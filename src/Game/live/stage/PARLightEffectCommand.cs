using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>Colours for the PAR light row, spread by a pattern.</summary>
/// <remarks>Set-up refuses a colour list the pattern cannot take, with a fatal report naming the command's time.</remarks>
public class PARLightEffectCommand(string verboseName, int time, PARLightColorPattern pattern, IReadOnlyList<Color> colors, float fadeTime, bool disableFlash)
    : ManagerEffectCommand<IPARLightManager>(verboseName, time, EffectCommandType.PARLight, LiveLogicDM.GetEffectPrefabAssetPath(PARLightManager.ObjectId))
{
    public PARLightColorPattern Pattern { get; set; } = pattern;

    public IReadOnlyList<Color> Colors { get; set; } = colors ?? throw new ArgumentNullException(nameof(colors));

    /// <summary>Seconds.</summary>
    public float FadeTime { get; set; } = fadeTime;

    public int FadeTimeInMsec { get; } = ToMsec(fadeTime);

    public bool DisableFlash { get; set; } = disableFlash;

    /// <inheritdoc/>
    public override bool SetUp(SceneObject? effectObject)
    {
        if (!PARLightManager.ValidateColorCount(Pattern, Colors.Count))
        {
            TnLogger.Fatal("PARライトの色パターンと色の数が一致していません. 時間: " + Time);
            return false;
        }

        return base.SetUp(effectObject);
    }

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.Play(Pattern, Colors, FadeTimeInMsec, DisableFlash);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop();
}
