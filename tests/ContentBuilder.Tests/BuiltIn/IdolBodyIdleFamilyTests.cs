/*
 * Builds a bundle from the body-idle family alone, loads the clip of each idol SoundDM names, and
 * parses the clip's name back into idol, motion and behaviour.
 */
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.Common;
using ContentBuilder.Idols;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.View.Live2D;

namespace ContentBuilder.Tests.BuiltIn;

/// <summary>The program's own body clips read back from the built-in bundle as the idol folder's motion list reads their names.</summary>
public sealed class IdolBodyIdleFamilyTests
{
    [Fact]
    public void EveryIdolHasABreathingBodyIdleWhoseNameTellsHerMotionAndBehaviour()
    {
        var bundle = AssetBundle.Open(BuiltInBundle.Build([new IdolBodyIdleFamily()]));
        try
        {
            foreach (var idolName in SoundDM.GetIdolNameList())
            {
                var path = DemoMotions.BodyIdlePath(idolName);
                var clip = bundle.LoadAsset<MotionClip>(path) ?? throw new InvalidDataException($"'{path}' holds no clip.");
                var motion = new DebugMoitonList.Motion(clip.Name);
                Assert.StartsWith(DebugMoitonList.BodyFolder + "/", clip.Name, StringComparison.Ordinal);
                // These values come from the clip's name alone, so a renamed clip fails here even
                // when its curves are intact.
                Assert.Equal((idolName, 1, 1), (motion.Idol, motion.MotionId, motion.BehaviourId));
                Assert.True(clip.IsLoop, path);
                // A clip without curves could still load and loop, yet would move nothing.
                Assert.True(clip.MotionCurveCount > 0, path);
            }
        }
        finally
        {
            // Runs even when an assertion throws, so a failure does not leave the bundle loaded.
            bundle.Unload(false);
        }
    }
}
