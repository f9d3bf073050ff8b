using Tolvane.Loader;
using Wendrel;

namespace Tolvane.View.Title;

/// <summary>Loads the idol choice's pictures, which the packs may lack: a missing picture leaves the template's face.</summary>
internal static class IdolSelectPicture
{
    public static void Load<T>(string path, Action<T> apply)
        where T : class
    {
        // A load of an asset the packs do not hold fails the application, so the catalogue is asked first.
        if (AssetMasterData.IsOpen && PackageManager.CheckAsset(path))
        {
            AssetLoader.LoadAsync(path, apply);
        }
    }
}
