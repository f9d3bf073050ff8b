using System.Collections.Frozen;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The card cut-ins of a live: a deck card's idol crosses the stage each time the combo passes a multiple of the live's cycle.</summary>
/// <remarks>
/// Main thread only. Made from its template by the player, which binds it and loads its assets before the live; the
/// pictures and the one cut-in instance per idol are taken in by the engine's load callbacks, so a cut-in only fires a
/// trigger. Which card and voice cut in comes from the live's plans. A failure is logged and skips that cut-in.
/// </remarks>
public class CutInManager : Component
{
    /// <summary>The cut-in effect of each idol, by idol name key.</summary>
    public static readonly FrozenDictionary<string, string> IdMap = new Dictionary<string, string>
    {
        ["belrin"] = "01710101",
        ["tavik"] = "01710102",
        ["jorell"] = "01710103",
        ["vessin"] = "01710104",
        ["kalt"] = "01710105",
        ["dumo"] = "01710106",
        ["faroh"] = "01710107",
        ["gisko"] = "01710108",
        ["hollet"] = "01710109",
        ["ynna"] = "01710110",
        ["liro"] = "01710111",
    }.ToFrozenDictionary();

    private readonly Dictionary<int, string> _idToIdolName = [];
    private readonly Dictionary<int, string> _triggerNames = [];
    private readonly Dictionary<int, Sprite> _sprites = [];
    private readonly Dictionary<string, AnimatorController> _animators = [];
    private readonly HashSet<NoteCommand> _lastNoteCommands = [];
    private LiveLogicDM.CardInfo?[] _deckCards = [];
    private Player? _player;
    private MonitorIdolImage? _monitorIdolImage;
    private int _prevComboCount;
    private int _comboCount;
    private bool _isPlaying;
    private AnimatorController? _playingAnimator;
    private bool _cutinEnabled = true;

    /// <summary>Whether a cut-in has been started in this live; it stays set.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>The animation of the last cut-in started.</summary>
    public AnimatorController? PlayingAnimator => _playingAnimator;

    /// <summary>Whether cut-ins show their animation: not while the intro movie is shown.</summary>
    public bool CutinEnabled => _cutinEnabled;

    /// <summary>The cut-in instance of each idol taken in, by idol name key.</summary>
    public IReadOnlyDictionary<string, AnimatorController> Animators => _animators;

    /// <summary>The trigger of a card's rarity: "n", "r", "sr" or "ur".</summary>
    /// <exception cref="ArgumentOutOfRangeException">A rarity outside the four.</exception>
    public static string TriggerName(CardRarity rarity) => rarity switch
    {
        CardRarity.Normal => "n",
        CardRarity.Rare => "r",
        CardRarity.SuperRare => "sr",
        CardRarity.UltraRare => "ur",
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "A cut-in has a trigger for the four card rarities only."),
    };

    /// <summary>Takes the player, the live's notes (whose final ones start no cut-in) and the monitor the cut-ins redraw.</summary>
    public void Bind(Player player, IReadOnlyList<NoteCommand> noteCommands, MonitorIdolImage? monitorIdolImage)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(noteCommands);
        _player = player;
        _monitorIdolImage = monitorIdolImage;
        _cutinEnabled = !LiveLogicDM.ShowMovie;
        SetUpLastNoteCommands([.. noteCommands]);
    }

    /// <summary>Loads the deck's idol pictures and one cut-in template per idol; the engine's load callbacks take them in one a frame.</summary>
    /// <remarks>A missing picture or template is reported and left out; the cut-ins it would show are skipped.</remarks>
    public IAsyncOperation LoadAssetsAsync()
    {
        var cards = _deckCards.OfType<LiveLogicDM.CardInfo>().Where(card => HasAsset<Sprite>(card.IdolAssetPath, "the card's cut-ins are skipped")).ToList();
        var pictures = AssetLoader.LoadAllAsync<Sprite>([.. cards.Select(card => card.IdolAssetPath)], sprites =>
        {
            for (var i = 0; i < sprites.Length; i++)
            {
                var (userCardId, sprite) = (cards[i].UserCardId, sprites[i]);
                _player?.AddLoadCallback(() => _sprites[userCardId] = sprite);
            }
        });

        var idols = new List<string>();
        foreach (var card in _deckCards.OfType<LiveLogicDM.CardInfo>())
        {
            if (!IdMap.ContainsKey(card.IdolName))
            {
                TnLogger.Error("Failed to load CutIn path. IdolName : {0}", card.IdolName);
            }
            else if (!idols.Contains(card.IdolName) && HasAsset<SceneObjectTemplate>(PathOf(card.IdolName), "the idol's cut-ins are skipped"))
            {
                idols.Add(card.IdolName);
            }
        }

        var templates = AssetLoader.LoadAllAsync<SceneObjectTemplate>([.. idols.Select(PathOf)], loaded =>
        {
            for (var i = 0; i < loaded.Length; i++)
            {
                var (idolName, template) = (idols[i], loaded[i]);
                _player?.AddLoadCallback(() => TakeIn(idolName, template));
            }
        });
        return new MixedAsyncOperation([pictures, templates]);
    }

    /// <summary>Takes a judged note: a combo that reaches or passes a multiple of the live's cycle starts a cut-in, unless the note is a final one.</summary>
    public void PostNoteProcessHandler(NoteCommand command)
    {
        _prevComboCount = _comboCount;
        _comboCount = LiveLogicDM.Combo;
        if (_lastNoteCommands.Contains(command))
        {
            return;
        }

        var cycle = LiveLogicDM.EffectPlayComboCount;
        if (cycle != 0 && _prevComboCount / cycle < _comboCount / cycle)
        {
            Play();
        }
    }

    /// <summary>Starts the cut-in planned for the current music time.</summary>
    /// <exception cref="InvalidOperationException">The manager is not bound to a player.</exception>
    public void Play()
    {
        var player = _player ?? throw new InvalidOperationException("A cut-in plays only once the manager is bound to the live's player.");
        var info = LiveLogicDM.GetCutInInfo(player.SoundManager.CurrentMusicTime);
        var card = info.Card;
        if (!_triggerNames.TryGetValue(card.CardId, out var trigger) || !_idToIdolName.ContainsKey(card.CardId))
        {
            TnLogger.Error("Failed to play CutIn. CardID : {0}", card.CardId);
            return;
        }

        if (!_sprites.TryGetValue(card.UserCardId, out var sprite))
        {
            TnLogger.Error("CutIn sprite is not loaded. CardID : {0}", card.CardId);
            return;
        }

        if (!_animators.TryGetValue(card.IdolName, out var animator))
        {
            TnLogger.Error("CutIn animator is not loaded. IdolName : {0}", card.IdolName);
            return;
        }

        if (animator.GetComponent<CutIn>() is { } cutIn)
        {
            cutIn.SetSprite(sprite);
            UpdateTransform(card, cutIn);
        }

        if (player.VoiceEventManager is not { PreFullComboVoicePlaying: true })
        {
            if (_cutinEnabled)
            {
                animator.SetTrigger(trigger);
            }

            Sound.Instance.Play(info.Voice);
            if (LiveLogicDM.GetCutInCueSE(card.Rarity) is { } se)
            {
                Sound.Instance.Play(se);
            }
        }

        // The monitor redraws for the cut-in even when its animation is held back.
        _playingAnimator = animator;
        _isPlaying = true;
        _monitorIdolImage?.StartRendering();
    }

    /// <summary>Places the card's picture inside the cut-in as the card's placement asks.</summary>
    public static void UpdateTransform(LiveLogicDM.CardInfo cardInfo, CutIn cutIn)
    {
        ArgumentNullException.ThrowIfNull(cardInfo);
        ArgumentNullException.ThrowIfNull(cutIn);
        cutIn.SetTransform(cardInfo.OffsetXToFix, cardInfo.OffsetYToFix, cardInfo.ScaleToFix, cardInfo.DegreeToFix);
    }

    /// <summary>Holds every cut-in animation with the particles below it.</summary>
    public void Pause()
    {
        foreach (var animator in _animators.Values)
        {
            EffectUtil.PauseAnimatorAndChildParticles(animator);
        }
    }

    public void Resume()
    {
        foreach (var animator in _animators.Values)
        {
            EffectUtil.ResumeAnimatorAndChildParticles(animator);
        }
    }

    /// <summary>Stops the monitor's redraw once the last cut-in's animation has ended; repeated every frame until the next one.</summary>
    protected override void Update()
    {
        if (_isPlaying && _playingAnimator is { IsPlaying: false } && _monitorIdolImage is { } monitor && _cutinEnabled)
        {
            monitor.StopRendering();
        }
    }

    /// <summary>Reads the deck and loads every voice the live's cut-ins may say, one cue at a time.</summary>
    protected override void Awake()
    {
        _deckCards = LiveLogicDM.CutInCards;
        foreach (var card in _deckCards.OfType<LiveLogicDM.CardInfo>())
        {
            _idToIdolName[card.CardId] = card.IdolName;
            _triggerNames[card.CardId] = TriggerName(card.Rarity);
        }

        foreach (var voice in LiveLogicDM.GetExpectedCutInVoices())
        {
            Sound.Instance.Load(voice);
        }
    }

    private static string PathOf(string idolName) => LiveLogicDM.GetEffectPrefabAssetPath(IdMap[idolName]);

    private static bool HasAsset<T>(string path, string consequence)
        where T : class
    {
        if (StageAssets.Exists<T>(path))
        {
            return true;
        }

        StageAssets.ReportMissing(path, consequence);
        return false;
    }

    /// <summary>The chart's final notes: the last one and every one within the tap window before it.</summary>
    private void SetUpLastNoteCommands(List<NoteCommand> commands)
    {
        _lastNoteCommands.Clear();
        if (commands.Count == 0)
        {
            return;
        }

        var last = commands[^1];
        _lastNoteCommands.Add(last);
        var from = last.TapTime - LiveLogicDM.ConstantCache.LiveTapLagEnableCalc;
        for (var i = commands.Count - 2; i >= 0 && commands[i].TapTime >= from; i--)
        {
            _lastNoteCommands.Add(commands[i]);
        }
    }

    private void TakeIn(string idolName, SceneObjectTemplate template)
    {
        var instance = template.Instantiate();
        instance.Transform.SetParent(Transform, worldPositionStays: true);
        if (instance.GetComponent<AnimatorController>() is { } animator)
        {
            _animators[idolName] = animator;
        }
        else
        {
            TnLogger.Error("The cut-in template {0} has no animation handle; the idol's cut-ins are skipped.", template.Name);
        }
    }
}
