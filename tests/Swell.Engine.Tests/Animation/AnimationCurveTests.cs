/*
 * Pins how AnimationCurve evaluates and edits its keys. The theories feed times to curves from the
 * Linear and EaseInOut factories and to a hand-made three-key curve; the facts cover degenerate
 * curves and key changes. Each test builds its own curve, so nothing carries over between them.
 */
namespace Swell.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    private const float Tolerance = 1e-5f;

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(9f, 4f)]
    public void ALinearCurveIsAStraightLineHeldAtItsEnds(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(time), Tolerance);

    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void AnEaseInOutCurveIsASmoothStep(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), Tolerance);

    /// <summary>
    /// The keys are passed out of order, so the constructor has to sort them first. At 1.5 s the
    /// position in the first segment is 1.5 / 2 = 0.75, so the start tangent adds 0.046875 × 2 × 2
    /// = 0.1875 and the end value 0.84375 × 1, giving 1.03125.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.03125f)]
    [InlineData(3f, 1.625f)]
    public void SegmentsFollowTheHermiteFormulaWithEachKeysTangents(float time, float expected)
    {
        // Worked by hand: h10 and h11 scale the tangents by the segment's length (2 s, then 2 s).
        var curve = new AnimationCurve(
            new Keyframe(2f, 1f, 0f, 0.5f),
            new Keyframe(0f, 0f, 0f, 2f),
            new Keyframe(4f, 2f, 0f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    [Fact]
    public void EmptySingleConstantAndSteppedCurvesGiveTheirPlainValues()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(-5f));
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f), Tolerance);

        // An infinite out tangent holds the left key's value up to, but not at, the next key; NaN
        // gives the first key's value.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
        Assert.Equal(1f, step.Evaluate(float.NaN));
    }

    [Fact]
    public void KeysStayInTimeOrderAndTwoKeysCannotShareATime()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        // A time that is taken is refused with -1, and the old value 10 stays.
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        Assert.Equal(new[] { 0f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(10f, curve.Evaluate(1f));

        curve.RemoveKey(0);
        Assert.Equal(1, curve.Length);
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(1f, 2f)));
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear(1f, 0f, 1f, 1f));
    }

    [Fact]
    public void ATwoKeyCurveThatGainsOrLosesKeysIsEvaluatedOnItsNewSegments()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), Tolerance);

        curve.AddKey(0.5f, 2f);
        Assert.Equal(2f, curve.Evaluate(0.5f));
        // The old straight line would give 0.75 here, so a result above 1 shows that the new
        // segment is in use.
        Assert.True(curve.Evaluate(0.75f) > 1f, $"the segment after the new key gave {curve.Evaluate(0.75f)}");

        curve.RemoveKey(1);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), Tolerance);

        curve.Keys = [new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(4f, 1f)];
        Assert.Equal(1f, curve.Evaluate(2f), Tolerance);
    }
}
