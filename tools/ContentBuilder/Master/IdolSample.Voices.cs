using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

public static partial class IdolSample
{
    /// <summary>The voice scenes of a live, each idol with one cue for each and two for the game over.</summary>
    private static readonly VoiceScene[] LiveVoiceScenes =
    [
        VoiceScene.LiveBeforeMusic, VoiceScene.LivePreFullCombo, VoiceScene.LiveFullCombo, VoiceScene.LivePerfectFullCombo, VoiceScene.LiveClear, VoiceScene.LiveGameOver,
    ];

    /// <summary>Each idol's live voices and cut-in voices: one for any card, one from the third cut-in for rarer cards, one for singers only.</summary>
    private static IEnumerable<MasterTable> VoiceTables()
    {
        yield return new("m_voice_condition_scene", IdolSchema.VoiceConditionScene,
        [
            .. IdolsById().SelectMany(pair => LiveVoiceScenes.Select(scene => new object?[] { pair.Id, scene, LiveVoiceCue(pair.Id, scene, 1), 1 })),
            .. IdolsById().Select(pair => new object?[] { pair.Id, VoiceScene.LiveGameOver, LiveVoiceCue(pair.Id, VoiceScene.LiveGameOver, 2), 2 }),
        ]);
        yield return new("m_voice_live_cutin", IdolSchema.VoiceLiveCutin,
        [
            .. IdolsById().SelectMany(pair => new object?[][]
            {
                [(pair.Id * 10) + 1, pair.Id, CardRarity.Normal, 1, 99, false, CutinCue(pair.Id, 1), 10],
                [(pair.Id * 10) + 2, pair.Id, CardRarity.Rare, 3, 99, false, CutinCue(pair.Id, 2), 5],
                [(pair.Id * 10) + 3, pair.Id, CardRarity.Normal, 1, 99, true, CutinCue(pair.Id, 3), 20],
            }),
        ]);
    }

    private static string LiveVoiceCue(int idolId, VoiceScene scene, int number) => $"vox_{ResourceName(idolId)}_{(int)scene:D2}{number:D2}";

    private static string CutinCue(int idolId, int number) => $"vox_{ResourceName(idolId)}_cutin_{number:D2}";
}
