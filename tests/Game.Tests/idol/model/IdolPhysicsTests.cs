/*
 * Tests the pendulum physics that swings hair parameters. The constructor parses a JSON document
 * into bodies and links them to parameters; OnFixedUpdate feeds the inputs in and steps the
 * bodies, and OnUpdate writes the outputs back to the parameters. Tests compose small documents
 * from the string helpers at the end and share one parameter array taken from the demo model. A
 * test that checks an output parameter has to call both updates, in that order.
 */
using Engine;
using Engine.CharacterModels;
using Game.Tests.Foundation;
using Tolvane.Cubism.Extends;

using static Game.Tests.Foundation.CrashReports;
using static Game.Tests.Idol.Model.IdolModelFixtures;

namespace Game.Tests.Idol.Model;

/// <summary>The hair pendulums: built from the document, fed from parameters, stepped on the fixed step and written back.</summary>
public sealed class IdolPhysicsTests : FoundationHostTest
{
    private readonly IdolParameter[] _parameters = IdolParameter.Create(CharacterModel.Create(Demo().Acquire()));

    /// <summary>
    /// A known step keeps the runs repeatable: 200 steps are 4 seconds of swinging.
    /// </summary>
    public IdolPhysicsTests() => Time.FixedDeltaTime = 0.02f;

    [Fact]
    public void AnEmptyListSwingsNothing()
    {
        var physics = new IdolPhysics("""{"type":"hair","physics_hair":[]}""", _parameters);
        physics.OnFixedUpdate(_parameters);
        physics.OnUpdate(_parameters);

        Assert.Empty(physics.Bodies);
        // With no bodies neither update may write to a parameter, so each one still holds its
        // default.
        Assert.All(_parameters, p => Assert.Equal(p.DefaultValue, p.Value));
    }

    [Fact]
    public void APendulumAtRestStaysStraightAndStill()
    {
        var physics = new IdolPhysics(Document(Hair(inputs: [Link("PARAM_ANGLE_X", "x", 0.1f, 1f)], outputs: [Link("PARAM_HAIR_FRONT", "angle", 1f, 1f)])), _parameters);

        for (var step = 0; step < 200; step++)
        {
            physics.OnFixedUpdate(_parameters);
        }

        physics.OnUpdate(_parameters);
        var hair = physics.Bodies[0];
        Assert.Equal(0f, hair.GetAngleP1ToP2Deg(), 4);
        Assert.Equal(0f, hair.GetAngleP1ToP2Deg_velocity(), 4);
        Assert.Equal(0f, Value("PARAM_HAIR_FRONT"), 4);
        // The second point rests one pendulum length, 0.3, along positive y from the first, and
        // that direction counts as angle 0.
        Assert.Equal(0.3f, hair.GetPhysicsPoint2().Y, 5);
    }

    /// <summary>
    /// The target is 30 × 0.2 = 6, and the field starts at 0. Weight 1 takes it all the way to 6;
    /// weight 0.5 goes half the distance, to 3. One step is enough to see it.
    /// </summary>
    [Theory]
    [InlineData("x", 1f, 6f)]
    [InlineData("x", 0.5f, 3f)]
    [InlineData("y", 1f, 6f)]
    [InlineData("angle", 0.5f, 3f)]
    public void AnInputMovesItsFieldByItsWeightTowardsTheScaledValue(string kind, float weight, float expected)
    {
        var physics = new IdolPhysics(Document(Hair(inputs: [Link("PARAM_ANGLE_X", kind, 0.2f, weight)])), _parameters);
        Set("PARAM_ANGLE_X", 30f);

        physics.OnFixedUpdate(_parameters);

        var hair = physics.Bodies[0];
        var field = kind switch
        {
            "x" => hair.GetPhysicsPoint1().X,
            "y" => hair.GetPhysicsPoint1().Y,
            _ => hair.GetGravityAngleDeg(),
        };
        Assert.Equal(expected, field, 4);
    }

    /// <summary>
    /// The inputs aim at 10 × 0.1 = 1 and 20 × 0.1 = 2. At full weight each replaces what was
    /// there, so ending at 1 means the list is applied from last to first.
    /// </summary>
    [Fact]
    public void TwoInputsOnOneFieldApplyTheFirstListedLast()
    {
        var physics = new IdolPhysics(Document(Hair(inputs: [Link("PARAM_ANGLE_X", "x", 0.1f, 1f), Link("PARAM_ANGLE_Z", "x", 0.1f, 1f)])), _parameters);
        Set("PARAM_ANGLE_X", 10f);
        Set("PARAM_ANGLE_Z", 20f);

        physics.OnFixedUpdate(_parameters);

        Assert.Equal(1f, physics.Bodies[0].GetPhysicsPoint1().X, 5);
    }

    [Fact]
    public void AnAngleSpeedOutputIsScaledAndWeightedAndTheFirstListedOutputWins()
    {
        // The speed output ends at 0.1 × 0.5 = 0.05 of the angular speed, since its parameter
        // starts at 0. Both outputs to "PARAM_HAIR_BACK" have full weight, with scales 1 and 3;
        // finding the plain angle there shows the first listed is written last.
        var physics = new IdolPhysics(Document(Hair(
            inputs: [Link("PARAM_ANGLE_X", "x", 0.01f, 1f)],
            outputs: [Link("PARAM_HAIR_SIDE", "angle_v", 0.1f, 0.5f), Link("PARAM_HAIR_BACK", "angle", 1f, 1f), Link("PARAM_HAIR_BACK", "angle", 3f, 1f)])), _parameters);
        Set("PARAM_ANGLE_X", 30f);

        for (var step = 0; step < 3; step++)
        {
            physics.OnFixedUpdate(_parameters);
        }

        physics.OnUpdate(_parameters);
        var hair = physics.Bodies[0];
        // Three steps leave the pendulum still moving. Without this check the next comparison
        // could pass with zero on both sides.
        Assert.NotEqual(0f, hair.GetAngleP1ToP2Deg_velocity());
        Assert.Equal(0.05f * hair.GetAngleP1ToP2Deg_velocity(), Value("PARAM_HAIR_SIDE"), 4);
        Assert.Equal(hair.GetAngleP1ToP2Deg(), Value("PARAM_HAIR_BACK"), 4);
    }

    [Fact]
    public void UnknownParametersAreDroppedSilentlyAndUnknownKindsReportedAndReplaced()
    {
        var reports = StartCrashReports();
        var physics = new IdolPhysics(Document(Hair(
            inputs: [Link("PARAM_NOWHERE", "x", 1f, 1f), Link("PARAM_ANGLE_X", "sideways", 0.1f, 1f)],
            outputs: [Link("PARAM_NOWHERE", "angle", 1f, 1f), Link("PARAM_HAIR_FRONT", "spin", 1f, 1f)])), _parameters);
        Set("PARAM_ANGLE_X", 10f);

        physics.OnFixedUpdate(_parameters);

        // The unknown kind "sideways" acts as "x": 10 × 0.1 = 1 reaches the first point.
        Assert.Equal(1f, physics.Bodies[0].GetPhysicsPoint1().X, 5);
        // There is one report for the bad input kind and one for the bad output kind, and none for
        // the links to "PARAM_NOWHERE".
        Assert.Equal(["Invalid value. PhysicsHair.Source", "Invalid value. PhysicsHair.Target"], CrashMessages(reports));
    }

    [Fact]
    public void AZeroLengthPendulumNeverLetsNaNIntoItsParameters()
    {
        // With length 0 both points can coincide, leaving no direction to take an angle from.
        // Flipping the input between 30 and −30 throws the first point from 3 to −3 and back on
        // each step.
        var physics = new IdolPhysics(Document(Hair(length: 0f, inputs: [Link("PARAM_ANGLE_X", "x", 0.1f, 1f)], outputs: [Link("PARAM_HAIR_FRONT", "angle", 1f, 1f), Link("PARAM_HAIR_SIDE", "angle_v", 1f, 1f)])), _parameters);

        for (var step = 0; step < 20; step++)
        {
            Set("PARAM_ANGLE_X", step % 2 == 0 ? 30f : -30f);
            physics.OnFixedUpdate(_parameters);
            physics.OnUpdate(_parameters);
        }

        Assert.True(float.IsFinite(Value("PARAM_HAIR_FRONT")));
        Assert.True(float.IsFinite(Value("PARAM_HAIR_SIDE")));
        Assert.True(float.IsFinite(physics.Bodies[0].GetPhysicsPoint2().X));
    }

    /// <summary>
    /// The cases are text that is not JSON, valid JSON without the list, and a field of the wrong
    /// type. In each the constructor reports instead of throwing and leaves an object that can
    /// still be stepped.
    /// </summary>
    [Theory]
    [InlineData("not json", "cannot be read")]
    [InlineData("""{"type":"hair"}""", "has no \"physics_hair\"")]
    [InlineData("""{"physics_hair":[{"setup":{"length":"long"}}]}""", "cannot be read")]
    public void ADocumentThatCannotBeReadIsReportedOnceAndSwingsNothing(string text, string fault)
    {
        var reports = StartCrashReports();

        var physics = new IdolPhysics(text, _parameters);
        physics.OnFixedUpdate(_parameters);

        Assert.Empty(physics.Bodies);
        Assert.Contains(fault, Assert.Single(CrashMessages(reports)), StringComparison.Ordinal);
    }

    /// <summary>
    /// In these raw strings double braces mark inserted values and single braces are literal JSON.
    /// </summary>
    private static string Document(params string[] hairs) => $$"""{"type":"hair","physics_hair":[{{string.Join(",", hairs)}}]}""";

    /// <summary>
    /// Inputs go under "src" and outputs under "targets"; leaving either out gives an empty list.
    /// </summary>
    private static string Hair(float length = 0.3f, string[]? inputs = null, string[]? outputs = null) =>
        $$"""{"comment":"hair","setup":{"length":{{length}},"regist":0.5,"mass":0.1},"src":[{{string.Join(",", inputs ?? [])}}],"targets":[{{string.Join(",", outputs ?? [])}}]}""";

    private static string Link(string id, string kind, float scale, float weight) => $$"""{"id":"{{id}}","ptype":"{{kind}}","scale":{{scale}},"weight":{{weight}}}""";

    /// <summary>
    /// An id the model lacks ends in a null reference here, so a mistyped name fails the test.
    /// </summary>
    private float Value(string id) => Array.Find(_parameters, p => p.Name == id)!.Value;

    private void Set(string id, float value) => Array.Find(_parameters, p => p.Name == id)!.Value = value;
}
