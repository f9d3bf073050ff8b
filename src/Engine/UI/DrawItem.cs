using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>One graphic as a frame draws it: where it is on the screen and what the groups and masks above it do to it.</summary>
internal readonly record struct DrawItem(Graphic Graphic, Matrix4x4 World, float Alpha, Rect? Clip, bool BlocksRaycasts, Canvas Canvas, RenderTexture? Target);
