using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.Pooling;

namespace Tolvane.View.LivePerformance;

/// <summary>The icons of skill notes: the challenge icon on score-up notes and the recovery icon on recovery notes, from spawn until they leave.</summary>
/// <remarks>Main thread only. The icons are pooled; the pools are made by a load callback before the play starts.</remarks>
public class NoteAccessoryManager
{
    public const string ChallengeIconPrefabPath = "Default/Prefabs/2DGUI/LivePerformance/ChallengeIcon";

    public const string RecoveryIconPrefabPath = "Default/Prefabs/2DGUI/LivePerformance/RecoveryIcon";

    private readonly Dictionary<LiveSkillNoteType, Pool?> _iconPools = [];
    private readonly Dictionary<Note, SceneObject> _activeIcons = [];
    private readonly Player _player;

    public NoteAccessoryManager(IList<NoteCapturer> buttons, Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Buttons = buttons;
        _player = player;
    }

    /// <summary>The lane capturers; the icons do not depend on them.</summary>
    public IList<NoteCapturer> Buttons { get; set; }

    /// <summary>The icon on a note, if it carries one.</summary>
    public SceneObject? IconOf(Note note) => _activeIcons.GetValueOrDefault(note);

    /// <summary>Loads both icon templates, then queues the making of their pools.</summary>
    public IAsyncOperation LoadAssetsAsync() => AssetLoader.LoadAllAsync<SceneObjectTemplate>([ChallengeIconPrefabPath, RecoveryIconPrefabPath], templates =>
        _player.AddLoadCallback(() =>
        {
            _iconPools[LiveSkillNoteType.ScoreUp] = CreatePool(templates[0], LiveSkillNoteType.ScoreUp);
            _iconPools[LiveSkillNoteType.Recovery] = CreatePool(templates[1], LiveSkillNoteType.Recovery);
        }));

    /// <summary>Puts the skill note's icon on a spawned note in place of its centre image; a common note shows its centre image.</summary>
    public void AttachNoteAccessory(Note note)
    {
        ArgumentNullException.ThrowIfNull(note);
        if (note.SkillNoteType == LiveSkillNoteType.Common)
        {
            note.SetCenterImageVisible(true);
            return;
        }

        if (_iconPools.GetValueOrDefault(note.SkillNoteType) is not { } pool)
        {
            return;
        }

        var icon = pool.Spawn(note.SceneObject);
        icon.Transform.LocalScale = new System.Numerics.Vector3(1f, 1f, 0f);
        icon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        icon.Transform.Rotation = note.Transform.Rotation;
        if (icon.GetComponent<SpriteRenderer>() is { } iconRenderer && note.GetComponent<SpriteRenderer>() is { } noteRenderer)
        {
            iconRenderer.SortingOrder = noteRenderer.SortingOrder + 1;
        }

        _activeIcons[note] = icon;
        note.SetCenterImageVisible(false);
    }

    /// <summary>Shows the leaving note's centre image again and returns its icon to the pool.</summary>
    public void DetachNoteAccessory(Note note)
    {
        ArgumentNullException.ThrowIfNull(note);
        note.SetCenterImageVisible(true);
        if (note.SkillNoteType == LiveSkillNoteType.Common || !_activeIcons.Remove(note, out var icon))
        {
            return;
        }

        var pool = _iconPools.GetValueOrDefault(note.SkillNoteType);
        icon.SetParent(pool?.SceneObject);
        pool?.Unspawn(icon);
    }

    private Pool? CreatePool(SceneObjectTemplate? template, LiveSkillNoteType type)
    {
        if (template is null)
        {
            return null;
        }

        var source = template.Instantiate(_player.Transform);
        source.SetActive(false);
        return Pool.CreatePool(
            _player.SceneObject,
            source,
            Math.Max(1, LiveLogicDM.GetOnScreenSkillIconCount(type)),
            onInitialize: static copy => copy.SetActive(false),
            onSpawn: static copy => copy.SetActive(true),
            onUnspawn: static copy => copy.SetActive(false));
    }
}
