/*
 * Execution hands the colour and the milliseconds to the manager's controller, while stopping
 * sends the light to clear through the manager; both do nothing without a manager.
 */
using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A change of the backdrop's light colour.</summary>
public class BGColorEffectCommand(string verboseName, int time, Color bgColor, float fadeTime)
    : ManagerEffectCommand<BGColorManager>(verboseName, time, EffectCommandType.BGColor, LiveLogicDM.GetEffectPrefabAssetPath(BGColorManager.ObjectId))
{
    public Color BGColor { get; set; } = bgColor;

    /// <summary>Seconds.</summary>
    public float FadeTime { get; set; } = fadeTime;

    /// <summary>
    /// Computed once at construction: 0.5 s gives 500, and 0 makes the controller run a 660 ms hue
    /// change instead of a fade.
    /// </summary>
    public int FadeTimeInMsec { get; } = ToMsec(fadeTime);

    /// <inheritdoc/>
    public override void Execute(Engine engine) => Manager?.Controller?.SetBgColor(BGColor, FadeTimeInMsec);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.Stop();
}
