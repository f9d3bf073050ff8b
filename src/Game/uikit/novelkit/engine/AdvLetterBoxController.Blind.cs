using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Sulvex.NovelKit;

public partial class AdvLetterBoxController
{
    /// <summary>One blind: an opaque picture at the middle of its edge that grows towards the middle as its value rises.</summary>
    /// <remarks>The bottom and right blinds are mirrored copies of the top and left ones, so all four grow from their edge.</remarks>
    public sealed class Blind
    {
        private readonly AdvLetterBoxController _controller;
        private Vector2 _size;

        public Blind(AdvLetterBoxController controller, Position position, float size)
        {
            ArgumentNullException.ThrowIfNull(controller);
            _controller = controller;
            var node = new SceneObject(position.ToString(), controller.SceneObject);
            Rect = node.AddComponent<RectTransform>();
            BlindImage = node.AddComponent<Image>();
            BlindImage.Color = Color.Black;
            BlindImage.RaycastTarget = false;
            Set(position, size);
        }

        public enum Position
        {
            None = 0,
            Top = 1,
            Bottom = 2,
            Left = 3,
            Right = 4,
        }

        public Image BlindImage { get; }

        public RectTransform Rect { get; }

        public Position At { get; private set; }

        /// <summary>Sizes the blind and puts it at the middle of its edge; nothing when the position is unchanged.</summary>
        public void Set(Position position, float size)
        {
            if (position == At)
            {
                return;
            }

            At = position;
            var box = _controller.RectTransform.Rect;
            var (w, h) = (box.Width, box.Height);
            var vertical = position is Position.Top or Position.Bottom;
            _size = vertical ? new Vector2(w, size) : new Vector2(size, h);
            Rect.AnchorMin = new Vector2(0.5f, 0.5f);
            Rect.AnchorMax = new Vector2(0.5f, 0.5f);
            Rect.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
            Rect.SizeDelta = _size;
            (Rect.LocalEulerAngles, Rect.LocalPosition) = position switch
            {
                Position.Top => (Vector3.Zero, new Vector3(0f, h * 0.5f, 0f)),
                Position.Bottom => (new Vector3(180f, 0f, 0f), new Vector3(0f, -h * 0.5f, 0f)),
                Position.Left => (Vector3.Zero, new Vector3(-w * 0.5f, 0f, 0f)),
                _ => (new Vector3(0f, 180f, 0f), new Vector3(w * 0.5f, 0f, 0f)),
            };
        }

        /// <summary>Scales the blind's depth into the box by the value and gives its picture that alpha.</summary>
        public void Update(float value)
        {
            Rect.SizeDelta = At is Position.Top or Position.Bottom ? _size with { Y = _size.Y * value } : _size with { X = _size.X * value };
            BlindImage.Color = BlindImage.Color with { A = value };
        }

        public void SetImage(Sprite? image)
        {
            BlindImage.Sprite = image;
            BlindImage.Color = Color.White;
        }
    }
}
