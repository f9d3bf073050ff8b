/*
 * Checks the settings that the master tables give an idol's Live2D model: offsets, lip-sync
 * values, mouth ratios, blinking, idle waits and clip names. Tests that read tables call Open
 * themselves, since some of them swap a table for a broken or ambiguous one first. The parameter
 * dictionaries at the end are asked without opening the sample tables. Rows are found by idol,
 * suit or motion path, and a missing row means a neutral value in some look-ups and an
 * InvalidDataException in others.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;
using Wendrel;

using static Tolvane.DM.Live2DDM;

namespace Game.Tests.Idol.Records;

/// <summary>The placement, lip-sync, mouth, blink, idle-wait and clip-swap settings the builder's tables give an idol's model.</summary>
public sealed class Live2DDMTests : ClientStateTest
{
    private const int CorrectedSuit = IdolSample.CorrectedSuitId;

    /// <summary>The idol with neither placement nor correction rows of its own.</summary>
    private const int UnplacedIdol = 11;

    private readonly IdolRecordTables _tables;

    public Live2DDMTests()
    {
        // Nothing is opened here, so that each test can choose its own replacement tables in a
        // single Open call.
        _tables = new IdolRecordTables(Db);
    }

    /// <summary>
    /// A null third value asks for the plain offset, false for a landscape screen and true for a
    /// portrait one. For idol 1 the plain row alone gives Y -0.2 and scale 1; the suit's correction
    /// adds 0.05 and 0.1, which gives -0.15 and 1.1. In portrait it adds -0.01, 0.03 and 0.05 to
    /// (0.25, -0.15, 0.81), which gives (0.24, -0.12, 0.86).
    /// </summary>
    public static TheoryData<int, int, bool?, OffsetTransform> Offsets => new()
    {
        // No idol row: the origin unscaled, whatever the suit's correction says.
        { UnplacedIdol, CorrectedSuit, null, new(0f, 0f, 1f) },
        { UnplacedIdol, CorrectedSuit, true, new(0f, 0f, 1f) },

        // The idol's row plus the suit's correction; without a correction row, the idol's row alone.
        { 1, CorrectedSuit, null, new(0f, -0.15f, 1.1f) },
        { 1, CorrectedSuit + 1, null, new(0f, -0.2f, 1f) },

        // On a screen the idol's screen columns take the correction's landscape or portrait columns.
        { 1, CorrectedSuit, false, new(0.26f, -0.13f, 0.76f) },
        { 1, CorrectedSuit, true, new(0.24f, -0.12f, 0.86f) },
        { 1, CorrectedSuit + 1, true, new(0.25f, -0.15f, 0.81f) },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void AnOffsetIsTheIdolsPlacementPlusTheSuitsCorrectionInTenThousandths(int idolId, int suitId, bool? vertical, OffsetTransform expected)
    {
        _tables.Open();

        var offset = vertical is { } isVertical ? GetUISceneOffsetTransform(idolId, suitId, isVertical) : GetOffsetTransform(idolId, suitId);

        // Sums of floats such as -0.2 + 0.05 need not equal the literal exactly, so the comparison
        // stops at five decimals.
        Assert.Equal(expected.X, offset.X, 5);
        Assert.Equal(expected.Y, offset.Y, 5);
        Assert.Equal(expected.Scale, offset.Scale, 5);
    }

    [Theory]
    [InlineData(IdolSample.AdjustedSuitId, new[] { 1.5f, 0.06f, 0.02f, 0.11f, 1f, 0.5f })]
    [InlineData(CorrectedSuit, new[] { 1.2f, 0.05f, 0.03f, 0.06f, 1f, 0.6f })]
    public void TheLipSyncIsTheIdolsValuesPlusTheSuitsCorrection(int suitId, float[] expected)
    {
        _tables.Open();

        var config = GetLipSyncConfig(1, suitId);

        // The order here is the order of the theory's arrays. Zip pairs by position and stops at
        // the shorter side, so a row has to give all six numbers for all six settings to be
        // checked.
        float[] values = [config.AmplitudeScale, config.Parameter.SilenceThreshold, config.Parameter.SamplingThreshold, config.Parameter.FullOpenAmplitudeLine, config.LipFullOpenBaseSize, config.LipHalfOpenBaseSize];
        Assert.All(expected.Zip(values), pair => Assert.Equal(pair.First, pair.Second, 5));
    }

    [Fact]
    public void AnIdolWithoutALipSyncRowFailsNamingTheTableAndTheIdol()
    {
        _tables.Open();

        Assert.Equal("m_idol_lip_sync has no row with idol_id 99.", Assert.Throws<InvalidDataException>(() => GetLipSyncConfig(99, CorrectedSuit)).Message);
    }

    [Fact]
    public void OnlyAFaceMotionLimitsTheMouthOrKeepsTheEyesOpen()
    {
        _tables.Open();
        var shout = new Motion(1, 0, 0, "motion/face_belrin_shout", false, false, MotionType.Face);
        var smile = new Motion(1, 0, 0, "motion/face_belrin_smile", false, false, MotionType.Face);

        Assert.Equal(("motion/face_belrin_shout", 1f), (GetMouthSizeRatioByMotion(shout).MotionPath, GetMouthSizeRatioByMotion(shout).Ratio));
        Assert.Equal(0.5f, GetMouthSizeRatioByMotion(smile).Ratio);
        Assert.Equal(1f, GetMouthSizeRatioByMotion(new Motion(1, 0, 0, "motion/face_belrin_none", false, false, MotionType.Face)).Ratio);
        Assert.True(IsBlinkDisabledMotion(shout));
        Assert.False(IsBlinkDisabledMotion(smile));
    }

    [Fact]
    public void ABodyMotionNeverReadsTheRatioOrBlinkTables()
    {
        // Neither table exists, so a face motion's look-up fails while a body motion's never runs.
        _tables.Open(new MasterTable("m_mouth_size_ratio", "CREATE TABLE unused_ratio (x INTEGER)", []), new MasterTable("m_motion_without_blink", "CREATE TABLE unused_blink (x INTEGER)", []));
        // The path is the one that keeps the eyes open as a face motion in the test above, so only
        // the type can explain the different answer.
        var body = new Motion(1, 0, 0, "motion/face_belrin_shout", false, false, MotionType.Body);

        Assert.Equal((body.Path, 1f), (GetMouthSizeRatioByMotion(body).MotionPath, GetMouthSizeRatioByMotion(body).Ratio));
        Assert.False(IsBlinkDisabledMotion(body));
        // Proves that the replaced blink table really breaks a look-up. Without this, the
        // assertions above could pass even if the body motion had read a table.
        Assert.ThrowsAny<Exception>(() => IsBlinkDisabledMotion(new Motion(1, 0, 0, body.Path, false, false, MotionType.Face)));
    }

    [Fact]
    public void TheIdleWaitTakesEveryWholeSecondFromTenToTwentyAndNoOther()
    {
        _tables.Open();
        // The fixed seed makes the 500 draws the same on every run, so the test cannot fail by
        // chance when one of the eleven values happens to be missing.
        UIRandom.InitState(68);

        var waits = Enumerable.Range(0, 500).Select(_ => GetNextIdleMototionWaitTime()).ToHashSet();

        // Range takes a start and a count, so 10 and 11 give 10 to 20 with both ends included. The
        // set has no order of its own and is sorted before it is compared.
        Assert.Equal(Enumerable.Range(10, 11).Select(second => (float)second), waits.Order());
    }

    [Fact]
    public void AClipSwapReplacesTheFileNameOnlyKeepingFoldersExtensionsAndPositions()
    {
        _tables.Open();
        // The first clip has the same name as its folder, so replacing text across the whole path
        // would change both. The second has no swap for this suit, and the third has neither
        // folder nor extension.
        string[] clips = ["motion/body_belrin_talk/body_belrin_talk.anim", "motion/face_belrin_smile", "body_belrin_talk"];

        var swapped = ReplaceAnimationClipFileName(clips, CorrectedSuit);

        Assert.Equal(["motion/body_belrin_talk/body_belrin_talk_skirt.anim", "motion/face_belrin_smile", "body_belrin_talk_skirt"], swapped);
        Assert.Equal("motion/body_belrin_talk/body_belrin_talk.anim", clips[0]);
        // A suit without swaps gets the very array it passed in, not a copy, so a caller cannot
        // count on owning the result. When something is swapped, the input array stays as it was.
        Assert.Same(clips, ReplaceAnimationClipFileName(clips, CorrectedSuit + 1));
    }

    [Fact]
    public void TwoSwapsOfOneFileFailNamingTheSuitAndTheFile()
    {
        // Both rows name the same suit and target file with different replacements. The look-up
        // refuses to choose between a and b.
        _tables.Open(new MasterTable("m_motion_animation_file_override", "CREATE TABLE m_motion_animation_file_override (suit_id, target_animation_file_name, replace_animation_file_name)",
            [[CorrectedSuit, "body_belrin_talk", "a"], [CorrectedSuit, "body_belrin_talk", "b"]]));

        var error = Assert.Throws<InvalidDataException>(() => ReplaceAnimationClipFileName(["body_belrin_talk"], CorrectedSuit));

        Assert.Contains($"suit {CorrectedSuit}", error.Message, StringComparison.Ordinal);
        Assert.Contains("file body_belrin_talk", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheWaitingLineAndResourceNameComeFromTheIdolRow()
    {
        _tables.Open();

        Assert.Equal("vm_belrin_wait", GetWaitingVoiceMotion(1).Id);
        // For an unknown idol the resource name is null, while the waiting line throws. Callers of
        // the first have to handle null.
        Assert.Equal(("belrin", null), (GetIdolResourceIdName(1), GetIdolResourceIdName(99)));
        Assert.Equal("m_idol has no row with id 99.", Assert.Throws<InvalidDataException>(() => GetWaitingVoiceMotion(99)).Message);
    }

    /// <summary>
    /// The same parameter can differ by idol: PARAM_EXP_01 fades for idol 1 and switches at once
    /// for idol 11.
    /// </summary>
    [Theory]
    [InlineData(1, "Parameter/PARAM_EXP_03", true)]
    [InlineData(1, "Parameter/PARAM_EXP_01", false)]
    [InlineData(2, "Parameter/PARAM_EXP_01", false)]
    [InlineData(11, "Parameter/PARAM_EXP_01", true)]
    [InlineData(12, "Parameter/PARAM_EXP_01", false)]
    public void OnlyTheListedParametersOfAnIdolSwitchWithoutFading(int idolId, string parameter, bool noFade) =>
        Assert.Equal(noFade, NoFadeParameterDictionary.IsNoFade(idolId, parameter));

    /// <summary>
    /// Clip and parameter have to match together; the second and third rows each change one of them
    /// and turn the answer to false.
    /// </summary>
    [Theory]
    [InlineData("mtn_any_eye_18", "Parameter/PARAM_EYE_BALL_Y", true)]
    [InlineData("mtn_any_eye_18", "Parameter/PARAM_EYE_L_OPEN", false)]
    [InlineData("mtn_any_eye_17", "Parameter/PARAM_EYE_BALL_Y", false)]
    public void OnlyTheListedParametersOfAClipAreAdded(string clip, string parameter, bool additive) =>
        Assert.Equal(additive, AdditiveMotionDictionary.IsAdditive(clip, parameter));
}
