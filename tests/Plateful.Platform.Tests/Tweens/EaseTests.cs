/*
 * Checks the easing curves of Eases.Evaluate against two data sets. Inner holds one hand-worked
 * point per curve, which pins the formula, while All feeds every Ease value to the test of the end
 * points. That second test also looks each value up in Inner, so an Ease added without a worked
 * point fails here.
 */
namespace Plateful.Platform.Tests;

public class EaseTests
{
    /// <summary>One value inside each curve, worked out from the curve's formula.</summary>
    public static TheoryData<Ease, float, float> Inner => new()
    {
        { Ease.Linear, 0.5f, 0.5f },
        { Ease.InSine, 0.5f, 0.2928932f },
        { Ease.OutSine, 0.5f, 0.7071068f },
        { Ease.InOutSine, 0.25f, 0.1464466f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.InOutBack, 0.25f, -0.0996818f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.InOutExpo, 0.25f, 0.015625f },
        { Ease.InBounce, 0.5f, 0.234375f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InElastic, 0.5f, -0.015625f },
        { Ease.OutElastic, 0.5f, 1.015625f },
    };

    public static TheoryData<Ease> All => new(Enum.GetValues<Ease>());

    /// <summary>
    /// In-out curves are sampled at 0.25 because a symmetric curve gives 0.5 at its middle whatever
    /// its formula; InOutQuad gives 2 * 0.25 * 0.25 = 0.125.
    /// </summary>
    [Theory]
    [MemberData(nameof(Inner))]
    public void Each_curve_has_its_formula_value_inside(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    [Theory]
    [MemberData(nameof(All))]
    public void Each_curve_starts_and_ends_exactly_and_joins_its_ends(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // Time outside 0 to 1 is held at the nearer end, even for curves that overshoot inside.
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
        // No jump at the ends: a wrong formula hidden behind the exact end points shows here.
        Assert.InRange(Eases.Evaluate(ease, 0.001f), -0.01f, 0.01f);
        Assert.InRange(Eases.Evaluate(ease, 0.999f), 0.99f, 1.01f);
        Assert.Contains(Inner, row => (Ease)row[0] == ease);
    }
}
