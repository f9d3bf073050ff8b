using Engine;
using Engine.Storage;

namespace Mirrane;

/// <summary>Change notification on top of the engine's persisted preferences: every write and deletion is checked, stored at once and reported.</summary>
/// <remarks>
/// <para>All state is static: one set of handlers and policies for the application, not persisted. Used from one
/// thread at a time (the main thread, where the store lives). Handlers receive the dispatcher as the sender.</para>
/// <para>A key keeps one value type: writing another type over a non-default value is refused. Floats are
/// compared by magnitude within a tolerance.</para>
/// </remarks>
public sealed class BindablePlayerPrefs
{
    private static readonly LoopValue<BindableRules> RuleInUse = new(LoopScope.Application, BindableRules.NotAllowCallStackChanging);

    public static readonly float defaultTolerance = 1e-5f;

    private const string DifferentTypeMessage = "Already different type value set";

    private static readonly LoopLocal<EventDispatcher<PlayerPrefsChangedEventArgs>> Handlers = new(LoopScope.Application, static () => new());
    private static readonly LoopLocal<Policies> Held = new(LoopScope.Application, static () => new());

    public static BindableRules Rule
    {
        get => RuleInUse.Value;
        set => RuleInUse.Value = value;
    }

    public static bool DefaultIntValueChangesPolicy(int oldValue, int newValue) => oldValue != newValue;

    public static bool DefaultFloatValueChangesPolicy(float oldValue, float newValue) => !IsNearlyEquals(oldValue, newValue);

    public static bool DefaultStringValueChangesPolicy(string oldValue, string newValue) => !string.Equals(oldValue, newValue, StringComparison.Ordinal);

    public static void Bind(EventHandler<PlayerPrefsChangedEventArgs> handler) => Handlers.Value.AddHandler(handler, false);

    /// <summary>Binds weakly: the registration lapses when <paramref name="target"/> or the handler object is collected.</summary>
    public static void Bind(object target, EventHandler<PlayerPrefsChangedEventArgs> handler) => Handlers.Value.AddHandler(target, handler, false);

    public static void BindOnce(EventHandler<PlayerPrefsChangedEventArgs> handler) => Handlers.Value.AddHandler(handler, true);

    public static void BindOnce(object target, EventHandler<PlayerPrefsChangedEventArgs> handler) => Handlers.Value.AddHandler(target, handler, true);

    public static bool IsBinding() => !Handlers.Value.HandlerIsEmpty;

    public static bool IsBinding(EventHandler<PlayerPrefsChangedEventArgs> handler) => Handlers.Value.ContainsHandler(handler, false);

    public static bool IsBindingOnce() => !Handlers.Value.OnceHandlerIsEmpty;

    public static bool IsBindingOnce(EventHandler<PlayerPrefsChangedEventArgs> handler) => Handlers.Value.ContainsHandler(handler, true);

    public static void UnBind(EventHandler<PlayerPrefsChangedEventArgs> handler) => Handlers.Value.RemoveHandler(handler);

    public static void UnBindAll() => Handlers.Value.RemoveAllHandlers();

    /// <summary>Replaces the integer policy; none reports every integer write.</summary>
    public static void SetIntValueChangesPolicy(Func<int, int, bool>? policy) => Held.Value.IntValueChangesPolicy = policy;

    public static void SetFloatValueChangesPolicy(Func<float, float, bool>? policy) => Held.Value.FloatValueChangesPolicy = policy;

    public static void SetStringValueChangesPolicy(Func<string, string, bool>? policy) => Held.Value.StringValueChangesPolicy = policy;

    /// <summary>Sets the float tolerance to the magnitude of <paramref name="newTolerance"/>.</summary>
    public static void SetFloatValueTolerance(float newTolerance) => Held.Value.Tolerance = Math.Abs(newTolerance);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static int GetInt(string key) => Preferences.GetInt(key);

    public static float GetFloat(string key) => Preferences.GetFloat(key);

    public static string GetString(string key) => Preferences.GetString(key);

    /// <exception cref="InvalidOperationException">Dispatching under <see cref="BindableRules.NotAllowCallStackChanging"/>, or the key holds another type.</exception>
    /// <exception cref="ArgumentException">The key is missing or empty.</exception>
    public static void SetInt(string key, int value)
    {
        ValidateWrite(key, PlayerPrefsValueType.IntValue);
        var old = Preferences.GetInt(key);
        Preferences.SetInt(key, value);
        DispatchIfChanged(Held.Value.IntValueChangesPolicy, old, value, () => PlayerPrefsChangedEventArgs.Update(key, old, value));
    }

    /// <inheritdoc cref="SetInt"/>
    public static void SetFloat(string key, float value)
    {
        ValidateWrite(key, PlayerPrefsValueType.FloatValue);
        var old = Preferences.GetFloat(key);
        Preferences.SetFloat(key, value);
        DispatchIfChanged(Held.Value.FloatValueChangesPolicy, old, value, () => PlayerPrefsChangedEventArgs.Update(key, old, value));
    }

    /// <inheritdoc cref="SetInt"/>
    public static void SetString(string key, string value)
    {
        ValidateWrite(key, PlayerPrefsValueType.StringValue);
        var old = Preferences.GetString(key);
        Preferences.SetString(key, value);
        DispatchIfChanged(Held.Value.StringValueChangesPolicy, old, value, () => PlayerPrefsChangedEventArgs.Update(key, old, value));
    }

    /// <summary>Deletes a held key and reports it with its old value; a key not held is ignored without any check.</summary>
    public static void DeleteKey(string key)
    {
        if (!Preferences.HasKey(key))
        {
            return;
        }

        ValidateCallStackChanging();
        var eventArgs = TryCreateRemoveEvent(key);
        Preferences.DeleteKey(key);
        if (IsDispatchable())
        {
            Handlers.Value.Dispatch(eventArgs);
        }
    }

    public static void DeleteAll()
    {
        ValidateCallStackChanging();
        Preferences.DeleteAll();
        if (IsDispatchable())
        {
            Handlers.Value.Dispatch(PlayerPrefsChangedEventArgs.DeleteAll());
        }
    }

    /// <summary>Writes the store to disk; no checks, no event.</summary>
    public static void Save() => Preferences.Save();

    // Only magnitudes are compared: 1 and -1 are nearly equal.
    private static bool IsNearlyEquals(float a, float b) => Math.Abs(Math.Abs(a) - Math.Abs(b)) < Held.Value.Tolerance;

    private static void ValidateWrite(string key, PlayerPrefsValueType type)
    {
        ValidateCallStackChanging();
        ValidateKey(key);
        ValidateValueType(key, type);
    }

    private static void ValidateKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0)
        {
            throw new ArgumentException("key must not be empty");
        }
    }

    private static void ValidateCallStackChanging() => BindableGuard.ValidateCallStackChanging(Rule, Handlers.Value.IsDispatching);

    private static bool IsDispatchable() => BindableGuard.IsDispatchable(Rule, Handlers.Value.IsDispatching);

    private static void ValidateValueType(string key, PlayerPrefsValueType type)
    {
        if (!Preferences.HasKey(key))
        {
            return;
        }

        var hasInt = Preferences.GetInt(key) != 0;
        var hasFloat = !IsNearlyEquals(Preferences.GetFloat(key), 0f);
        var hasString = Preferences.GetString(key).Length > 0;
        var conflict = type switch
        {
            PlayerPrefsValueType.IntValue => hasString || hasFloat,
            PlayerPrefsValueType.FloatValue => hasInt || hasString,
            PlayerPrefsValueType.StringValue => hasInt || hasFloat,
            _ => false,
        };
        if (conflict)
        {
            throw new InvalidOperationException(DifferentTypeMessage);
        }
    }

    private static void DispatchIfChanged<TValue>(Func<TValue, TValue, bool>? policy, TValue old, TValue value, Func<PlayerPrefsChangedEventArgs> eventArgs)
    {
        if ((policy is null || policy(old, value)) && IsDispatchable())
        {
            Handlers.Value.Dispatch(eventArgs());
        }
    }

    private static PlayerPrefsChangedEventArgs TryCreateRemoveEvent(string key)
    {
        var s = Preferences.GetString(key);
        if (s.Length > 0)
        {
            return PlayerPrefsChangedEventArgs.Delete(key, s);
        }

        var f = Preferences.GetFloat(key);
        if (!IsNearlyEquals(f, 0f))
        {
            return PlayerPrefsChangedEventArgs.Delete(key, f);
        }

        var i = Preferences.GetInt(key);
        return i != 0 ? PlayerPrefsChangedEventArgs.Delete(key, i) : PlayerPrefsChangedEventArgs.Delete(key);
    }

    private sealed class Policies
    {
        public Func<int, int, bool>? IntValueChangesPolicy { get; set; } = DefaultIntValueChangesPolicy;

        public Func<float, float, bool>? FloatValueChangesPolicy { get; set; } = DefaultFloatValueChangesPolicy;

        public Func<string, string, bool>? StringValueChangesPolicy { get; set; } = DefaultStringValueChangesPolicy;

        public float Tolerance { get; set; } = defaultTolerance;
    }
}
