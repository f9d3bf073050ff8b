using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The voice lists of the idol sample.</summary>
public static partial class IdolSample
{
    /// <summary>The first idol's limited entry, released only after the sample window.</summary>
    public const int LaterVoiceListButtonId = 5;

    private static readonly Dictionary<string, string> VoiceListTexts = new()
    {
        ["voice_list_label_1"] = "ひとこと",
        ["voice_list_label_2"] = "タッチ",
        ["voice_list_label_3"] = "おかえり",
        ["voice_list_label_4"] = "ふたりの会話",
        ["voice_list_label_5"] = "誕生日",
        ["voice_list_button_1"] = "出会ってすぐに聞けます",
        ["voice_list_button_2"] = "親愛度ステージ2で解放",
        ["voice_list_button_3"] = "仲良し度3で解放",
        ["voice_list_button_4"] = "タヴィクと一緒に",
        ["voice_list_button_5"] = "期間限定",
    };

    private static IEnumerable<MasterTable> VoiceListTables()
    {
        var first = ResourceName(1);
        yield return new("m_voice_list_button", MotionSchema.VoiceListButton,
        [
            VoiceListButton(1, $"vm_{first}_idle", null, IdolVoiceListCategory.LoveLevelStage, 1, Start),
            VoiceListButton(2, $"vm_{first}_touch", null, IdolVoiceListCategory.LoveLevelStage, 2, Start),
            VoiceListButton(3, $"vm_{first}_login", null, IdolVoiceListCategory.Friendship, 1, Start),
            VoiceListButton(4, null, $"vcg_{first}_{ResourceName(2)}", IdolVoiceListCategory.Combination, 1, Start),
            VoiceListButton(LaterVoiceListButtonId, $"vm_{first}_birthday", null, IdolVoiceListCategory.Limited, 1, LaterRelease),
        ]);

        // Entry 1 needs nothing; the others a stage, a friendship with both love levels, a friendship alone, or a friendship with one love level, which counts for nothing.
        yield return new("m_voice_list_permission", MotionSchema.VoiceListPermission,
        [
            [2, 2, null, null, null, null],
            [3, null, 2, 3, 10, 10],
            [4, null, 2, 1, null, null],
            [LaterVoiceListButtonId, null, 3, 2, 10, null],
        ]);
    }

    private static object?[] VoiceListButton(int id, string? voiceMotionId, string? groupId, IdolVoiceListCategory category, int priority, long releasedAt) =>
        [id, voiceMotionId, groupId, 1, category, Text($"voice_list_label_{id}"), Text($"voice_list_button_{id}"), priority, releasedAt];
}
