namespace Tolvane.View.Live2D;

public sealed partial class MotionClip
{
    /// <summary>The keys of one path, ascending in time.</summary>
    public sealed class MotionCurve(List<MotionKeyframe> keys)
    {
        private int _keyCount;

        public IReadOnlyList<MotionKeyframe> Keys { get; } = keys;

        /// <summary>How many keys the curve has, counted on first use.</summary>
        public int KeyCount
        {
            get
            {
                if (_keyCount < 1)
                {
                    _keyCount = Keys.Count;
                }

                return _keyCount;
            }
        }

        /// <summary>The value of the last key not after <paramref name="time"/>; the first key's before it, the last key's after the last.</summary>
        /// <remarks>Keys lie 1/30 s apart, so the search starts at the key of the frame and rarely walks.</remarks>
        public float Sample(float time)
        {
            var n = KeyCount;
            if (n == 1 || float.IsNaN(time))
            {
                return Keys[0].Value;
            }

            var i = Math.Clamp((int)MathF.Ceiling(time * Fps), 1, n - 1);
            while (true)
            {
                var key = Keys[i];
                if (time == key.Time)
                {
                    return key.Value;
                }

                if (time > key.Time)
                {
                    if (i == n - 1)
                    {
                        return key.Value;
                    }

                    i++;
                    continue;
                }

                var previous = Keys[i - 1];
                if (time >= previous.Time || i == 1)
                {
                    return previous.Value;
                }

                // Far before the guess: jump back by frames, then forward again if that overshot, short of where it left.
                var left = i;
                i = Math.Max(1, i - (int)MathF.Ceiling((previous.Time - time) * Fps));
                if (time > Keys[i].Time)
                {
                    i = Math.Min(left - 1, i + (int)MathF.Ceiling((time - Keys[i].Time) * Fps));
                }
            }
        }
    }

    /// <summary>One key: a time in seconds and the value from then on.</summary>
    public readonly record struct MotionKeyframe(float Time, float Value);
}
