using Engine;
using Engine.UI;

namespace Sulvex.NovelKit;

public partial class AdvWindowManager
{
    /// <summary>One message window, set up in the scene; it shows while its root is active.</summary>
    public class Window(SceneObject rootObject, AdvWindowTextController textController)
    {
        public SceneObject RootObject { get; } = rootObject;

        /// <summary>The window's background; the engine leaves it alone.</summary>
        public Image? MainBg { get; init; }

        /// <summary>The label's background; the engine leaves it alone.</summary>
        public Image? LabelBg { get; init; }

        public AdvWindowTextController TextController { get; } = textController;

        /// <summary>The window's picture; may be absent.</summary>
        public AdvThumbnailViewController? ThumbnailViewController { get; init; }
    }
}
