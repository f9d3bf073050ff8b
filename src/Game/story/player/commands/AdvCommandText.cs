using System.Globalization;
using Sulvex.NovelKit;
using Tolvane.DM;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Tolvane.View.Story;

/// <summary>A spoken line of the story: speaker ("-" for none), text, then a voice, or up to three pairs of character id and voice-motion; "+" at the end goes on without a tap.</summary>
/// <remarks>The idols play the voices of their voice-motions themselves; the line waits for the first pair's voice only.</remarks>
public class AdvCommandText : Sulvex.NovelKit.AdvCommandText, IAdvCommandGraphicResource, IAdvTolvaneCommandMotion
{
    public static readonly string ResourcePrefix = "Motion";

    private const string CharacterIdFailure = "AdvCommandText:Textコマンドの第１引数にcharacter IDが設定されていません \n label text";
    private const string PairUsage = " [ch_id] [motion_id]";

    private int[] _characterIdList = [];
    private string[] _voiceMotionIdList = [];
    private string _voiceMotions = string.Empty;
    private string _graphicResource = string.Empty;
    private string _characterId = string.Empty;

    public AdvCommandText(AdvCommandBase command)
        : base(command)
    {
    }

    public override int MaxParameterCount => Param.Length > 0 && Param[^1] == ContinualCommandParameter ? 9 : 8;

    /// <summary>The idols named by the line, 0 to 3.</summary>
    public int VoiceMotionCount => _characterIdList.Length;

    public IReadOnlyList<int> CharacterIdList => _characterIdList;

    public IReadOnlyList<string> VoiceMotionIdList => _voiceMotionIdList;

    /// <summary>The voice-motions the line plays, each as "Motion" and its id, joined by ","; empty for none.</summary>
    public string GraphicResource => _graphicResource;

    public string CharacterId => _characterId;

    public override bool ValidateParmeters()
    {
        Label = Param[0] == NoSpeaker ? string.Empty : Param[0];
        IsContinual = Param[^1] == ContinualCommandParameter;
        var words = IsContinual ? Param.Length - 1 : Param.Length;
        if (words == 3)
        {
            Sound = Param[2];
        }

        var pairs = words is 4 or 6 or 8 ? (words - 2) / 2 : 0;
        if (pairs == 0)
        {
            return true;
        }

        var characters = new int[pairs];
        var motions = new string[pairs];
        for (var i = 0; i < pairs; i++)
        {
            if (!int.TryParse(Param[2 + (2 * i)], NumberStyles.Integer, CultureInfo.CurrentCulture, out characters[i]))
            {
                Fail(CharacterIdFailure);
                TnLogger.Error(CharacterIdFailure + string.Concat(Enumerable.Repeat(PairUsage, i + 1)));
                return false;
            }

            motions[i] = Param[3 + (2 * i)];
        }

        _characterIdList = characters;
        _voiceMotionIdList = motions;
        _voiceMotions = AdvTolvaneSoundManager.VoiceMotionPrefix + string.Join(',', motions);
        _graphicResource = string.Join(',', motions.Select(motion => ResourcePrefix + " " + motion));
        _characterId = string.Join(',', characters.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        return true;
    }

    public override bool Execute(AdvMainEngine engine)
    {
        var (label, text) = BeginExecute(engine);
        var state = engine.StatusManager.State;
        var ui = engine.UIManager;
        if (ui is not AdvUIManager { IsUserHide: true })
        {
            ui.ShowWindow();
        }

        if (_characterIdList.Length > 0)
        {
            PlayVoiceMotions(engine);
        }
        else if (Sound.Length > 0)
        {
            engine.SoundManager.StopVoice();
            WaitVoice(engine);
            engine.SoundManager.Post(Sound, state.OnEndSound, engine.Player.DelayManager.OnMarkedSound);
        }

        var sounds = AdvTolvaneSoundManager.Instance;
        ui.SetText(new AdvWindowTextController.TextInfo(label, StoryDM.TextTagReplace(text), sounds.EnableRepeatVoice ? Sound : string.Empty));
        return IsContinual;
    }

    // Unless Auto goes on without voices, the line waits for its voice (as a reservation in single-text mode).
    private static void WaitVoice(AdvMainEngine engine)
    {
        if (!engine.StatusManager.Mode.IsAuto || engine.Settings.EngineSetting.WaitVoiceEndWhenAuto)
        {
            engine.StatusManager.State.Wait(PlayState.WaitSound, engine.UIManager.IsSingleTextMode);
        }
    }

    // An idol without an object is logged and skipped: nobody would play its voice, so nothing waits for it.
    private void PlayVoiceMotions(AdvMainEngine engine)
    {
        Sound = _voiceMotions;
        for (var i = 0; i < _characterIdList.Length; i++)
        {
            if (engine.ObjectManager.GetById(AdvObjectBase.ObjectType.Character, _characterIdList[i]) is not AdvObjectLive2D idol)
            {
                TnLogger.Error("AdvCommandText: the character {0} has no object: {1}", _characterIdList[i], Join(Param));
                continue;
            }

            idol.MotionChange(engine, _voiceMotionIdList[i], false);
            if (i == 0)
            {
                WaitFirstVoice(engine, _voiceMotionIdList[i]);
            }
        }
    }

    private static void WaitFirstVoice(AdvMainEngine engine, string voiceMotionId)
    {
        engine.SoundManager.StopVoice();
        if (SoundDM.GetSoundCueInfoFromVoiceMotionId(voiceMotionId) is not { } cue)
        {
            return;
        }

        WaitVoice(engine);
        var status = engine.StatusManager;
        AdvTolvaneSoundManager.Instance.AddEndCallback(cue.CueName, () =>
        {
            if (!status.IsDestroyed)
            {
                status.State.OnEndSound();
            }
        });
    }
}
