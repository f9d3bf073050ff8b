/*
 * Puts effect timelines into the built-in resources for tests: models are encoded to text, which
 * is registered under a path and turned into UTF-8 bytes when the asset is created.
 */
using System.Text;
using Engine;
using Engine.Bundles;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>Effect timelines registered as built-in text assets in their authored form, as a live loads them.</summary>
internal static class TimelineAsset
{
    public static void Register(string path, params EffectCommandModel[] models) =>
        RegisterText(path, EffectTimelineFormat.Encode(new EffectTimeline { CommandModels = models }));

    /// <summary>
    /// Takes the text as it is, so a test can also register one that Encode would not write.
    /// </summary>
    public static void RegisterText(string path, string text) =>
        Resources.Register(path, () => new TextAsset(path, Encoding.UTF8.GetBytes(text)));

    public static EffectCommandModel Log(int time) =>
        new() { Type = EffectCommandType.Log, LogEffectCommandModel = new() { VerboseName = "log", Time = time, Tag = "test" } };

    public static EffectCommandModel Cyalume(int time) => new()
    {
        Type = EffectCommandType.CyalumePreset,
        CyalumePresetEffectCommandModel = new() { VerboseName = "sticks", Time = time, Motion = CyalumePresetMotion.DuringLiveNormal, BeatPerMotion = 2 },
    };
}
