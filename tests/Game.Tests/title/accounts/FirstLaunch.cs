using Tolvane;
using Tolvane.Loader;
using Tolvane.View.Intro;
using Tolvane.View.Title;
using Wendrel;

namespace Game.Tests.Title.Accounts;

/// <summary>A first launch after the first package was installed: no account on the device yet, the title on its way.</summary>
internal static class FirstLaunch
{
    public static void Start()
    {
        Tolvane.View.Title.EntryPoint.RegisterScene();
        TitleSceneCatalogue.RegisterBareScenes();
        LocalStorage.SetString(PackageInfo.PackageInfoKey, "package-info.json");
        var pack = PathResolver.ResolveFullPath("pkg1/0123abcd");
        Directory.CreateDirectory(Path.GetDirectoryName(pack)!);
        File.WriteAllBytes(pack, [1, 2, 3]);
        Intro.LoadIntroScene(SceneInfo.Title);
    }
}
