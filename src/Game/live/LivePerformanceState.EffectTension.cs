using Tolvane.DM.Dbapi;

namespace Wendrel;

public sealed partial class LivePerformanceState
{
    /// <summary>The stage's tension step, raised by runs of good judgements and lowered by runs of bad ones.</summary>
    public sealed class EffectTension
    {
        private readonly int _stepIncrementGoodAccuracyCount;
        private readonly int _stepDecrementBadAccuracyCount;
        private int _goodAccuracyCount;
        private int _badAccuracyCount;
        private int _step;

        public EffectTension(int stepIncrementGoodAccuracyCount, int stepDecrementBadAccuracyCount)
        {
            _stepIncrementGoodAccuracyCount = stepIncrementGoodAccuracyCount;
            _stepDecrementBadAccuracyCount = stepDecrementBadAccuracyCount;
            Step = 0;
        }

        /// <summary>The step, 0 to <see cref="Constant.LiveTensionStepMaxValue"/>; setting it derives the two stage values.</summary>
        public int Step
        {
            get => _step;
            set
            {
                _step = value;
                AmbientEffectStep = value / 3;
                NoteEffectEnabled = value >= Constant.LiveNoteEffectEnableTensionThreshold;
            }
        }

        public int AmbientEffectStep { get; set; }

        public bool NoteEffectEnabled { get; set; }

        public static bool IsGoodAccuracy(LiveTapAccuracy accuracy) => accuracy < LiveTapAccuracy.Ok;

        /// <summary>Counts one judgement; a run long enough moves the step and starts both counts again.</summary>
        /// <remarks>A good judgement leaves the bad count as it is, and a bad one the good count.</remarks>
        public void UpdateStep(LiveTapAccuracy accuracy)
        {
            if (IsGoodAccuracy(accuracy))
            {
                _goodAccuracyCount++;
                if (_step < Constant.LiveTensionStepMaxValue && _goodAccuracyCount >= _stepIncrementGoodAccuracyCount)
                {
                    ChangeStep(_step + 1);
                }
            }
            else
            {
                _badAccuracyCount++;
                if (_step >= 1 && _badAccuracyCount >= _stepDecrementBadAccuracyCount)
                {
                    ChangeStep(_step - 1);
                }
            }
        }

        private void ChangeStep(int step)
        {
            Step = step;
            _goodAccuracyCount = 0;
            _badAccuracyCount = 0;
        }
    }
}
