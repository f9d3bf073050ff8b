namespace Tolvane;

public sealed partial class Sound
{
    /// <summary>Callbacks on the beats of the current music.</summary>
    public interface IBeatSync
    {
        /// <summary>Adds a callback that fires <paramref name="beforeTime"/> ms before every beat.</summary>
        void AddOnBeat(Action<Beat>? callback, int beforeTime);

        /// <summary>Adds a callback that fires before the next beat only.</summary>
        void AddOnBeatOnce(Action<Beat>? callback, int beforeTime);

        void ClearAllCallbacks();

        void SetEnable(bool enable);
    }
}
