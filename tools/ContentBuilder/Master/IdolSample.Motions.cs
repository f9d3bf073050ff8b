using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The motions and model placement of the idol sample.</summary>
public static partial class IdolSample
{
    /// <summary>The suit, named after the first starter card, whose clips and placement the sample corrects.</summary>
    public const int CorrectedSuitId = StarterFacts.FirstCardMasterId;

    /// <summary>The pattern of two mouth clips of which only the second has its mouth row.</summary>
    public const string HalfMouthPatternId = "mp_belrin_hum";

    private static IEnumerable<MasterTable> MotionTables()
    {
        var first = ResourceName(1);
        yield return new("m_motion_pattern", MotionSchema.MotionPattern,
        [
            .. IdolsById().Select(pair => new object?[] { TalkPattern(pair.Id), $"{pair.Idol.Given}の会話" }),
            [$"mp_{first}_sing", "歌う"],
            [$"mp_{first}_wait", "待機"],
            [$"mp_{first}_still", "動きなし"],
            [HalfMouthPatternId, "ハミング"],
            [$"mp_{first}_approach", "近づく"],
        ]);
        yield return new("m_motion", MotionSchema.Motion,
        [
            .. IdolsById().SelectMany(pair => TalkMotions(ResourceName(pair.Id))),

            // The eyes and cheeks move over the singing mouth; the cheek waits until the eyes' clip has ended.
            [$"m_{first}_sing_1", $"mp_{first}_sing", 1, 0, 200, $"motion/eye_{first}_close", false, false, MotionType.Eye],
            [$"m_{first}_sing_2", $"mp_{first}_sing", 2, 0, 100, $"motion/mouth_{first}_sing", false, false, MotionType.Mouth],
            [$"m_{first}_sing_3", $"mp_{first}_sing", 3, 1500, 250, $"motion/cheek_{first}_blush", false, true, MotionType.Cheek],

            // The waiting body loops; its name does not end in "0", the mark of a body that walks the idol into place, so she takes taps while idling.
            [$"m_{first}_wait_1", $"mp_{first}_wait", 1, 0, 300, $"motion/body_{first}_wait", true, false, MotionType.Body],
            [$"m_{first}_wait_2", $"mp_{first}_wait", 2, 500, 200, $"motion/face_{first}_shout", false, false, MotionType.Face],
            [$"m_{first}_hum_1", HalfMouthPatternId, 1, 0, 100, $"motion/mouth_{first}_hum", false, false, MotionType.Mouth],
            [$"m_{first}_hum_2", HalfMouthPatternId, 2, 800, 100, $"motion/mouth_{first}_talk", false, false, MotionType.Mouth],

            // The approach line walks the idol up to the near position.
            [$"m_{first}_approach_1", $"mp_{first}_approach", 1, 0, 300, $"motion/body_{first}_approach_forward", false, false, MotionType.Body],
        ]);
        yield return new("m_motion_without_blink", MotionSchema.MotionWithoutBlink, [[$"motion/face_{first}_shout"]]);
        yield return new("m_motion_animation_file_override", MotionSchema.MotionAnimationFileOverride,
            [[CorrectedSuitId, $"body_{first}_talk", $"body_{first}_talk_skirt"]]);

        // The last idol has no placement, so its model stands at the origin unscaled.
        yield return new("m_idol_voice_motion_position", MotionSchema.IdolVoiceMotionPosition,
        [
            .. IdolsById().Where(pair => pair.Id < Idols.Length).Select(pair => new object?[]
            {
                pair.Id, 0, pair.Id == 1 ? -2000 : -1000 - (100 * pair.Id), 10000, 2500, -1500, 8000 + (100 * pair.Id),
            }),
        ]);
        yield return new("m_idol_voice_motion_position_adjust", MotionSchema.IdolVoiceMotionPositionAdjust,
            [[CorrectedSuitId, 0, 500, 1000, 100, 200, -500, -100, 300, 500]]);
    }

    /// <summary>The idol's talking pattern: body, then a face that starts when the body's clip ends, then the mouth.</summary>
    private static string TalkPattern(int idolId) => $"mp_{ResourceName(idolId)}_talk";

    private static IEnumerable<object?[]> TalkMotions(string name) =>
    [
        [$"m_{name}_talk_1", $"mp_{name}_talk", 1, 0, 300, $"motion/body_{name}_talk", false, false, MotionType.Body],
        [$"m_{name}_talk_2", $"mp_{name}_talk", 2, 0, 200, $"motion/face_{name}_smile", false, true, MotionType.Face],
        [$"m_{name}_talk_3", $"mp_{name}_talk", 3, 100, 100, $"motion/mouth_{name}_talk", false, false, MotionType.Mouth],
    ];
}
