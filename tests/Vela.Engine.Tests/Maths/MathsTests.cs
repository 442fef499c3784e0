/*
 * Pins down the conventions of the maths types: the handedness and order of rotations, the depth
 * range of projections, and how curves, colours and gradients treat input at or past their limits.
 * The tests work on plain values and need no running engine. Rotations are compared by what they
 * do to a vector, since different angles or quaternions can stand for the same turn.
 */
using CsCheck;

namespace Vela.Engine.Tests.Maths;

public class MathsTests
{
    /// <summary>
    /// Whole steps of 15 degrees make X land on the poles often, as 6 * 15 = 90, which random
    /// floats would hardly do.
    /// </summary>
    private static readonly Gen<Vector3> AnyAngles =
        Gen.Select(Gen.Int[-24, 24], Gen.Float[-360, 360], Gen.Float[-360, 360], (x, y, z) => new Vector3(x * 15f, y, z));

    [Fact]
    public void AxesAreLeftHandedAndEulerAnglesTurnAboutZThenXThenY()
    {
        Near.Equal(Vector3.UnitZ, Rotations.FromEuler(90, 0, 0).Rotate(Vector3.UnitY));
        Near.Equal(Vector3.UnitX, Rotations.FromEuler(0, 90, 0).Rotate(Vector3.UnitZ));
        // Z takes the X axis to Y, X takes that to Z, and Y takes that back to X. Turning in the
        // order Y, X, Z would give minus X.
        Near.Equal(Vector3.UnitX, Rotations.FromEuler(90, 90, 90).Rotate(Vector3.UnitX));
        Near.Equal(new Vector3(350, 270, 0), Rotations.FromEuler(-10, -90, 0).ToEuler());
    }

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotationAlsoAtThePoles() => AnyAngles.Sample(angles =>
    {
        Quaternion rotation = Rotations.FromEuler(angles);
        Vector3 read = rotation.ToEuler();
        // Angles read back lie from 0 up to but not including 360, so -10 comes back as 350.
        Assert.True(Vector3.GreaterThanOrEqualAll(read, Vector3.Zero) && Vector3.LessThanAll(read, new Vector3(360)));
        Near.Equal(rotation.Rotate(new Vector3(1, 2, 3)), Rotations.FromEuler(read).Rotate(new Vector3(1, 2, 3)), 0.01f);
    });

    /// <summary>
    /// The last two cases are the awkward ones: straight back is opposite to forward, so no single
    /// axis leads there, and straight down is parallel to the Y axis.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 0, -1)]
    [InlineData(0, -1, 0)]
    public void LookingAlongADirectionPointsForwardThere(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        Near.Equal(direction.Normalized(), Rotations.LookAlong(direction).Rotate(Vector3.UnitZ));
        Near.Equal(direction.Normalized(), Rotations.FromTo(Vector3.UnitZ, direction).Rotate(Vector3.UnitZ));
    }

    [Fact]
    public void ProjectionsTakeTheNearPlaneToMinusOneAndKeepRightOnTheRight()
    {
        Matrix4 view = Matrix4.View(new Vector3(0, 0, -10), Quaternion.Identity);
        Matrix4 perspective = Matrix4.Perspective(90, 2, 1, 100) * view;
        Matrix4 orthographic = Matrix4.Orthographic(-4, 4, -2, 2, 1, 100) * view;

        // The point is 1 ahead of the camera, on the near plane. With 90 degrees and an aspect of
        // 2 the view there reaches 2 sideways and 1 up, so this is its corner.
        Near.Equal(new Vector3(1, 1, -1), perspective.ProjectPoint(new Vector3(2, 1, -9)));
        Near.Equal(new Vector3(0, 0, 1), perspective.ProjectPoint(new Vector3(0, 0, 90)));
        Near.Equal(new Vector3(0.5f, -1, 1), orthographic.ProjectPoint(new Vector3(2, -2, 90)));
        // The view negates depth: with the camera at -10, z becomes -z - 10. Without the flip this
        // entry would be +10.
        Assert.Equal(-10, view[2, 3]);
    }

    /// <summary>
    /// The line rises by 2 a unit over times 0 to 2. Time 2.5 clamps to 2, loops to 0.5 or bounces
    /// back to 1.5, and -0.5 loops to 1.5.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 2.5f, 4f)]
    [InlineData(CurveWrap.Loop, 2.5f, 1f)]
    [InlineData(CurveWrap.PingPong, 2.5f, 3f)]
    [InlineData(CurveWrap.Loop, -0.5f, 3f)]
    public void ACurveWrapsOutsideItsKeys(CurveWrap wrap, float time, float expected)
    {
        Curve curve = Curve.Linear(0, 0, 2, 4);
        curve.WrapBefore = curve.WrapAfter = wrap;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void ACurveEasesBetweenFlatKeysAndStaysFiniteAtKeysOfEqualTime()
    {
        var curve = new Curve(new CurveKey(0, 5, 0, float.NaN), new CurveKey(0, 0, float.PositiveInfinity), new CurveKey(2, 8));
        // Before time 0 the first key's 5 holds, and at 0 the later of the two keys wins. A
        // quarter of the way to 8 the easing gives 3/16 - 2/64 = 0.15625, hence 1.25.
        Assert.Equal([5f, 0f, 1.25f, 4f, 8f], new[] { -1f, 0f, 0.5f, 1f, 3f }.Select(curve.Evaluate));
    }

    /// <summary>
    /// Short forms double each digit and a missing alpha reads as FF. A null stands for text that
    /// must be refused: a wrong length, no hash sign, or a space among the digits.
    /// </summary>
    [Theory]
    [InlineData("#f80", "#FF8800FF")]
    [InlineData("#f801", "#FF880011")]
    [InlineData("#12aB56", "#12AB56FF")]
    [InlineData("#12345678", "#12345678")]
    [InlineData("#12345", null)]
    [InlineData("123456", null)]
    [InlineData("#12 456", null)]
    public void ColoursAreReadFromHexadecimalText(string text, string? expected) =>
        Assert.Equal(expected, Color32.TryParse(text, out Color32 color) ? color.ToString() : null);

    [Fact]
    public void GradientsBlendBetweenKeysAndHoldBeyondThem()
    {
        // The keys are handed over out of order, so the gradient must sort them by time; 0.5 then
        // lies halfway between them.
        var gradient = new Gradient(new GradientKey(0.75f, Color.Blue), new GradientKey(0.25f, Color.Red));
        Assert.Equal([Color.Red, new Color(0.5f, 0, 0.5f), Color.Blue], new[] { 0f, 0.5f, 1f }.Select(gradient.Evaluate));
    }
}
