using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Sulvex.NovelKit;

/// <summary>A spoken line: speaker ("-" for none), text, optional voice and "+" for a continual line; it shows in the message window and the backlog.</summary>
public class AdvCommandText : AdvCommandBase, IAdvCommandSoundResource
{
    public const string NoSpeaker = "-";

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
    public virtual string SoundResource => Sound;

    /// <summary>The speaker, the empty string for none.</summary>
    public string Label { get; protected set; } = string.Empty;

    public string Text => Param[1];

    /// <summary>The next command runs in the same frame, without a click.</summary>
    public bool IsContinual { get; protected set; }

    /// <summary>The line's sound word as read; a host's line may name other sounds in it.</summary>
    protected string Sound { get; set; } = string.Empty;

    public override bool Execute(AdvMainEngine engine)
    {
        var (label, text) = BeginExecute(engine);
        var state = engine.StatusManager.State;
        var ui = engine.UIManager;
        var voice = SoundResource;
        ui.SetText(new AdvWindowTextController.TextInfo(label, text, voice));
        if (voice.Length == 0)
        {
            return IsContinual;
        }

        if (engine.StatusManager.Mode.IsAuto && engine.Settings.EngineSetting.WaitVoiceEndWhenAuto)
        {
            state.Wait(PlayState.WaitSound, ui.IsSingleTextMode);
        }

        engine.SoundManager.StopVoice();
        engine.SoundManager.Post(voice, state.OnEndSound, engine.Player.DelayManager.OnMarkedSound);
        return IsContinual;
    }

    /// <summary>Reads the speaker, the voice and the "+" of a continual line; a fourth word other than "+" fails the line.</summary>
    public virtual bool ValidateParmeters()
    {
        Label = Param[0] == NoSpeaker ? string.Empty : Param[0];
        switch (Param.Length)
        {
            case 3 when Param[2] == ContinualCommandParameter:
                IsContinual = true;
                break;
            case 3:
                Sound = Param[2];
                break;
            case 4 when Param[3] == ContinualCommandParameter:
                Sound = Param[2];
                IsContinual = true;
                break;
            case 4:
                Fail("第4パラメータの指定が不正です。");
                return false;
        }

        return true;
    }

    /// <summary>The speaker and the text through the engine's localizer; unless continual, the line waits for a click.</summary>
    protected (string Label, string Text) BeginExecute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!IsContinual)
        {
            engine.StatusManager.State.Wait(PlayState.WaitClick);
        }

        return (Resolve(engine, Label), Resolve(engine, Text));
    }

    private static string Resolve(AdvMainEngine engine, string word) => engine.Localizer?.Resolve(word) ?? word;
}
