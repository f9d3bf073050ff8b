using Engine;
using Engine.Scenes;

namespace Mirrane;

/// <summary>Scene changes that hand a parameter bag to the scene being loaded through the application cache.</summary>
/// <remarks>
/// The bag also records the build index and name of the scene that was active when it was stored. Called on the
/// main thread. A null or empty scene name means the active scene where a bag is read or deleted.
/// </remarks>
public static class SceneTransitionSupport
{
    public const string SceneParameterPrefix = "SceneTransitionSupport.Scene.";
    public const string PrevSceneKey = "SceneTransitionSupport.PrevScene";
    public const string PrevSceneNameKey = "SceneTransitionSupport.PrevSceneName";

    /// <summary>Stores the bag for the scene (the scene's stored bag, or a new one, when none is given), then loads it.</summary>
    /// <exception cref="ArgumentException">The scene name is null, empty or white space.</exception>
    public static void ChangeScene(this ISceneTransitionSupport self, string sceneName, IMemory? parameter = null) =>
        ChangeSceneCore(sceneName, parameter);

    public static void ChangeScene<TMemory>(this ISceneTransitionSupport self, string sceneName, TMemory parameter)
        where TMemory : IMemory => ChangeSceneCore(sceneName, parameter);

    /// <inheritdoc cref="ChangeScene(ISceneTransitionSupport, string, IMemory?)"/>
    public static AsyncOperation ChangeSceneAsync(this ISceneTransitionSupport self, string sceneName, IMemory? parameter = null) =>
        ChangeSceneAsyncCore(sceneName, parameter);

    public static AsyncOperation ChangeSceneAsync<TMemory>(this ISceneTransitionSupport self, string sceneName, TMemory parameter)
        where TMemory : IMemory => ChangeSceneAsyncCore(sceneName, parameter);

    /// <summary>The scene's stored bag, or a new empty one that is not stored.</summary>
    public static IMemory GetSceneParameter(this ISceneTransitionSupport self, string? sceneName = null) =>
        GetSceneParameterCore(sceneName);

    /// <exception cref="InvalidCastException">The stored bag is not a <typeparamref name="TMemory"/>.</exception>
    public static TMemory GetSceneParameter<TMemory>(this ISceneTransitionSupport self, string? sceneName = null)
        where TMemory : IMemory => (TMemory)GetSceneParameterCore(sceneName);

    public static void StoreSceneParameter(this ISceneTransitionSupport self, string sceneName, IMemory? parameter) =>
        StoreSceneParameterCore(sceneName, parameter);

    public static void StoreSceneParameter<TMemory>(this ISceneTransitionSupport self, string sceneName, TMemory parameter)
        where TMemory : IMemory => StoreSceneParameterCore(sceneName, parameter);

    public static void DeleteSceneParameter(this ISceneTransitionSupport self, string? sceneName = null) =>
        ApplicationCache.Require().Remove(SceneParameterKey(OrActiveSceneName(sceneName)));

    /// <summary>The name of the scene left to enter the active scene; the active scene's own without a stored bag.</summary>
    public static string GetPrevSceneName(this ISceneTransitionSupport self) =>
        GetSceneParameterCore(null).Get(PrevSceneNameKey, SceneManager.ActiveScene.Name);

    /// <summary>The build index of the scene left to enter the active scene; the active scene's own without a stored bag.</summary>
    public static int GetPrevScene(this ISceneTransitionSupport self) =>
        GetSceneParameterCore(null).Get(PrevSceneKey, BuildIndex(SceneManager.ActiveScene));

    private static void ChangeSceneCore(string sceneName, IMemory? parameter)
    {
        StoreSceneParameterCore(sceneName, parameter);
        SceneManager.LoadScene(sceneName);
    }

    private static AsyncOperation ChangeSceneAsyncCore(string sceneName, IMemory? parameter)
    {
        StoreSceneParameterCore(sceneName, parameter);
        return SceneManager.LoadSceneAsync(sceneName);
    }

    private static IMemory GetSceneParameterCore(string? sceneName) =>
        ApplicationCache.Require().Get<IMemory>(SceneParameterKey(OrActiveSceneName(sceneName))) ?? new Memory();

    private static void StoreSceneParameterCore(string sceneName, IMemory? parameter)
    {
        parameter ??= GetSceneParameterCore(sceneName);
        var active = SceneManager.ActiveScene;
        parameter.Set(PrevSceneKey, BuildIndex(active));
        parameter.Set(PrevSceneNameKey, active.Name);
        ApplicationCache.Require().Set(SceneParameterKey(sceneName), parameter);
    }

    private static string SceneParameterKey(string? sceneName)
    {
        ValidateSceneName(sceneName);
        return SceneParameterPrefix + sceneName;
    }

    private static void ValidateSceneName(string? sceneName)
    {
        if (string.IsNullOrWhiteSpace(sceneName))
        {
            throw new ArgumentException("scene name is not valid");
        }
    }

    private static string? OrActiveSceneName(string? sceneName) =>
        string.IsNullOrEmpty(sceneName) ? SceneManager.ActiveScene.Name : sceneName;

    // The build index is the scene's place in the catalogue, which keeps registration order.
    private static int BuildIndex(Scene scene) => SceneManager.Catalogue.Names.ToList().IndexOf(scene.Name);
}
