/*
 * Measures how well each anti-aliasing mode softens slanted black and white edges. The reference
 * is the share of each pixel that is white, counted from a picture drawn four times as wide and
 * high. Errors of the smoothed and the unsmoothed picture against it are compared as a ratio, over
 * the whole picture and for each bar. Further tests cover the quality setting's dependence on
 * earlier frames and the global SMAA switch.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class AntiAliasingTests : PipelineTest
{
    private const int Oversampling = 4;

    // The scene lays its bars out in two rows of five, one to a cell. Each must come closer, steep, level or diagonal.
    private const int BarCount = 10;
    /// <summary>
    /// Bar 7 is column 2 of the lower row: at a width of 320 its cell starts at x = 2 * 320 / 5 =
    /// 128, and its y runs from 0 because rows count upwards.
    /// </summary>
    private const int BarsInARow = 5;
    /// <summary>
    /// Looser than the limits for the whole picture, so one stubborn angle may improve less, but a
    /// bar that gains under a quarter fails even when the others make up for it.
    /// </summary>
    private const double WorstBarErrorLeft = 0.75;

    private readonly AntiAliasingScene _scene = new();

    public AntiAliasingTests() => _scene.Build();

    [Theory]
    [InlineData(AASetting.FXAA, AntialiasingQuality.Low, 0.7)]
    [InlineData(AASetting.FXAA3_HIGH, AntialiasingQuality.Low, 0.5)]
    [InlineData(AASetting.SMAA, AntialiasingQuality.Medium, 0.4)]
    [InlineData(AASetting.SMAA, AntialiasingQuality.High, 0.4)]
    public void EdgesComeCloserToTheirTrueCoverageAndFlatsStay(AASetting mode, AntialiasingQuality quality, double errorLeft)
    {
        // Smoothing must be off for both the reference and the hard picture, or the baseline would
        // already be softened. The zero shade count below confirms that it is.
        _scene.Profile.aaSetting = AASetting.Disabled;
        float[,] coverage = TrueCoverage();
        Picture hard = Draw();
        Assert.Equal(0, CountShades());

        (_scene.Profile.aaSetting, _scene.Profile.antialiasingQuality) = (mode, quality);
        Picture smooth = Draw();

        // A limit of 0.4 means that at least 60 % of the squared error has to go.
        Assert.InRange(SquaredError(smooth, coverage) / SquaredError(hard, coverage), 0, errorLeft);
        Assert.All(Enumerable.Range(0, BarCount), bar =>
            Assert.InRange(SquaredError(smooth, coverage, bar) / SquaredError(hard, coverage, bar), 0, WorstBarErrorLeft));
        AssertPixel(new Vector3(0, 1.6f, 0), Color.White);
        AssertPixel(Vector3.Zero, Color.Black, tolerance: 0);
    }

    [Fact]
    public void LowRunsAsHighUntilAnotherQualityHasBeenAskedFor()
    {
        Picture DrawAt(AntialiasingQuality quality)
        {
            _scene.Profile.antialiasingQuality = quality;
            return Draw();
        }

        Picture firstLow = DrawAt(AntialiasingQuality.Low);

        // The order of these draws is the test: Low matches High while no other quality has been
        // used, and the same Low setting draws differently once High has been.
        Assert.Equal(0, CountDifferences(firstLow, DrawAt(AntialiasingQuality.High)));
        Assert.NotEqual(0, CountDifferences(firstLow, DrawAt(AntialiasingQuality.Low)));
    }

    [Fact]
    public void TheQualitySwitchTurnsSmaaOffWithNothingInItsPlace()
    {
        Settings.QualityEnableSMAA = false;
        Step();

        Assert.Equal(0, CountShades());
    }

    /// <summary>The error in the cell of one bar; the first row of bars is the upper one.</summary>
    private static double SquaredError(Picture picture, float[,] coverage, int bar) =>
        (from x in Enumerable.Range(bar % BarsInARow * picture.Width / BarsInARow, picture.Width / BarsInARow)
         from y in Enumerable.Range(bar < BarsInARow ? picture.Height / 2 : 0, picture.Height / 2)
         select Math.Pow(Color.SrgbToLinear(picture[x, y].G / 255f) - coverage[x, y], 2)).Sum();

    /// <summary>
    /// Coverage is linear but pixels are sRGB, so green is decoded first: a half-covered pixel is
    /// stored as about 188, not 128, and decodes to about 0.5.
    /// </summary>
    private static double SquaredError(Picture picture, float[,] coverage) =>
        (from x in Enumerable.Range(0, picture.Width)
         from y in Enumerable.Range(0, picture.Height)
         select Math.Pow(Color.SrgbToLinear(picture[x, y].G / 255f) - coverage[x, y], 2)).Sum();

    /// <summary>How much of each pixel is white, counted in a larger picture.</summary>
    private float[,] TrueCoverage()
    {
        Int2 size = Screen.Size;
        Screen.Resize(size.X * Oversampling, size.Y * Oversampling);
        Picture large = Draw();
        // The old size has to return before the caller draws again, since later pictures are
        // compared with this array pixel by pixel.
        Screen.Resize(size.X, size.Y);

        var coverage = new float[size.X, size.Y];
        for (int y = 0; y < large.Height; y++)
        {
            for (int x = 0; x < large.Width; x++)
            {
                // Integer division gathers each 4 by 4 block into one pixel, and each white sample
                // adds 1/16: four white samples of sixteen give 0.25.
                coverage[x / Oversampling, y / Oversampling] += large[x, y].G > 128 ? 1f / (Oversampling * Oversampling) : 0;
            }
        }

        return coverage;
    }
}
