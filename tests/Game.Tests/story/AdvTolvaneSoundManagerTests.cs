using Game.Tests.Core.Sound;
using Tolvane.View.Story;

namespace Game.Tests.Story;

public sealed class AdvTolvaneSoundManagerTests : SoundTest
{
    private readonly AdvTolvaneSoundManager _sound = new();
    private int _ends;
    private int _markers;

    [Fact]
    public void AVoiceEndsOnceWhenItsPlaybackEndsAndReportsNoMarker()
    {
        _sound.Post(SoundTestContent.BelrinVoice, () => _ends++, () => _markers++);
        Assert.Equal(0, _ends);

        Host.RunUntil(() => _ends > 0, 300, "the voice's end");
        Host.StepFrames(10);
        Assert.Equal((1, 0), (_ends, _markers));
    }

    [Fact]
    public void WithSoundOffAVoiceEndsAtOnceAndOnlyOnce()
    {
        Service.SetActive(false);

        _sound.Post(SoundTestContent.BelrinVoice, () => _ends++, () => _markers++);
        Host.StepFrames(10);

        Assert.Equal((1, 0), (_ends, _markers));
    }

    [Fact]
    public void StopVoiceStopsTheVoiceAndItsEndComesOnce()
    {
        _sound.Post(SoundTestContent.LongVoice, () => _ends++, () => _markers++);
        Host.StepFrames(2);
        Assert.True(Service.IsPlaying(Tolvane.DM.Dbapi.SoundCategory.Vox));

        _sound.StopVoice();
        Host.RunUntil(() => !Service.IsPlaying(Tolvane.DM.Dbapi.SoundCategory.Vox), 120, "the stopped voice");
        Host.StepFrames(10);
        Assert.Equal(1, _ends);
    }
}
