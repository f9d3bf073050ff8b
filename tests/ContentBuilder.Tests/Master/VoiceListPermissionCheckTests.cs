using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Master;

/// <summary>The build refuses the voice-list rows the voice list could not read, and takes the sample's.</summary>
public sealed class VoiceListPermissionCheckTests
{
    public static TheoryData<IdolVoiceListCategory, object?[]?> Refused => new()
    {
        // A permission of neither form: a partner without a friendship level, or a friendship level without a partner.
        { IdolVoiceListCategory.Friendship, [1, null, 2, null, null, null] },
        { IdolVoiceListCategory.Friendship, [1, null, null, 3, null, null] },
        // A conversation without a permission row, or with one naming no partner.
        { IdolVoiceListCategory.Combination, null },
        { IdolVoiceListCategory.Combination, [1, 2, null, null, null, null] },
    };

    [Fact]
    public void TheSamplesRowsPass() => VoiceListPermissionCheck.Check(MasterContent.Sample().Tables);

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARowTheListCouldNotReadIsRefused(IdolVoiceListCategory category, object?[]? permission)
    {
        MasterTable[] tables =
        [
            new("m_voice_list_button", MotionSchema.VoiceListButton, [[1, null, "vcg", 1, category, "label", "line", 1, 0]]),
            new("m_voice_list_permission", MotionSchema.VoiceListPermission, permission is null ? [] : [permission]),
        ];

        Assert.Throws<InvalidOperationException>(() => VoiceListPermissionCheck.Check(tables));
    }
}
