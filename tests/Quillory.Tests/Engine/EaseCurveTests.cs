/*
 * Checks the easing curves at single known points and then along their whole length.
 */
namespace Quillory.Tests;

public class EaseCurveTests
{
    /// <summary>
    /// The points are turning points or easy to work out: InQuad at 0.5 is 0.5 squared, 0.25.
    /// OutBounce touches 1 at 1 / 2.75 and dips to 0.75 at 1.5 / 2.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutExpo, 0.2f, 0.75f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.InOutBack, 0.4f, 0.0899f)]
    [InlineData(Ease.InOutBack, 0.8f, 1.0926f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutElastic, 0.1f, 2, 2)]
    [InlineData(Ease.InElastic, 0.9f, 0.5f, 2)]
    [InlineData(Ease.InOutElastic, 0.3f, 0.0239f)]
    [InlineData(Ease.InOutElastic, 0.7f, 0.9761f)]
    [InlineData(Ease.InOutElastic, 0.45f, 0.4698f, 2)]
    [InlineData(Ease.OutBounce, 1 / 2.75f, 1)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    [InlineData(Ease.OutBounce, 2.25f / 2.75f, 0.9375f)]
    public void CurvesHaveTheirUsualShape(Ease ease, float time, float expected, float amplitude = 1) =>
        Assert.Equal(expected, new EaseCurve(ease, Amplitude: amplitude).At(time), 0.001f);

    /// <summary>
    /// One amplitude lies below 1 and one above, as the curves that use it must reach both ends
    /// exactly either way.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.2f)]
    public void EveryCurveRunsFromZeroToOneWithoutAJump(float amplitude)
    {
        // A step is 1 / 5000 of the time, so a change under 0.01 allows slopes up to 50, enough
        // for the steepest curve but not for a break.
        const int Steps = 5000;
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var curve = new EaseCurve(ease, Amplitude: amplitude);
            Assert.Equal((0, 1), (curve.At(0), curve.At(1)));
            for (var i = 0f; i < Steps; i++)
                Assert.True(Math.Abs(curve.At((i + 1) / Steps) - curve.At(i / Steps)) < 0.01f, $"{ease} at {i}");
        }
    }
}
