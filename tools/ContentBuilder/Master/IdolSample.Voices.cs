using System.Collections.Immutable;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

public static partial class IdolSample
{
    /// <summary>
    /// Each idol's voices: one cue for every scene from stage 1, a second game-over cue from stage 2 and a second
    /// login-bonus cue from stage 3; cut-in voices of every rarity, one from the third cut-in, one for the first only, one for singers only.
    /// </summary>
    private static IEnumerable<MasterTable> VoiceTables()
    {
        yield return new("m_voice_condition_scene", IdolSchema.VoiceConditionScene,
        [
            .. IdolsById().SelectMany(pair => Enum.GetValues<VoiceScene>().Select(scene => new object?[] { pair.Id, scene, LiveVoiceCue(pair.Id, scene, 1), 1 })),
            .. IdolsById().Select(pair => new object?[] { pair.Id, VoiceScene.LiveGameOver, LiveVoiceCue(pair.Id, VoiceScene.LiveGameOver, 2), 2 }),
            .. IdolsById().Select(pair => new object?[] { pair.Id, VoiceScene.LoginBonus, LiveVoiceCue(pair.Id, VoiceScene.LoginBonus, 2), 3 }),
        ]);
        yield return new("m_voice_live_cutin", IdolSchema.VoiceLiveCutin,
        [
            .. IdolsById().SelectMany(pair => new object?[][]
            {
                [(pair.Id * 10) + 1, pair.Id, CardRarity.Normal, 1, 99, false, CutinCue(pair.Id, 1), 10],
                [(pair.Id * 10) + 2, pair.Id, CardRarity.Rare, 3, 99, false, CutinCue(pair.Id, 2), 5],
                [(pair.Id * 10) + 3, pair.Id, CardRarity.Normal, 1, 99, true, CutinCue(pair.Id, 3), 20],
                [(pair.Id * 10) + 4, pair.Id, CardRarity.SuperRare, 1, 99, false, CutinCue(pair.Id, 4), 5],
                [(pair.Id * 10) + 5, pair.Id, CardRarity.UltraRare, 1, 1, false, CutinCue(pair.Id, 5), 30],
            }),
        ]);
    }

    /// <summary>The scenes whose voices the live itself draws; the result's voices belong to the result screen.</summary>
    private static readonly ImmutableArray<VoiceScene> LiveScenes =
    [
        VoiceScene.LiveBeforeMusic, VoiceScene.LivePreFullCombo, VoiceScene.LiveFullCombo,
        VoiceScene.LivePerfectFullCombo, VoiceScene.LiveClear, VoiceScene.LiveGameOver,
    ];

    /// <summary>The scenes whose voices the way into a live and out of it plays: the deck select's, the start's and the result screens'.</summary>
    private static readonly ImmutableArray<VoiceScene> LiveLoopScenes =
    [
        VoiceScene.LiveDeckChange, VoiceScene.LiveStart,
        .. Enum.GetValues<VoiceScene>().Where(scene => scene is >= VoiceScene.LiveResultSingerRankS and <= VoiceScene.LiveResultHighScore),
        VoiceScene.UserLevelUp,
    ];

    /// <summary>Every voice cue of the deck select, the start and the result screens, for every idol.</summary>
    public static IEnumerable<string> LiveLoopVoiceCues() =>
        VoiceTables().First().Rows.Where(row => LiveLoopScenes.Contains((VoiceScene)row[1]!)).Select(row => (string)row[2]!);

    /// <summary>Every voice cue the scene table names, of every idol, scene and stage.</summary>
    public static IEnumerable<string> SceneVoiceCues() => VoiceTables().First().Rows.Select(row => (string)row[2]!);

    /// <summary>Every voice cue the live plays as its voice tables name them: the live's scene voices and the cut-in voices.</summary>
    public static IEnumerable<string> LiveVoiceCues()
    {
        var tables = VoiceTables().ToDictionary(table => table.Name, table => table.Rows);
        return tables["m_voice_condition_scene"].Where(row => LiveScenes.Contains((VoiceScene)row[1]!)).Select(row => (string)row[2]!)
            .Concat(tables["m_voice_live_cutin"].Select(row => (string)row[6]!));
    }

    /// <summary>The voices that come with a love-level stage above the first: the idol's voice package of that stage holds them.</summary>
    public static IEnumerable<(int IdolId, int Stage, string Cue)> StageVoices() =>
        VoiceTables().First().Rows.Where(row => (int)row[3]! > 1).Select(row => ((int)row[0]!, (int)row[3]!, (string)row[2]!));

    private static string LiveVoiceCue(int idolId, VoiceScene scene, int number) => $"vox_{ResourceName(idolId)}_{(int)scene:D2}{number:D2}";

    private static string CutinCue(int idolId, int number) => $"vox_{ResourceName(idolId)}_cutin_{number:D2}";
}
