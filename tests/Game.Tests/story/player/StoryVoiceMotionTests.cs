/*
 * Checks that the ids of voice-motions lead to their voices and that a story suit is built from
 * its id, reading idol record tables opened on the test's own database. The constructor opens
 * those tables before the body of a test runs, so the look-ups need no further setup.
 */
using ContentBuilder.Master;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.View.Story;

namespace Game.Tests.Story.Player;

/// <summary>The voices of the story's voice-motions over the sample's voice-motion tables.</summary>
public sealed class StoryVoiceMotionTests : ClientStateTest
{
    private const string Birthday = "vm_belrin_birthday";

    public StoryVoiceMotionTests() => new IdolRecordTables(Db).Open();

    /// <summary>
    /// The text after "VM:" is a comma-separated list in which one voiced id is enough: the silent
    /// id alone gives false, the silent id followed by the birthday id gives true. An unknown id
    /// and an empty list give false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("VM:" + Birthday, true)]
    [InlineData("VM:" + IdolSample.SilentVoiceMotionId, false)]
    [InlineData("VM:" + IdolSample.SilentVoiceMotionId + "," + Birthday, true)]
    [InlineData("VM:vm_nobody", false)]
    [InlineData("VM:", false)]
    public void AVoiceMotionLineHasAVoiceToReplayWhenOneOfItsVoiceMotionsHasOne(string sound, bool hasVoice) =>
        Assert.Equal(hasVoice, AdvTolvaneSoundManager.HasVoice(sound));

    [Theory]
    [InlineData(Birthday, IdolSample.OverriddenVoicePath)]
    [InlineData(IdolSample.SilentVoiceMotionId, null)]
    [InlineData("vm_nobody", null)]
    public void AVoiceMotionsCueIsItsVoiceAndNoneWithoutOne(string voiceMotionId, string? cueName) =>
        Assert.Equal(cueName, SoundDM.GetSoundCueInfoFromVoiceMotionId(voiceMotionId)?.CueName);

    [Fact]
    public void AStorySuitIsBuiltForItsIdAndAnIdWithoutARowIsRefused()
    {
        IdolRecordTables.LogInWearing(null);

        Assert.Equal(IdolSample.CorrectedSuitId, StoryLive2DDM.GetSuit(IdolSample.CorrectedSuitId).SuitId);
        Assert.Throws<InvalidDataException>(() => StoryLive2DDM.GetSuit(987654));
    }
}
