using Engine.CharacterModels;

namespace Tolvane.Cubism.Extends;

/// <summary>One runtime model made from loaded model data, with the records of its drawables after each update.</summary>
/// <remarks>Main thread only. After <see cref="ReleaseUnmanaged"/> nothing of the model may reach the runtime again.</remarks>
public sealed class IdolCoreModel
{
    /// <summary>Holds the data, makes the runtime model from it and fills the records once from its first state.</summary>
    public IdolCoreModel(CharacterModelData moc)
    {
        ArgumentNullException.ThrowIfNull(moc);
        Moc = moc.Acquire();
        UnmanagedModel = CharacterModel.Create(moc);
        DynamicDrawableData = UnmanagedModel.CreateDrawableRecords();
    }

    /// <summary>The model data the runtime model was made from.</summary>
    public CharacterModelData Moc { get; }

    /// <summary>The runtime model; none after <see cref="ReleaseUnmanaged"/>.</summary>
    public CharacterModel? UnmanagedModel { get; private set; }

    /// <summary>One record per drawable, in drawable order, rewritten by every update.</summary>
    public DrawableRecord[] DynamicDrawableData { get; }

    /// <summary>The runtime model that parameters, parts and drawables of this model are passed to.</summary>
    /// <exception cref="ObjectDisposedException">The model has been released.</exception>
    public CharacterModel UnmanagedModelPtr => UnmanagedModel ?? throw new ObjectDisposedException(Moc.Name, $"The model '{Moc.Name}' has been released.");

    /// <summary>The frame's step: the values into the runtime, the deformation, then the records.</summary>
    public void UpdateParametersAndParts(IdolParameter[] parameters, IdolPart[] parts)
    {
        var model = UnmanagedModelPtr;
        parameters.UpdateTo(model);
        parts.UpdateTo(model);
        model.Update();
        model.RefreshDrawableRecords(DynamicDrawableData);
    }

    /// <summary>Ends the runtime model, then gives up the hold on its data; a second call does nothing.</summary>
    public void ReleaseUnmanaged()
    {
        if (UnmanagedModel is null)
        {
            return;
        }

        UnmanagedModel.Release();
        Moc.Release();
        UnmanagedModel = null;
    }
}
