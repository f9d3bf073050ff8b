using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Engine.Scenes;

namespace Tolvane;

/// <summary>A singleton component: one live instance of <typeparamref name="T"/>, on a scene object of its own, made on first use.</summary>
/// <typeparam name="T">The derived class itself.</typeparam>
/// <remarks>
/// Main thread only. A second object of the class (placed in a scene or added by hand) is destroyed right after its
/// creation; the first stays. A detached instance may linger until the end of the frame, but it is no longer alive.
/// </remarks>
public abstract class SingletonComponent<T> : SingletonComponentBase
    where T : SingletonComponent<T>
{
    private const string CreationFailure = "Fail to create a singleton object of type {0}";

    private static readonly LoopValue<T?> Current = new(LoopScope.Application, null);

    /// <summary>The instance, made on first use.</summary>
    /// <exception cref="InvalidOperationException">When no object can be made (no engine loop on this thread); the failure is also sent to the crash-report service.</exception>
    public static T Instance
    {
        get
        {
            try
            {
                // Inside the try: with no engine loop on this thread even the held instance cannot be read.
                if (Exists(Current.Value) && Current.Value.Alive)
                {
                    return Current.Value;
                }

                if (ComponentSearch.FindFirst<T>() is { Alive: true } found)
                {
                    Current.Value = found;
                    return found;
                }

                if (!Exists(Current.Value))
                {
                    // Adding the component runs its creation callback at once, which makes it the instance.
                    new SceneObject(typeof(T).FullName ?? typeof(T).Name).AddComponent(typeof(T));
                }
            }
            catch (InvalidOperationException ex)
            {
                TnLogger.Fatal(CreationFailure, typeof(T));
                throw new InvalidOperationException(CreationMessage(), ex);
            }

            if (Current.Value is null)
            {
                TnLogger.Fatal(CreationFailure, typeof(T));
                throw new InvalidOperationException(CreationMessage());
            }

            return Current.Value;
        }
    }

    /// <summary>True from the moment this object becomes the instance until it is detached.</summary>
    public bool Alive { get; private set; }

    /// <summary>Whether the instance's object survives scene loads; true unless a derived class says otherwise.</summary>
    protected virtual bool KeepAcrossScenes => true;

    /// <summary>Detaches the instance when this object is it, then destroys this object.</summary>
    public override void Dispose()
    {
        EnsureInstanceNull(this);
        base.Dispose();
    }

    /// <summary>Runs once when this object becomes the instance.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Runs once when this instance is detached.</summary>
    protected virtual void OnFinish()
    {
    }

    /// <summary>Detaches the instance, so its <see cref="OnFinish"/> runs when the application quits.</summary>
    protected override void OnApplicationQuit() => EnsureInstanceNull(this);

    private protected sealed override void OnCreated() => Initialize((T)this);

    private static string CreationMessage() => string.Format(CultureInfo.InvariantCulture, CreationFailure, typeof(T));

    private static bool Exists([NotNullWhen(true)] T? component) => component is { IsDestroyed: false };

    private static void Initialize(T created)
    {
        if (!Exists(Current.Value))
        {
            Current.Value = created;
            created.Alive = true;
            created.OnAwake();
            if (created.KeepAcrossScenes)
            {
                created.SceneObject.KeepAcrossSceneLoads();
            }
        }
        else if (Current.Value.Alive && Current.Value != created)
        {
            created.SceneObject.Destroy();
        }
    }

    private static void EnsureInstanceNull(SingletonComponent<T> candidate)
    {
        if (Current.Value != candidate)
        {
            return;
        }

        candidate.OnFinish();
        candidate.Alive = false;
        Current.Value = null;
    }
}
