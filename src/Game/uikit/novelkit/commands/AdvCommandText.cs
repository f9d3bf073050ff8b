using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Sulvex.NovelKit;

/// <summary>A spoken line: speaker ("-" for none), text, optional voice and "+" for a continual line; it shows in the message window and the backlog.</summary>
public class AdvCommandText : AdvCommandBase, IAdvCommandSoundResource
{
    public const string NoSpeaker = "-";

    private string _label = string.Empty;
    private string _sound = string.Empty;
    private bool _isContinual;

    public AdvCommandText(AdvCommandBase command)
        : base(command, true)
    {
        if (Become(CommandType.Text))
        {
#pragma warning disable CA2214 // The check reads only this command's words.
            ValidateParmeters();
#pragma warning restore CA2214
        }
    }

    /// <summary>A line's command made from its whole text.</summary>
    public AdvCommandText(string line)
        : this(new AdvCommandBase(line))
    {
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 4;

    /// <summary>The voice, or the empty string.</summary>
    public virtual string SoundResource => _sound;

    /// <summary>The speaker, the empty string for none.</summary>
    public string Label => _label;

    public string Text => Param[1];

    /// <summary>The next command runs in the same frame, without a click.</summary>
    public bool IsContinual => _isContinual;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var label = Resolve(engine, _label);
        var text = Resolve(engine, Text);
        var state = engine.StatusManager.State;
        if (!_isContinual)
        {
            state.Wait(PlayState.WaitClick);
        }

        var ui = engine.UIManager;
        var voice = SoundResource;
        ui.SetText(new AdvWindowTextController.TextInfo(label, text, voice));
        if (voice.Length == 0)
        {
            return _isContinual;
        }

        if (engine.StatusManager.Mode.IsAuto && engine.Settings.EngineSetting.WaitVoiceEndWhenAuto)
        {
            state.Wait(PlayState.WaitSound, ui.IsSingleTextMode);
        }

        engine.SoundManager.StopVoice();
        engine.SoundManager.Post(voice, state.OnEndSound, engine.Player.DelayManager.OnMarkedSound);
        return _isContinual;
    }

    /// <summary>Reads the speaker, the voice and the "+" of a continual line; a fourth word other than "+" fails the line.</summary>
    public virtual bool ValidateParmeters()
    {
        _label = Param[0] == NoSpeaker ? string.Empty : Param[0];
        switch (Param.Length)
        {
            case 3 when Param[2] == ContinualCommandParameter:
                _isContinual = true;
                break;
            case 3:
                _sound = Param[2];
                break;
            case 4 when Param[3] == ContinualCommandParameter:
                _sound = Param[2];
                _isContinual = true;
                break;
            case 4:
                Fail("第4パラメータの指定が不正です。");
                return false;
        }

        return true;
    }

    private static string Resolve(AdvMainEngine engine, string word) => engine.Localizer?.Resolve(word) ?? word;
}
