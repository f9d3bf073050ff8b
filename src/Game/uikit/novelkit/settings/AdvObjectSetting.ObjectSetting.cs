namespace Sulvex.NovelKit;

public partial class AdvObjectSetting
{
    /// <summary>The template to instantiate and the default show-transition time of one object type.</summary>
    public class ObjectSetting
    {
        private readonly float _showTransitionTime = 0.15f;

        public string ResourcePath { get; init; } = "AdvObject2D";

        /// <summary>Seconds of the default fade; never below 0.</summary>
        public float ShowTransitionTime
        {
            get => Math.Max(0f, _showTransitionTime);
            init => _showTransitionTime = value;
        }
    }
}
