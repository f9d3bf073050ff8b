using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The accuracy word of a judged note, drawn from the sprite set of the effect language.</summary>
/// <remarks>Main thread only. A template gives each language's five words, best first, as an array.</remarks>
public class TapAccuracyTextEffect : Component
{
    private readonly Dictionary<string, SpriteSet> _spriteSets = new(StringComparer.Ordinal);
    private SpriteSet _currentSpriteSet;

    /// <summary>The trigger that shows the word.</summary>
    public string TriggerNameOn { get; set; } = "on";

    public SpriteRenderer? TextSpriteRenderer { get; set; }

    public AnimatorController? Animator { get; set; }

    /// <summary>The Japanese words, Max Perfect to Miss.</summary>
    public Sprite?[] SpriteSetJa { get; set; } = [];

    /// <summary>The English words, Max Perfect to Miss.</summary>
    public Sprite?[] SpriteSetEn { get; set; } = [];

    /// <summary>The Chinese words, Max Perfect to Miss.</summary>
    public Sprite?[] SpriteSetZh { get; set; } = [];

    /// <summary>The live's player, once bound.</summary>
    public Player? Player { get; private set; }

    /// <summary>The words drawn now.</summary>
    public SpriteSet CurrentSpriteSet => _currentSpriteSet;

    public void BindPlayer(Player player) => Player = player;

    /// <summary>Shows the word of the note's accuracy, except for the results of a tail that its head or slide already settled.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The accuracy is not one of the five.</exception>
    public void PlayEffect(NoteCommand command, NoteResult result)
    {
        ArgumentNullException.ThrowIfNull(command);
        if ((result.Cause == NoteResult.AccuracyCause.LongHeadFail && command.IsLongTail)
            || (result.Cause == NoteResult.AccuracyCause.LongTailSlideCutCombo && command.IsLongTailSlide))
        {
            return;
        }

        var word = result.Accuracy switch
        {
            LiveTapAccuracy.Maxperfect => _currentSpriteSet.MaxPerfect,
            LiveTapAccuracy.Perfect => _currentSpriteSet.Perfect,
            LiveTapAccuracy.Great => _currentSpriteSet.Great,
            LiveTapAccuracy.Ok => _currentSpriteSet.Ok,
            LiveTapAccuracy.Miss => _currentSpriteSet.Miss,
            _ => throw new ArgumentOutOfRangeException(nameof(result), result.Accuracy, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unknown accuracy {0}", (int)result.Accuracy)),
        };
        if (TextSpriteRenderer is not null)
        {
            TextSpriteRenderer.Sprite = word;
        }

        Animator?.SetTrigger(TriggerNameOn);
    }

    public void Pause() => HudAnimators.Pause(Animator);

    public void Resume() => HudAnimators.Resume(Animator);

    /// <inheritdoc/>
    protected override void Awake()
    {
        _spriteSets["ja"] = SpriteSet.Of(SpriteSetJa);
        _spriteSets["en"] = SpriteSet.Of(SpriteSetEn);
        _spriteSets["zh"] = SpriteSet.Of(SpriteSetZh);
        _currentSpriteSet = _spriteSets.GetValueOrDefault(EffectSpriteLocalizerDM.GetCurrentLanguage());
    }

    /// <summary>The five words of one language.</summary>
    public readonly record struct SpriteSet(Sprite? MaxPerfect, Sprite? Perfect, Sprite? Great, Sprite? Ok, Sprite? Miss)
    {
        /// <summary>The set of five words given best first; missing ones are none.</summary>
        public static SpriteSet Of(IReadOnlyList<Sprite?> words) => new(At(words, 0), At(words, 1), At(words, 2), At(words, 3), At(words, 4));

        private static Sprite? At(IReadOnlyList<Sprite?> words, int index) => index < words.Count ? words[index] : null;
    }
}
