using Tolvane.DM;

namespace Tolvane.View.Live2D;

/// <summary>Keeps the favourite idol's model across scenes, so the next screen that shows the same suit gets it without a load.</summary>
/// <remarks>
/// Main thread only. The pool holds at most one model: in use on a screen, or parked (a child of the pool's object,
/// inactive and reset). The scene controller parks it at the end of each scene-out transition, or destroys it
/// before the story scene.
/// </remarks>
public sealed class FavoriteIdolModelPool : SingletonComponent<FavoriteIdolModelPool>
{
    private IdolModel? _favoriteModel;

    /// <summary>The favourite suit's model, parked or in use; none when no model is kept.</summary>
    public IdolModel? FavoriteModel => _favoriteModel;

    /// <summary>Whether the kept model is parked in the pool.</summary>
    public bool IsParked => Kept() is { } model && model.Transform.Parent == Transform;

    /// <summary>The parked model of the suit, detached, active and reset for a new owner; otherwise none, and a parked model of a suit no longer the favourite is destroyed.</summary>
    public IdolModel? Spawn(Suit suit)
    {
        ArgumentNullException.ThrowIfNull(suit);
        if (Kept() is not { } model)
        {
            return null;
        }

        if (model.Suit?.SuitId == suit.SuitId && !model.SceneObject.ActiveSelf)
        {
            model.Transform.SetParent(null, worldPositionStays: false);
            model.SceneObject.SetActive(true);
            model.Reset();
            return model;
        }

        if (FavoriteSuit() is not { } favorite || model.Suit?.SuitId != favorite.SuitId)
        {
            ReleaseBeforeFavoriteModel();
        }

        return null;
    }

    /// <summary>Keeps a newly built model of the favourite suit, unless one of the same suit is kept already.</summary>
    public void Setup(IdolModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (FavoriteSuit() is not { } favorite || model.Suit?.SuitId != favorite.SuitId)
        {
            return;
        }

        if (Kept() is { } kept)
        {
            if (kept.Suit?.SuitId == model.Suit.SuitId)
            {
                return;
            }

            ReleaseBeforeFavoriteModel();
        }

        _favoriteModel = model;
    }

    /// <summary>Parks the model in use: reset, under the pool's object, inactive.</summary>
    public void UnSpawn()
    {
        if (Kept() is not { } model || IsParked)
        {
            return;
        }

        model.Reset();
        model.Transform.SetParent(Transform, worldPositionStays: false);
        model.SceneObject.SetActive(false);
    }

    /// <summary>Parks, then destroys the model, whatever its state was.</summary>
    public void Release()
    {
        UnSpawn();
        ReleaseBeforeFavoriteModel();
    }

    /// <summary>Destroys the model as a scene is left for the story, which shows its own idols, and otherwise parks it for the next screen.</summary>
    public void LeaveScene(string nextSceneName)
    {
        if (nextSceneName == SceneInfo.Story.Name)
        {
            Release();
        }
        else
        {
            UnSpawn();
        }
    }

    // No user, no favourite: screens shown before login keep nothing.
    private static Suit? FavoriteSuit() => Wendrel.State.Inst is null ? null : Live2DDM.GetFavoriteSuit();

    /// <summary>Destroys the parked model; a model in use stays kept.</summary>
    public void ReleaseBeforeFavoriteModel()
    {
        if (Kept() is not { } model || !IsParked)
        {
            return;
        }

        model.Reset();
        model.SceneObject.Destroy();
        _favoriteModel = null;
    }

    // A screen may destroy the model it used; the pool then keeps nothing.
    private IdolModel? Kept()
    {
        if (_favoriteModel is { } model && !Engine.SceneObject.IsAlive(model.SceneObject))
        {
            _favoriteModel = null;
        }

        return _favoriteModel;
    }
}
