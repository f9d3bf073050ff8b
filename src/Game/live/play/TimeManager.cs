using Engine;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The live's phases (intro on frame time, the music, the outro on frame time) and its total time.</summary>
/// <remarks>The phases only go forward: neither a pause nor a seek changes them or the time passed in them.</remarks>
public sealed class TimeManager
{
    /// <summary>The music's closing stretch, in ms, that already belongs to the outro.</summary>
    public const int SilentTime = 4000;

    private readonly SoundManager _soundManager;
    private readonly int _outroLength;
    private int _introPassedTime;
    private int _outroPassedTime;
    private Phase _phase = Phase.Intro;

    /// <summary>Reads the intro and outro lengths of the current live.</summary>
    public TimeManager(SoundManager soundManager)
        : this(soundManager, LiveLogicDM.IntroTimeLength, LiveLogicDM.OutroTimeLength)
    {
    }

    internal TimeManager(SoundManager soundManager, int introLength, int outroLength)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        _soundManager = soundManager;
        IntroLength = introLength;
        _outroLength = outroLength;
    }

    public enum Phase
    {
        Intro = 0,
        Playing = 1,
        Outro = 2,
    }

    /// <summary>Music time plus the intro and outro time passed.</summary>
    public int CurrentTotalTime => _soundManager.CurrentMusicTime + _introPassedTime + _outroPassedTime;

    public int CurrentMusicTime => _soundManager.CurrentMusicTime;

    public bool HasFinishedIntro => _phase != Phase.Intro;

    public bool HasFinishedMusic => _phase == Phase.Outro;

    public bool HasFinishedAll => _phase == Phase.Outro && _outroPassedTime >= _outroLength;

    public int IntroLength { get; }

    /// <summary>Advances the phases by one frame; a phase entered by one step is handled by the next in the same call.</summary>
    public void Update()
    {
        if (_phase == Phase.Intro)
        {
            _introPassedTime += FrameMilliseconds;
            if (_introPassedTime > IntroLength)
            {
                _introPassedTime = IntroLength;
                _phase = Phase.Playing;
            }
        }

        if (_phase == Phase.Playing && _soundManager.CurrentMusicTime > _soundManager.MusicLength - SilentTime)
        {
            _phase = Phase.Outro;
        }

        if (_phase == Phase.Outro)
        {
            _outroPassedTime = Math.Min(_outroPassedTime + FrameMilliseconds, _outroLength);
        }
    }

    private static int FrameMilliseconds => (int)(Time.DeltaTime * 1000);
}
