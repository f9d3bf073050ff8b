/*
 * Runs the shared picker tests on the horizontal view; false selects the sideways layout.
 */
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Picker;

public sealed class ScrollSelectViewHorizontalTests() : ScrollSelectViewBehaviour<ScrollSelectViewHorizontal>(false);
