using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The timed and event voices of a live, owned by the player.</summary>
/// <remarks>
/// Main thread only. The before-music and pre-full-combo voices play once each when the music clock passes their
/// times; the others play when the player asks. Both times are fixed at construction.
/// </remarks>
public class VoiceEventManager
{
    private readonly ISoundManager<SoundCueInfo> _soundManager;
    private readonly int _beforeMusicVoiceTime;
    private readonly int _preFullComboTime;
    private bool _beforeMusicVoiceEnabled = true;
    private bool _preFullComboVoiceEnabled = true;
    private uint _preFullComboVoicePlaybackId = Constant.NullOrErrorSoundPlaybackId;

    /// <summary>Fixes the two voice times from the live's first note and its pre-full-combo time; the notes are not read.</summary>
    public VoiceEventManager(ISoundManager<SoundCueInfo> soundManager, IReadOnlyList<NoteCommand> noteCommands)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(noteCommands);
        _soundManager = soundManager;
        _beforeMusicVoiceTime = Constant.LiveMusicStartTime - Constant.LiveBeforeMusicVoiceOffset;
        // The voice keeps its lead on a first note that comes into view before the music's start; a chart without notes has none.
        if (LiveLogicDM.NoteInfoList.Count > 0 && LiveLogicDM.GetFirstNoteSpawnTime is var firstSpawn && firstSpawn < Constant.LiveMusicStartTime)
        {
            _beforeMusicVoiceTime += firstSpawn - Constant.LiveMusicStartTime;
        }

        // Read once: a cut-in that later moves the state's time does not move this one.
        _preFullComboTime = LiveLogicDM.PreFullComboVoiceEventTime;
    }

    /// <summary>The music time in ms at which the before-music voice plays.</summary>
    public int BeforeMusicVoiceTime => _beforeMusicVoiceTime;

    /// <summary>The music time in ms at which the pre-full-combo voice is due.</summary>
    public int PreFullComboTime => _preFullComboTime;

    /// <summary>Whether the pre-full-combo voice is sounding; cut-ins hold back their animation and voice while it does.</summary>
    public bool PreFullComboVoicePlaying => Sound.Instance.IsPlaying(_preFullComboVoicePlaybackId);

    /// <summary>Plays the voices due at this update's music time; called after every engine update.</summary>
    public void Update() => CheckTimeAndPlayVoice();

    /// <summary>Plays one voice of the live and returns its playback id; no cue plays nothing.</summary>
    public virtual uint PlayVoice(SoundCueInfo? cue) => Sound.Instance.Play(cue);

    /// <summary>Plays the clear voice of the live, when it has one.</summary>
    public void PlayClearVoice() => PlayVoice(LiveLogicDM.CueInfoClearVoice);

    public void PlayFullComboVoice() => PlayVoice(LiveLogicDM.CueInfoFullComboVoice);

    public void PlayPerfectFullComboVoice() => PlayVoice(LiveLogicDM.CueInfoPerfectFullComboVoice);

    /// <summary>The voice of the game over, when the HP has run out.</summary>
    public void PlayGameOverVoice() => PlayVoice(LiveLogicDM.CueInfoGameOverVoice);

    private void CheckTimeAndPlayVoice()
    {
        var time = _soundManager.CurrentMusicTime;
        if (_beforeMusicVoiceEnabled && time >= _beforeMusicVoiceTime)
        {
            PlayVoice(LiveLogicDM.CueInfoBeforeMusicVoice);
            _beforeMusicVoiceEnabled = false;

            // The other voice waits for the next update.
            return;
        }

        if (_preFullComboVoiceEnabled && time >= _preFullComboTime)
        {
            if (LiveLogicDM.IsFullCombo)
            {
                _preFullComboVoicePlaybackId = PlayVoice(LiveLogicDM.CueInfoPreFullComboVoice);
            }

            _preFullComboVoiceEnabled = false;
        }
    }
}
