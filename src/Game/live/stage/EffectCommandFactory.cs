/*
 * Picks the command class for an authored model by the model's kind and copies the values of that
 * kind's slot into it. CommandFactory checks the model and hands it to Build, whose switch returns
 * a new command or null; a null becomes a fatal log entry and goes back to the caller instead of
 * an exception. EffectTimeline.Commands runs each model through here once and keeps the results.
 * The class holds no state, so every call makes a new command.
 */
namespace Tolvane.View.LivePerformance;

/// <summary>Turns an authored command model into the command of its kind.</summary>
public static class EffectCommandFactory
{
    private const string InvalidCommandReport = "無効な演出コマンドが検出されました！！！: ";

    /// <summary>The command of the model's kind built from the kind's slot, or none, after a fatal report, for a kind outside the table or a kind whose slot is empty.</summary>
    public static BaseEffectCommand? CommandFactory(EffectCommandModel model)
    {
        // A null model throws here, while a model that merely cannot be built is logged and yields
        // null.
        ArgumentNullException.ThrowIfNull(model);
        var command = Build(model);
        // Two causes end here, and the text after the prefix tells them apart: kind 23 with an
        // empty slot reports BGColor, while the undefined 11 reports 11.
        if (command is null)
        {
            // An undefined value names itself by its number.
            TnLogger.Fatal(InvalidCommandReport + model.Type);
        }

        // EffectTimeline.Commands drops a null with OfType, so its list can be shorter than the
        // model list and the indexes of the two need not match.
        return command;
    }

    /// <summary>
    /// Each guard both tests the slot and binds it to m, so an empty slot falls through to the last
    /// arm, and a filled slot of another kind is ignored. A new kind without an arm here still
    /// compiles, because the last arm catches it and yields null.
    /// </summary>
    private static BaseEffectCommand? Build(EffectCommandModel model) => model.Type switch
    {
        EffectCommandType.Log when model.LogEffectCommandModel is { } m => new LogEffectCommand(m.VerboseName, m.Time, m.Tag, m.Message),
        EffectCommandType.Simple when model.SimpleEffectCommandModel is { } m => new SimpleEffectCommand(m.VerboseName, m.Time, m.EffectPrefabId, m.ExecuteTriggerName, m.StopTriggerName),
        EffectCommandType.LaserLightPreset when model.LaserLightPresetEffectCommandModel is { } m => new LaserLightPresetEffectCommand(m.VerboseName, m.Time, m.Category, m.TriggerName, m.TimeScaleOffset),
        EffectCommandType.LaserLightRandom when model.LaserLightRandomEffectCommandModel is { } m => new LaserLightRandomEffectCommand(m.VerboseName, m.Time, m.Category, m.Parameter),
        EffectCommandType.LaserLightRoundTrip when model.LaserLightRoundTripEffectCommandModel is { } m => new LaserLightRoundTripEffectCommand(m.VerboseName, m.Time, m.Category, m.Parameter),
        EffectCommandType.LaserLightStop when model.LaserLightStopEffectCommandModel is { } m => new LaserLightStopEffectCommand(m.VerboseName, m.Time, m.Category, m.FadeOutTime),
        EffectCommandType.SpotLightPreset when model.SpotLightPresetEffectCommandModel is { } m => new SpotLightPresetEffectCommand(m.VerboseName, m.Time, m.Category, m.TriggerName, m.Color, m.FadeInTime, m.TimeScaleOffset),
        EffectCommandType.SpotLightRandom when model.SpotLightRandomEffectCommandModel is { } m => new SpotLightRandomEffectCommand(m.VerboseName, m.Time, m.Category, m.Parameter),
        EffectCommandType.SpotLightRoundTrip when model.SpotLightRoundTripEffectCommandModel is { } m => new SpotLightRoundTripEffectCommand(m.VerboseName, m.Time, m.Category, m.Parameter),
        EffectCommandType.SpotLightStop when model.SpotLightStopEffectCommandModel is { } m => new SpotLightStopEffectCommand(m.VerboseName, m.Time, m.Category, m.FadeOutTime),
        EffectCommandType.PARLight when model.PARLightEffectCommandModel is { } m => new PARLightEffectCommand(m.VerboseName, m.Time, m.Pattern, m.Colors, m.FadeTime, m.DisableFlash),
        EffectCommandType.PARLightPreset when model.PARLightPresetEffectCommandModel is { } m => new PARLightPresetEffectCommand(m.VerboseName, m.Time, m.Pattern),
        EffectCommandType.BGColor when model.BGColorEffectCommandModel is { } m => new BGColorEffectCommand(m.VerboseName, m.Time, m.BgColor, m.FadeTime),
        EffectCommandType.CyalumePreset when model.CyalumePresetEffectCommandModel is { } m => new CyalumePresetEffectCommand(m.VerboseName, m.Time, m.Motion, m.BeatPerMotion),
        EffectCommandType.MonitorMovie when model.MonitorMovieEffectCommandModel is { } m => new MonitorMovieEffectCommand(m.VerboseName, m.Time, m.CommandType, m.MonitorId, m.PlayMovieName, m.FadeTime),
        _ => null,
    };
}
