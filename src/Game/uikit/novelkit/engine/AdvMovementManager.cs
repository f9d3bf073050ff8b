using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>The running and kept movements of one engine: running ones jump to their end whenever the scenario moves on, a kept one runs, perhaps looping, until the script ends it.</summary>
/// <remarks>A pending keep name applies to the next registered movement only, whatever it is.</remarks>
public class AdvMovementManager(AdvMainEngine engine)
{
    private readonly List<IAdvMovement> _movements = [];
    private readonly Dictionary<string, IAdvMovement> _keepMovements = new(StringComparer.Ordinal);
    private string _keepMovementName = string.Empty;
    private LoopMode _keepMovementLoopMode = LoopMode.NoLoop;

    public AdvMainEngine Engine { get; } = engine;

    /// <summary>The running movements, in registration order.</summary>
    public IReadOnlyList<IAdvMovement> Movements => _movements;

    /// <summary>The kept movements by name.</summary>
    public IReadOnlyDictionary<string, IAdvMovement> KeepMovements => _keepMovements;

    public void Register(ITween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (IsKeepPending)
        {
            tween.LoopMode = _keepMovementLoopMode;
        }

        Add(new AdvTweenMovement(tween));
    }

    public void Register(IAdvMovement movement)
    {
        ArgumentNullException.ThrowIfNull(movement);
        if (IsKeepPending && movement is IAdvLoopableMovement loopable)
        {
            loopable.SetLoopMode(_keepMovementLoopMode);
        }

        Add(movement);
    }

    /// <summary>Names the next registered movement as kept, unless a kept movement has the name already.</summary>
    public void SetKeepMovementName(string name, LoopMode loopMode)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_keepMovements.ContainsKey(name))
        {
            return;
        }

        _keepMovementName = name;
        _keepMovementLoopMode = loopMode;
    }

    /// <summary>Completes and forgets the kept movement of that name, if any.</summary>
    public void EndKeepMovement(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_keepMovements.Remove(name, out var movement))
        {
            movement.Complete();
        }
    }

    /// <summary>Makes running movements jump to their end; <paramref name="isAll"/> ends the kept ones too.</summary>
    public virtual void EndAll(bool isAll)
    {
        // By index: a completion that registers a new movement does not break the walk.
        for (var i = 0; i < _movements.Count; i++)
        {
            _movements[i].Complete();
        }

        _movements.Clear();
        if (!isAll)
        {
            return;
        }

        foreach (var movement in _keepMovements.Values)
        {
            movement.Complete();
        }

        _keepMovements.Clear();
    }

    private bool IsKeepPending => _keepMovementName.Length > 0;

    private void Add(IAdvMovement movement)
    {
        if (!IsKeepPending)
        {
            _movements.Add(movement);
            return;
        }

        _keepMovements[_keepMovementName] = movement;
        _keepMovementName = string.Empty;
        _keepMovementLoopMode = LoopMode.NoLoop;
    }
}
