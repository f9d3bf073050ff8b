namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>Lets at most a fixed number of loads run at once; later loads start in order as running ones finish.</summary>
    internal sealed class LoadSlots(int limit)
    {
        private readonly Queue<Action> _waiting = new();

        /// <summary>Loads in progress.</summary>
        public int Running { get; private set; }

        /// <summary>Starts the load now when a slot is free, else when one is given back.</summary>
        public void Start(Action start)
        {
            if (Running < limit)
            {
                Running++;
                start();
            }
            else
            {
                _waiting.Enqueue(start);
            }
        }

        /// <summary>Gives a finished load's slot back, starting the longest-waiting load in it.</summary>
        public void Release()
        {
            Running--;
            if (_waiting.TryDequeue(out var next))
            {
                Running++;
                next();
            }
        }
    }
}
