/*
 * Checks the easing curves and the functions that look them up or scale them to a value range. A
 * normalised curve maps progress t to a factor that is 0 at the start and 1 at the end, and
 * EasingCreator picks one from a motion and an easing type. The tests go from sampled points
 * through lookup identity and fallback rules to the parameterised Elastic and Back forms, and end
 * with the interpolators that turn a factor into a value between two bounds. They share no mutable
 * state, so their order does not matter.
 */
using Sulvex.Tween;
using Sulvex.Tween.Easing;

namespace Game.Tests.Tween.Easing;

/// <summary>
/// PresetPoints samples every listed pair at the same seven progress values, 0, 0.1, 0.25, 0.5,
/// 0.75, 0.9 and 1, giving 34 pairs and 238 rows. The rows follow two relations that help when
/// adding a curve. Ease-out mirrors ease-in, as out(t) = 1 - in(1 - t): quadratic at 0.1 is 1 -
/// 0.81 = 0.19. The first half of in-out is in(2t) / 2: cubic at 0.25 is 0.125 / 2 = 0.0625. Back
/// breaks the second relation, because its in-out curve overshoots further.
/// </summary>
public sealed class EasingCreatorTests
{
    // Expected points come from the closed forms in double precision; both ends and the overshooting curves included.
    public static TheoryData<MotionType, EasingType, float, float> PresetPoints => new()
    {
        { MotionType.Quadratic, EasingType.EaseIn, 0f, 0f },
        { MotionType.Quadratic, EasingType.EaseIn, 0.1f, 0.01f },
        { MotionType.Quadratic, EasingType.EaseIn, 0.25f, 0.0625f },
        { MotionType.Quadratic, EasingType.EaseIn, 0.5f, 0.25f },
        { MotionType.Quadratic, EasingType.EaseIn, 0.75f, 0.5625f },
        { MotionType.Quadratic, EasingType.EaseIn, 0.9f, 0.81f },
        { MotionType.Quadratic, EasingType.EaseIn, 1f, 1f },
        { MotionType.Quadratic, EasingType.EaseOut, 0f, 0f },
        { MotionType.Quadratic, EasingType.EaseOut, 0.1f, 0.19f },
        { MotionType.Quadratic, EasingType.EaseOut, 0.25f, 0.4375f },
        { MotionType.Quadratic, EasingType.EaseOut, 0.5f, 0.75f },
        { MotionType.Quadratic, EasingType.EaseOut, 0.75f, 0.9375f },
        { MotionType.Quadratic, EasingType.EaseOut, 0.9f, 0.99f },
        { MotionType.Quadratic, EasingType.EaseOut, 1f, 1f },
        { MotionType.Quadratic, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Quadratic, EasingType.EaseInOut, 0.1f, 0.02f },
        { MotionType.Quadratic, EasingType.EaseInOut, 0.25f, 0.125f },
        { MotionType.Quadratic, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Quadratic, EasingType.EaseInOut, 0.75f, 0.875f },
        { MotionType.Quadratic, EasingType.EaseInOut, 0.9f, 0.98f },
        { MotionType.Quadratic, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Cubic, EasingType.EaseIn, 0f, 0f },
        { MotionType.Cubic, EasingType.EaseIn, 0.1f, 0.001f },
        { MotionType.Cubic, EasingType.EaseIn, 0.25f, 0.015625f },
        { MotionType.Cubic, EasingType.EaseIn, 0.5f, 0.125f },
        { MotionType.Cubic, EasingType.EaseIn, 0.75f, 0.421875f },
        { MotionType.Cubic, EasingType.EaseIn, 0.9f, 0.729f },
        { MotionType.Cubic, EasingType.EaseIn, 1f, 1f },
        { MotionType.Cubic, EasingType.EaseOut, 0f, 0f },
        { MotionType.Cubic, EasingType.EaseOut, 0.1f, 0.271f },
        { MotionType.Cubic, EasingType.EaseOut, 0.25f, 0.578125f },
        { MotionType.Cubic, EasingType.EaseOut, 0.5f, 0.875f },
        { MotionType.Cubic, EasingType.EaseOut, 0.75f, 0.984375f },
        { MotionType.Cubic, EasingType.EaseOut, 0.9f, 0.999f },
        { MotionType.Cubic, EasingType.EaseOut, 1f, 1f },
        { MotionType.Cubic, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Cubic, EasingType.EaseInOut, 0.1f, 0.004f },
        { MotionType.Cubic, EasingType.EaseInOut, 0.25f, 0.0625f },
        { MotionType.Cubic, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Cubic, EasingType.EaseInOut, 0.75f, 0.9375f },
        { MotionType.Cubic, EasingType.EaseInOut, 0.9f, 0.996f },
        { MotionType.Cubic, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Quartic, EasingType.EaseIn, 0f, 0f },
        { MotionType.Quartic, EasingType.EaseIn, 0.1f, 0.0001f },
        { MotionType.Quartic, EasingType.EaseIn, 0.25f, 0.00390625f },
        { MotionType.Quartic, EasingType.EaseIn, 0.5f, 0.0625f },
        { MotionType.Quartic, EasingType.EaseIn, 0.75f, 0.31640625f },
        { MotionType.Quartic, EasingType.EaseIn, 0.9f, 0.6561f },
        { MotionType.Quartic, EasingType.EaseIn, 1f, 1f },
        { MotionType.Quartic, EasingType.EaseOut, 0f, 0f },
        { MotionType.Quartic, EasingType.EaseOut, 0.1f, 0.3439f },
        { MotionType.Quartic, EasingType.EaseOut, 0.25f, 0.68359375f },
        { MotionType.Quartic, EasingType.EaseOut, 0.5f, 0.9375f },
        { MotionType.Quartic, EasingType.EaseOut, 0.75f, 0.99609375f },
        { MotionType.Quartic, EasingType.EaseOut, 0.9f, 0.9999f },
        { MotionType.Quartic, EasingType.EaseOut, 1f, 1f },
        { MotionType.Quartic, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Quartic, EasingType.EaseInOut, 0.1f, 0.0008f },
        { MotionType.Quartic, EasingType.EaseInOut, 0.25f, 0.03125f },
        { MotionType.Quartic, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Quartic, EasingType.EaseInOut, 0.75f, 0.96875f },
        { MotionType.Quartic, EasingType.EaseInOut, 0.9f, 0.9992f },
        { MotionType.Quartic, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Quintic, EasingType.EaseIn, 0f, 0f },
        { MotionType.Quintic, EasingType.EaseIn, 0.1f, 1e-05f },
        { MotionType.Quintic, EasingType.EaseIn, 0.25f, 0.0009765625f },
        { MotionType.Quintic, EasingType.EaseIn, 0.5f, 0.03125f },
        { MotionType.Quintic, EasingType.EaseIn, 0.75f, 0.237304688f },
        { MotionType.Quintic, EasingType.EaseIn, 0.9f, 0.59049f },
        { MotionType.Quintic, EasingType.EaseIn, 1f, 1f },
        { MotionType.Quintic, EasingType.EaseOut, 0f, 0f },
        { MotionType.Quintic, EasingType.EaseOut, 0.1f, 0.40951f },
        { MotionType.Quintic, EasingType.EaseOut, 0.25f, 0.762695312f },
        { MotionType.Quintic, EasingType.EaseOut, 0.5f, 0.96875f },
        { MotionType.Quintic, EasingType.EaseOut, 0.75f, 0.999023438f },
        { MotionType.Quintic, EasingType.EaseOut, 0.9f, 0.99999f },
        { MotionType.Quintic, EasingType.EaseOut, 1f, 1f },
        { MotionType.Quintic, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Quintic, EasingType.EaseInOut, 0.1f, 0.00016f },
        { MotionType.Quintic, EasingType.EaseInOut, 0.25f, 0.015625f },
        { MotionType.Quintic, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Quintic, EasingType.EaseInOut, 0.75f, 0.984375f },
        { MotionType.Quintic, EasingType.EaseInOut, 0.9f, 0.99984f },
        { MotionType.Quintic, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Sine, EasingType.EaseIn, 0f, 0f },
        { MotionType.Sine, EasingType.EaseIn, 0.1f, 0.0123116594f },
        { MotionType.Sine, EasingType.EaseIn, 0.25f, 0.0761204675f },
        { MotionType.Sine, EasingType.EaseIn, 0.5f, 0.292893219f },
        { MotionType.Sine, EasingType.EaseIn, 0.75f, 0.617316568f },
        { MotionType.Sine, EasingType.EaseIn, 0.9f, 0.843565535f },
        { MotionType.Sine, EasingType.EaseIn, 1f, 1f },
        { MotionType.Sine, EasingType.EaseOut, 0f, 0f },
        { MotionType.Sine, EasingType.EaseOut, 0.1f, 0.156434465f },
        { MotionType.Sine, EasingType.EaseOut, 0.25f, 0.382683432f },
        { MotionType.Sine, EasingType.EaseOut, 0.5f, 0.707106781f },
        { MotionType.Sine, EasingType.EaseOut, 0.75f, 0.923879533f },
        { MotionType.Sine, EasingType.EaseOut, 0.9f, 0.987688341f },
        { MotionType.Sine, EasingType.EaseOut, 1f, 1f },
        { MotionType.Sine, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Sine, EasingType.EaseInOut, 0.1f, 0.0244717419f },
        { MotionType.Sine, EasingType.EaseInOut, 0.25f, 0.146446609f },
        { MotionType.Sine, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Sine, EasingType.EaseInOut, 0.75f, 0.853553391f },
        { MotionType.Sine, EasingType.EaseInOut, 0.9f, 0.975528258f },
        { MotionType.Sine, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Exponential, EasingType.EaseIn, 0f, 0f },
        { MotionType.Exponential, EasingType.EaseIn, 0.1f, 0.001953125f },
        { MotionType.Exponential, EasingType.EaseIn, 0.25f, 0.00552427173f },
        { MotionType.Exponential, EasingType.EaseIn, 0.5f, 0.03125f },
        { MotionType.Exponential, EasingType.EaseIn, 0.75f, 0.176776695f },
        { MotionType.Exponential, EasingType.EaseIn, 0.9f, 0.5f },
        { MotionType.Exponential, EasingType.EaseIn, 1f, 1f },
        { MotionType.Exponential, EasingType.EaseOut, 0f, 0f },
        { MotionType.Exponential, EasingType.EaseOut, 0.1f, 0.5f },
        { MotionType.Exponential, EasingType.EaseOut, 0.25f, 0.823223305f },
        { MotionType.Exponential, EasingType.EaseOut, 0.5f, 0.96875f },
        { MotionType.Exponential, EasingType.EaseOut, 0.75f, 0.994475728f },
        { MotionType.Exponential, EasingType.EaseOut, 0.9f, 0.998046875f },
        { MotionType.Exponential, EasingType.EaseOut, 1f, 1f },
        { MotionType.Exponential, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Exponential, EasingType.EaseInOut, 0.1f, 0.001953125f },
        { MotionType.Exponential, EasingType.EaseInOut, 0.25f, 0.015625f },
        { MotionType.Exponential, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Exponential, EasingType.EaseInOut, 0.75f, 0.984375f },
        { MotionType.Exponential, EasingType.EaseInOut, 0.9f, 0.998046875f },
        { MotionType.Exponential, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Circular, EasingType.EaseIn, 0f, 0f },
        { MotionType.Circular, EasingType.EaseIn, 0.1f, 0.00501256289f },
        { MotionType.Circular, EasingType.EaseIn, 0.25f, 0.0317541634f },
        { MotionType.Circular, EasingType.EaseIn, 0.5f, 0.133974596f },
        { MotionType.Circular, EasingType.EaseIn, 0.75f, 0.338562172f },
        { MotionType.Circular, EasingType.EaseIn, 0.9f, 0.564110106f },
        { MotionType.Circular, EasingType.EaseIn, 1f, 1f },
        { MotionType.Circular, EasingType.EaseOut, 0f, 0f },
        { MotionType.Circular, EasingType.EaseOut, 0.1f, 0.435889894f },
        { MotionType.Circular, EasingType.EaseOut, 0.25f, 0.661437828f },
        { MotionType.Circular, EasingType.EaseOut, 0.5f, 0.866025404f },
        { MotionType.Circular, EasingType.EaseOut, 0.75f, 0.968245837f },
        { MotionType.Circular, EasingType.EaseOut, 0.9f, 0.994987437f },
        { MotionType.Circular, EasingType.EaseOut, 1f, 1f },
        { MotionType.Circular, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Circular, EasingType.EaseInOut, 0.1f, 0.0101020514f },
        { MotionType.Circular, EasingType.EaseInOut, 0.25f, 0.0669872981f },
        { MotionType.Circular, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Circular, EasingType.EaseInOut, 0.75f, 0.933012702f },
        { MotionType.Circular, EasingType.EaseInOut, 0.9f, 0.989897949f },
        { MotionType.Circular, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Elastic, EasingType.EaseIn, 0f, 0f },
        { MotionType.Elastic, EasingType.EaseIn, 0.1f, 0.001953125f },
        { MotionType.Elastic, EasingType.EaseIn, 0.25f, -0.00552427173f },
        { MotionType.Elastic, EasingType.EaseIn, 0.5f, -0.015625f },
        { MotionType.Elastic, EasingType.EaseIn, 0.75f, 0.0883883476f },
        { MotionType.Elastic, EasingType.EaseIn, 0.9f, -0.25f },
        { MotionType.Elastic, EasingType.EaseIn, 1f, 1f },
        { MotionType.Elastic, EasingType.EaseOut, 0f, 0f },
        { MotionType.Elastic, EasingType.EaseOut, 0.1f, 1.25f },
        { MotionType.Elastic, EasingType.EaseOut, 0.25f, 0.911611652f },
        { MotionType.Elastic, EasingType.EaseOut, 0.5f, 1.015625f },
        { MotionType.Elastic, EasingType.EaseOut, 0.75f, 1.00552427f },
        { MotionType.Elastic, EasingType.EaseOut, 0.9f, 0.998046875f },
        { MotionType.Elastic, EasingType.EaseOut, 1f, 1f },
        { MotionType.Elastic, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Elastic, EasingType.EaseInOut, 0.1f, -0.0009765625f },
        { MotionType.Elastic, EasingType.EaseInOut, 0.25f, -0.0078125f },
        { MotionType.Elastic, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Elastic, EasingType.EaseInOut, 0.75f, 1.0078125f },
        { MotionType.Elastic, EasingType.EaseInOut, 0.9f, 1.00097656f },
        { MotionType.Elastic, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Bounce, EasingType.EaseIn, 0f, 0f },
        { MotionType.Bounce, EasingType.EaseIn, 0.1f, 0.011875f },
        { MotionType.Bounce, EasingType.EaseIn, 0.25f, 0.02734375f },
        { MotionType.Bounce, EasingType.EaseIn, 0.5f, 0.234375f },
        { MotionType.Bounce, EasingType.EaseIn, 0.75f, 0.52734375f },
        { MotionType.Bounce, EasingType.EaseIn, 0.9f, 0.924375f },
        { MotionType.Bounce, EasingType.EaseIn, 1f, 1f },
        { MotionType.Bounce, EasingType.EaseOut, 0f, 0f },
        { MotionType.Bounce, EasingType.EaseOut, 0.1f, 0.075625f },
        { MotionType.Bounce, EasingType.EaseOut, 0.25f, 0.47265625f },
        { MotionType.Bounce, EasingType.EaseOut, 0.5f, 0.765625f },
        { MotionType.Bounce, EasingType.EaseOut, 0.75f, 0.97265625f },
        { MotionType.Bounce, EasingType.EaseOut, 0.9f, 0.988125f },
        { MotionType.Bounce, EasingType.EaseOut, 1f, 1f },
        { MotionType.Bounce, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Bounce, EasingType.EaseInOut, 0.1f, 0.03f },
        { MotionType.Bounce, EasingType.EaseInOut, 0.25f, 0.1171875f },
        { MotionType.Bounce, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Bounce, EasingType.EaseInOut, 0.75f, 0.8828125f },
        { MotionType.Bounce, EasingType.EaseInOut, 0.9f, 0.97f },
        { MotionType.Bounce, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Back, EasingType.EaseIn, 0f, -0f },
        { MotionType.Back, EasingType.EaseIn, 0.1f, -0.01431422f },
        { MotionType.Back, EasingType.EaseIn, 0.25f, -0.0641365625f },
        { MotionType.Back, EasingType.EaseIn, 0.5f, -0.0876975f },
        { MotionType.Back, EasingType.EaseIn, 0.75f, 0.182590312f },
        { MotionType.Back, EasingType.EaseIn, 0.9f, 0.59117202f },
        { MotionType.Back, EasingType.EaseIn, 1f, 1f },
        { MotionType.Back, EasingType.EaseOut, 0f, 2.22044605e-16f },
        { MotionType.Back, EasingType.EaseOut, 0.1f, 0.40882798f },
        { MotionType.Back, EasingType.EaseOut, 0.25f, 0.817409688f },
        { MotionType.Back, EasingType.EaseOut, 0.5f, 1.0876975f },
        { MotionType.Back, EasingType.EaseOut, 0.75f, 1.06413656f },
        { MotionType.Back, EasingType.EaseOut, 0.9f, 1.01431422f },
        { MotionType.Back, EasingType.EaseOut, 1f, 1f },
        { MotionType.Back, EasingType.EaseInOut, 0f, -0f },
        { MotionType.Back, EasingType.EaseInOut, 0.1f, -0.037518552f },
        { MotionType.Back, EasingType.EaseInOut, 0.25f, -0.0996818437f },
        { MotionType.Back, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Back, EasingType.EaseInOut, 0.75f, 1.09968184f },
        { MotionType.Back, EasingType.EaseInOut, 0.9f, 1.03751855f },
        { MotionType.Back, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Linear, EasingType.EaseIn, 0f, 0f },
        { MotionType.Linear, EasingType.EaseIn, 0.1f, 0.1f },
        { MotionType.Linear, EasingType.EaseIn, 0.25f, 0.25f },
        { MotionType.Linear, EasingType.EaseIn, 0.5f, 0.5f },
        { MotionType.Linear, EasingType.EaseIn, 0.75f, 0.75f },
        { MotionType.Linear, EasingType.EaseIn, 0.9f, 0.9f },
        { MotionType.Linear, EasingType.EaseIn, 1f, 1f },
        { MotionType.Linear, EasingType.EaseOut, 0f, 0f },
        { MotionType.Linear, EasingType.EaseOut, 0.1f, 0.1f },
        { MotionType.Linear, EasingType.EaseOut, 0.25f, 0.25f },
        { MotionType.Linear, EasingType.EaseOut, 0.5f, 0.5f },
        { MotionType.Linear, EasingType.EaseOut, 0.75f, 0.75f },
        { MotionType.Linear, EasingType.EaseOut, 0.9f, 0.9f },
        { MotionType.Linear, EasingType.EaseOut, 1f, 1f },
        { MotionType.Linear, EasingType.EaseInOut, 0f, 0f },
        { MotionType.Linear, EasingType.EaseInOut, 0.1f, 0.1f },
        { MotionType.Linear, EasingType.EaseInOut, 0.25f, 0.25f },
        { MotionType.Linear, EasingType.EaseInOut, 0.5f, 0.5f },
        { MotionType.Linear, EasingType.EaseInOut, 0.75f, 0.75f },
        { MotionType.Linear, EasingType.EaseInOut, 0.9f, 0.9f },
        { MotionType.Linear, EasingType.EaseInOut, 1f, 1f },
        { MotionType.Linear, EasingType.Custom, 0f, 0f },
        { MotionType.Linear, EasingType.Custom, 0.1f, 0.1f },
        { MotionType.Linear, EasingType.Custom, 0.25f, 0.25f },
        { MotionType.Linear, EasingType.Custom, 0.5f, 0.5f },
        { MotionType.Linear, EasingType.Custom, 0.75f, 0.75f },
        { MotionType.Linear, EasingType.Custom, 0.9f, 0.9f },
        { MotionType.Linear, EasingType.Custom, 1f, 1f },    };

    /// <summary>
    /// Runs once per table row, fetching the curve through the lookup, so a wrong mapping from enum
    /// to function fails as well as a wrong formula. The tolerance absorbs the gap between float
    /// results and double-precision expectations, including the -0 and 2.2e-16 entries for Back. It
    /// is still tight enough to demand exact ends: the bare exponential 2^(10(t - 1)) gives about
    /// 0.00098 at 0, where the table wants 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(PresetPoints))]
    public void PresetPassesThroughPoint(MotionType motion, EasingType easing, float t, float expected) =>
        Assert.Equal(expected, EasingCreator.GetPresetNormalized(motion, easing)(t), 0.00002f);

    /// <summary>
    /// Repeats selected points with a tolerance twenty times tighter than the table test, and adds
    /// progress outside 0 to 1 for Exponential, where -1 must give 0 and 2 must give 1. Two points
    /// can be checked by hand: exponential ease-in at 0.5 is 2^-5 = 0.03125, and bounce ease-in at
    /// 0.5 is 1 minus the ease-out value, 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(MotionType.Back, EasingType.EaseIn, 0.5f, -0.0876975f)]
    [InlineData(MotionType.Back, EasingType.EaseOut, 0.5f, 1.0876975f)]
    [InlineData(MotionType.Elastic, EasingType.EaseOut, 0.5f, 1.015625f)]
    [InlineData(MotionType.Bounce, EasingType.EaseIn, 0.5f, 0.234375f)]
    [InlineData(MotionType.Exponential, EasingType.EaseIn, -1f, 0f)]
    [InlineData(MotionType.Exponential, EasingType.EaseOut, 2f, 1f)]
    [InlineData(MotionType.Exponential, EasingType.EaseIn, 0.5f, 0.03125f)]
    public void EdgePointsAndGuards(MotionType motion, EasingType easing, float t, float expected) =>
        Assert.Equal(expected, EasingCreator.GetPresetNormalized(motion, easing)(t), 0.000001f);

    /// <summary>
    /// Back and Elastic must be free to go below 0 and above 1. Clamping their results to the unit
    /// range would flatten the overshoot and fail here.
    /// </summary>
    [Fact]
    public void OvershootingCurvesLeaveTheUnitRange()
    {
        // With the cubic t²((s + 1)t - s) and s = 1.70158, this is 0.04 × (0.540316 - 1.70158),
        // about -0.046. Ease-out at 0.8 is its mirror, about 1.046.
        Assert.True(Back.EaseIn(0.2f) < 0f);
        Assert.True(Back.EaseOut(0.8f) > 1f);
        // The in-out curve overshoots at both ends: the table has about -0.0375 at 0.1 and 1.0375
        // at 0.9.
        Assert.True(Back.EaseInOut(0.1f) < 0f && Back.EaseInOut(0.9f) > 1f);
        // Elastic overshoots much further than Back: the table has 1.25 here and the mirrored
        // -0.25 for ease-in at 0.9.
        Assert.True(Elastic.EaseOut(0.1f) > 1f);
        Assert.True(Elastic.EaseIn(0.9f) < 0f);
    }

    /// <summary>
    /// Assert.Same compares references, so equal but separately created delegates would fail.
    /// Lookups therefore have to hand out one stored function for each curve, including when a
    /// fallback selects it.
    /// </summary>
    [Fact]
    public void LookupsReturnTheCachedFunctions()
    {
        var identity = EasingCreator.GetPresetNormalized(MotionType.Linear, EasingType.EaseIn);
        // A linear motion ignores the easing type, so ease-in and ease-out share one function.
        Assert.Same(identity, EasingCreator.GetPresetNormalized(MotionType.Linear, EasingType.EaseOut));
        // Compared without tolerance, since the linear curve has to return its input unchanged.
        Assert.Equal(0.3f, identity(0.3f));

        // Quadratic in-out serves as the fallback in two separate cases: a Custom motion ignores
        // the ease-in asked for with it, and a Custom easing on a known motion becomes in-out.
        var quadraticInOut = Quadratic.GetEasing(EasingType.EaseInOut);
        Assert.Same(quadraticInOut, EasingCreator.GetPresetNormalized(MotionType.Custom, EasingType.EaseIn));
        Assert.Same(quadraticInOut, EasingCreator.GetPresetNormalized(MotionType.Quadratic, EasingType.Custom));
        // The Custom easing fallback also holds when a motion class is asked directly, without
        // going through EasingCreator.
        Assert.Same(Cubic.GetEasing(EasingType.EaseInOut), Cubic.GetEasing(EasingType.Custom));
        Assert.Same(Sine.GetEasing(EasingType.EaseOut), Sine.GetEasing(EasingType.EaseOut));
        // A raw 42, which is none of the easing types used in these tests, must yield the in-out
        // curve rather than throw.
        Assert.Same(Bounce.GetEasing(EasingType.EaseInOut), Bounce.GetEasing((EasingType)42));
    }

    /// <summary>
    /// The two halves of the curve are 2t² and 1 - 2(1 - t)², and both give 0.5 at the middle, so
    /// these values pin that they join without a step. Exact equality works because 0.25, 0.5 and
    /// their squares have exact float forms.
    /// </summary>
    [Fact]
    public void QuadraticInOutTakesTheSecondBranchAtTheMiddle()
    {
        Assert.Equal(0.125f, Quadratic.EaseInOut(0.25f));
        Assert.Equal(0.5f, Quadratic.EaseInOut(0.5f));
    }

    /// <summary>
    /// The usual bounce formula has four parabolic arcs of the form 7.5625 × d² + base, and the
    /// inputs from 0.25 upwards each land on a different one. At 0.25, d is t itself: 7.5625 ×
    /// 0.0625 = 0.47265625. At 0.5, d is 0.5 - 1.5 / 2.75, giving 0.015625 + 0.75 = 0.765625. At
    /// 0.75 the base is 0.9375 and the sum 0.97265625. At 1 it is 0.015625 + 0.984375 = 1. A wrong
    /// boundary or base therefore shows up at one of these points.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.47265625f)]
    [InlineData(0.5f, 0.765625f)]
    [InlineData(0.75f, 0.97265625f)]
    [InlineData(1f, 1f)]
    public void BounceOutLandsOnItsArcs(float t, float expected) => Assert.Equal(expected, Bounce.EaseOut(t), 0.000001f);

    /// <summary>
    /// Covers the overloads that take shape arguments: which values fall back to the plain curve,
    /// which ends stay fixed, and that other values really change the result.
    /// </summary>
    [Fact]
    public void ParameterisedFormsFollowTheirFallbacks()
    {
        // Ten samples from 0.05 to about 0.95, which keep clear of 0, 1 and the midpoint, where
        // special cases or branch changes would hide a difference in shape.
        for (var t = 0.05f; t < 1f; t += 0.1f)
        {
            // For ease-in, the arguments 0.5 and 0 must reproduce the plain curve, so neither may
            // be used literally; a third argument of 0 could not serve as a wavelength.
            Assert.Equal(Elastic.EaseIn(t), Elastic.EaseIn(t, 0.5f, 0f), 0.000001f);
            // The plain form must equal the one given the default overshoot. The table fits s =
            // 1.70158: with h = t - 1 = -0.5, 1 + h²((s + 1)h + s) = 1 + 0.25 × 0.35079 =
            // 1.0876975.
            Assert.Equal(Back.EaseOut(t), Back.EaseOut(t, Back.defaultOvershoot), 0.000001f);
            // The in-out comparison allows ten times more rounding difference than the two above.
            Assert.Equal(Back.EaseInOut(t), Back.EaseInOut(t, Back.defaultOvershoot), 0.00001f);
        }

        // In-out behaves differently from ease-in: passing 0 as the third argument does not lead
        // back to the plain curve. The next assertion shows what it does mean, namely 0.45, and
        // compares exactly because both calls should do the same arithmetic.
        Assert.NotEqual(Elastic.EaseInOut(0.3f), Elastic.EaseInOut(0.3f, 1f, 0f), 0.0001f);
        Assert.Equal(Elastic.EaseInOut(0.3f, 1f, 0.45f), Elastic.EaseInOut(0.3f, 1f, 0f));
        // Shape arguments must not move the ends. Even with 3 and 0.1, progress 1 gives exactly 1
        // and, for ease-in, progress 0 gives exactly 0.
        Assert.Equal(1f, Elastic.EaseOut(1f, 3f, 0.1f));
        Assert.Equal(0f, Elastic.EaseIn(0f, 3f, 0.1f));
        // Guards against an overload that ignores its arguments, which the fallback checks above
        // would not notice.
        Assert.NotEqual(Elastic.EaseOut(0.2f), Elastic.EaseOut(0.2f, 2f, 0.3f), 0.0001f);
    }

    /// <summary>
    /// Every interpolator here returns start + (end - start) × factor, so bounds of 10 and 20 turn
    /// a factor of 0.25 into 12.5.
    /// </summary>
    [Fact]
    public void InterpolatorsScaleTheEasing()
    {
        // The supplied function sees only normalised progress, and the wrapper adds the bounds:
        // 0.5² = 0.25, then 10 + 10 × 0.25 = 12.5.
        var custom = EasingCreator.CreateCustomEasing(t => t * t);
        Assert.Equal(12.5f, custom(10f, 20f, 0.5f));
        // GetPreset must agree with scaling the normalised curve by hand. Sine ease-in at 0.4 is 1
        // - cos(0.2π), about 0.19098, so both sides are near 11.9098.
        Assert.Equal(EasingCreator.GetPresetNormalized(MotionType.Sine, EasingType.EaseIn)(0.4f) * 10f + 10f, EasingCreator.GetPreset(MotionType.Sine, EasingType.EaseIn)(10f, 20f, 0.4f), 0.00001f);
        // Linear takes its arguments in another order: elapsed time, start, end, duration. 0.5 of
        // 2 is a quarter, giving 12.5. The third argument is the end value and not the change,
        // which would give 15.
        Assert.Equal(12.5f, EasingCreator.Linear(0.5f, 10f, 20f, 2f));
    }
}
