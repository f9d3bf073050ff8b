using System.Numerics;
using Engine;
using Engine.Input;

namespace Tolvane.View.Common.Effect;

public sealed partial class TapEffect
{
    /// <summary>This frame's first touch, refreshed once per frame by the effect.</summary>
    /// <remarks>The three flags are exclusive; a cancelled touch, or none, leaves all three false.</remarks>
    internal static class TouchPhase
    {
        private static readonly LoopLocal<Touch> Current = new(LoopScope.Application, static () => new Touch());

        /// <summary>Reads touch 0 of the engine's pointers; without one the flags clear and the position keeps its last value.</summary>
        public static void UpdateTouch()
        {
            var touch = Current.Value;
            var pointers = Engine.Input.Input.Pointers;
            if (pointers.Count == 0)
            {
                (touch.IsPressDown, touch.IsPress, touch.IsPressUp) = (false, false, false);
                return;
            }

            var first = pointers[0];
            touch.IsPressDown = first.Phase == PointerPhase.Began;
            touch.IsPressUp = first.Phase == PointerPhase.Ended;
            touch.IsPress = first.Phase is PointerPhase.Moved or PointerPhase.Stationary;
            touch.InputPosition = new Vector3(first.Position, 0);
        }

        public static bool IsNoTouch()
        {
            var touch = Current.Value;
            return !touch.IsPressDown && !touch.IsPress && !touch.IsPressUp;
        }

        /// <summary>More than one touch is on the screen.</summary>
        public static bool IsMultiTouch() => Engine.Input.Input.PointerCount > 1;

        public static bool IsPressDown() => Current.Value.IsPressDown;

        public static bool IsPressUp() => Current.Value.IsPressUp;

        public static bool IsPress() => Current.Value.IsPress;

        public static Vector3 GetInputPosition() => Current.Value.InputPosition;

        private sealed class Touch
        {
            public bool IsPressDown { get; set; }

            public bool IsPress { get; set; }

            public bool IsPressUp { get; set; }

            public Vector3 InputPosition { get; set; }
        }
    }
}
