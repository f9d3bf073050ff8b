/*
 * Runs the shared picker tests on the vertical view; true selects the upright layout.
 */
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Picker;

public sealed class ScrollSelectViewVerticalTests() : ScrollSelectViewBehaviour<ScrollSelectViewVertical>(true);
