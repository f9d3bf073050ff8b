using Engine.Bundles;
using Mirrane;
using Tolvane.Loader;

namespace Tolvane.View.Common.Dialog;

/// <summary>What the frames' openers share: the frame template and the bag of item path, item bag and callback.</summary>
internal static class DialogTemplates
{
    /// <summary>The frame template, loaded at once.</summary>
    /// <exception cref="ArgumentException">A path outside the built-in templates.</exception>
    /// <exception cref="InvalidOperationException">A missing template.</exception>
    public static SceneObjectTemplate Frame(string dialogPath)
    {
        ArgumentNullException.ThrowIfNull(dialogPath);
        return AssetLoader.Load<SceneObjectTemplate>(dialogPath);
    }

    /// <summary>The request's bag under the frames' three keys.</summary>
    public static Memory Bag<TCallback>(string dialogItemPath, IMemory? dialogParameter, TCallback? callback)
        where TCallback : Delegate
    {
        ArgumentNullException.ThrowIfNull(dialogItemPath);
        var bag = new Memory();
        bag.Set(CommonDialog.DialogItemKey, dialogItemPath);
        bag.Set(CommonDialog.DialogParameterKey, dialogParameter);
        bag.Set(CommonDialog.DialogCallbackKey, callback);
        return bag;
    }
}
