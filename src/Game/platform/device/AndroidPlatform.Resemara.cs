using System.Runtime.CompilerServices;
using Engine;
using Engine.Interop;

namespace Mirrane;

public static partial class AndroidPlatform
{
    // The bridge's answer object, kept alive until the answer comes on the bridge's thread.
    private static readonly LoopShared<StrongBox<object?>> ResemaraObject = new(LoopScope.Application, static () => new StrongBox<object?>());

    /// <summary>Asks the bridge for the reroll-detection identifier; <paramref name="onLoad"/> gets it on the main thread, the empty text on a failure kind.</summary>
    /// <remarks>Called on the main thread. An answer of a kind outside the known ones calls nothing.</remarks>
    public static void LoadResemaraDetectionIdentifier(Action<string>? onLoad)
    {
        var listener = new AndroidPlatformListener();
        if (onLoad is not null)
        {
            listener.OnLoadResemaraDetectionIdentifierComplete += onLoad;
        }

        using var bridge = OpenClass(BridgeClassName);
        Volatile.Write(ref ResemaraObject.Value.Value, bridge.CallStatic<object?>("getResemaraDetectionId", listener));
    }

    /// <summary>The listener the bridge answers the reroll-identifier request through, on a thread of its own.</summary>
    public sealed class AndroidPlatformListener : JavaProxy
    {
        private Action<string>? _onLoadResemaraDetectionIdentifierComplete;

        public AndroidPlatformListener()
            : base("com.norvu.mirrane.Listener")
        {
        }

        /// <summary>Gets the identifier on the main thread; subscription is safe from any thread.</summary>
        public event Action<string>? OnLoadResemaraDetectionIdentifierComplete
        {
            add => Subscriptions.Add(ref _onLoadResemaraDetectionIdentifierComplete, value);
            remove => Subscriptions.Remove(ref _onLoadResemaraDetectionIdentifierComplete, value);
        }

        /// <summary>The bridge's answer: the identifier and a <see cref="ResemaraDetectionIdResultKind"/>.</summary>
        internal void OnReceived(string? id, int kind)
        {
            try
            {
                var delivered = kind switch
                {
                    (int)ResemaraDetectionIdResultKind.Succeeded => id ?? string.Empty,
                    >= (int)ResemaraDetectionIdResultKind.Failed and <= (int)ResemaraDetectionIdResultKind.UnknownError => string.Empty,
                    _ => null,
                };
                if (delivered is not null && _onLoadResemaraDetectionIdentifierComplete is { } callback)
                {
                    MainThreadDispatcher.Post(() => callback(delivered));
                }
            }
            finally
            {
                Volatile.Write(ref ResemaraObject.Value.Value, null);
            }
        }

        /// <summary>An answer whose arguments cannot be read counts as a failed request: logged here, the empty text delivered.</summary>
        protected override void OnArgumentsRejected(string javaMethod, Exception reason)
        {
            Logger.Get(typeof(AndroidPlatform)).Error(reason, null);
            OnReceived(string.Empty, (int)ResemaraDetectionIdResultKind.Failed);
        }
    }
}
