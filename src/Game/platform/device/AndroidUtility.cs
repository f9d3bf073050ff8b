using Engine.Interop;
using Mirrane.DesktopPlugins;

namespace Mirrane;

/// <summary>The engine player's current activity, the application context, the package information and Java hash maps.</summary>
/// <remarks>Calls run on the calling thread inside an attach section; every handle is disposed after the callback.</remarks>
public static class AndroidUtility
{
    /// <summary>Hands the activity the engine's Java player class publishes to the callback.</summary>
    public static void UsingPlayerActivity(Action<JavaObject>? callback)
    {
        if (callback is null)
        {
            return;
        }

        using var section = new JniAttachSection();
        using var player = AndroidPlatform.OpenClass(PlayerPlugin.ClassName);
        using var activity = player.GetStatic<JavaObject>("currentActivity");
        callback(activity);
    }

    /// <summary>Hands the activity's application context to the callback.</summary>
    public static void UsingApplicationContext(Action<JavaObject>? callback)
    {
        if (callback is null)
        {
            return;
        }

        UsingPlayerActivity(activity =>
        {
            using var context = activity.Call<JavaObject>("getApplicationContext");
            callback(context);
        });
    }

    /// <summary>Hands the application's package information to the callback.</summary>
    public static void UsingPackageInfo(Action<JavaObject>? callback)
    {
        if (callback is null)
        {
            return;
        }

        UsingPlayerActivity(activity =>
        {
            using var context = activity.Call<JavaObject>("getApplicationContext");
            using var packageManager = context.Call<JavaObject>("getPackageManager");
            using var information = packageManager.Call<JavaObject>("getPackageInfo", context.Call<string>("getPackageName"), 0);
            callback(information);
        });
    }

    /// <summary>A "java.util.HashMap" holding the dictionary's pairs in its enumeration order; empty for none.</summary>
    public static JavaObject DictionaryToHashMap(IDictionary<string, string>? dict)
    {
        using var section = new JniAttachSection();
        using var mapClass = AndroidPlatform.OpenClass(HashMapPlugin.ClassName);
        var map = mapClass.NewInstance();
        if (dict is null || dict.Count < 1)
        {
            return map;
        }

        var put = map.GetMethodId("put", "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;");
        foreach (var (key, value) in dict)
        {
            map.CallObjectMethod(put, key, value);
        }

        return map;
    }
}
