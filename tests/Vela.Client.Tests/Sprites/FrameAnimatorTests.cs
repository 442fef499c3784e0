/*
 * Checks the components that play a series of pictures: SpriteAnimation, FrameAnimator and
 * RawImageAnimation. The constructor opens FrameAnimatorScene, whose objects the tests look up by
 * name. A test sets callbacks for the end, skips time and then compares the picture shown, the
 * number of calls and whether the component is still enabled. One test builds its own animators
 * from a script instead.
 */
using Vela.Client.Sprites;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Sprites;

public sealed class FrameAnimatorTests : FlatSceneTest
{
    public FrameAnimatorTests() => Open<FrameAnimatorScene>();

    [Fact]
    public void FlipBooksStopOnTheirLastFrameUnlessACallbackRestartsThem()
    {
        (int completions, int callbacks) = (0, 0);
        SpriteAnimation stopping = Find<SpriteAnimation>("On image");
        SpriteAnimation restarting = Find<SpriteAnimation>("On renderer");
        // Both flip books count into one number, so 2 means one end apiece. Only the second also
        // has callback set and is still enabled after its end, whereas the first switches itself
        // off on picture "9".
        stopping.OnComplete = restarting.OnComplete = () => completions++;
        restarting.callback = () => callbacks++;

        SkipSeconds(2.3);
        Assert.Equal(0, completions);
        SkipSeconds(3.5);

        Assert.Equal((2, 1, false, true), (completions, callbacks, stopping.Enabled, restarting.Enabled));
        Assert.Equal("9", stopping.GetComponent<UiImage>()!.Sprite!.Name);
        Assert.False(PixelsIn(-220, -25, 40, 50).All(IsBackdrop));
    }

    [Theory]
    [InlineData(true, "1", 2)]
    [InlineData(false, "2", 1)]
    public void TheCurveAnimatorReportsEachEndAndWrapsOrStops(bool loops, string lastShown, int expectedFinishes)
    {
        // Three frames remain, the last being "2". After 1.9 seconds a looping animator has
        // finished twice and is in its third pass at "1"; without looping it finishes once, rests
        // on "2" and disables itself. It advances although TimeScale is 0.
        FrameAnimator animator = Find<FrameAnimator>("Endless");
        (animator.Frames, animator.Loop, Clock.TimeScale) = (animator.Frames![..3], loops, 0);
        int finishes = 0;
        animator.FinishEvent += () => finishes++;

        SkipSeconds(1.9);

        Assert.Equal(lastShown, animator.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal((expectedFinishes, loops), (finishes, animator.Enabled));
    }

    [Fact]
    public void AScriptSetsUpEachAnimator()
    {
        // Arrays from C# are indexed from 0 in the script, while its own tables are accepted as a
        // series. The pcall must fail, because a load as EngineObject does not return an array of
        // sprites.
        LuaScript.Run("""
            local digits = Vela.ResourceManager.LoadAllAssets("digits.png", Vela.Sprite).res
            local function add(name, target, animator)
                local object = Vela.SceneObject(name)
                object:AddComponent(target)
                return object:AddComponent(animator)
            end
            Ended = {}

            local book = add("Book", Vela.SpriteRenderer, Vela.SpriteAnimation)
            book.loop, book.OnComplete = 1, function() Ended.book = true end
            book:SetSprite(digits, 0.25)
            assert(not pcall(book.SetSprite, book, Vela.ResourceManager.LoadAllAssets("digits.png", Vela.EngineObject).res, 1))

            local curved = add("Curved", Vela.SpriteRenderer, Vela.FrameAnimator)
            curved.Frames, curved.Loop = { digits[3], digits[4] }, false
            curved:add_FinishEvent(function() Ended.curved = true end)

            local show = add("Show", Vela.UiRawImage, Vela.RawImageAnimation)
            show.OnComplete = function() Ended.show = true end
            show:SetSprite({ digits[0].Texture }, 0.1, 0.1)
            """);
        SkipSeconds(1);

        Assert.Equal([true, true, true], LuaScript.Run("return Ended.book, Ended.curved, Ended.show"));
        // The curve animator was given digits[3] and digits[4] and does not loop, so it rests on
        // the second.
        Assert.Equal("4", Find<SpriteRenderer>("Curved").Sprite!.Name);
    }

    [Fact]
    public void ASlideShowFadesEachPictureInAndOutAndEndsOnceEvenForAShorterSecondSeries()
    {
        RawImageAnimation show = Find<RawImageAnimation>("Slides");
        UiRawImage screen = show.GetComponent<UiRawImage>()!;
        Texture seen = show.images![1]!;
        int completions = 0;
        show.OnComplete = () => completions++;

        // Looks at 0.93, 1.86, 2.79 and 3.72 seconds, just before the turning points of the fades:
        // a picture is first nearly opaque, then nearly gone, and the tolerance of 0.06 covers the
        // rest.
        foreach ((int picture, float alpha) in ((int, float)[])[(0, 1), (0, 0), (1, 1), (1, 0)])
        {
            SkipSeconds(0.93);
            Assert.Same(show.images![picture], screen.Texture);
            Assert.Equal(alpha, screen.Color.A, 0.06);
        }

        SkipSeconds(3);
        Assert.Equal(1, completions);

        // The component is disabled before it gets a new series, and SetSprite sets it going
        // again. One picture is fewer than the two already shown, and the end must still be
        // reported exactly once.
        show.Enabled = false;
        show.SetSprite([Texture.White], 1, 1);
        SkipSeconds(3);
        Assert.Equal(2, completions);

        // The index is never reset, and the ends did not move it: a longer series goes on with its third picture.
        show.Enabled = false;
        show.SetSprite([seen, seen, Texture.White, seen], 1, 1);
        SkipSeconds(0.5);
        Assert.Same(Texture.White, screen.Texture);
        // From the third picture on, two of the four are left, so the series is over 4.5 seconds
        // after its start.
        SkipSeconds(4);
        Assert.Equal(3, completions);
    }
}
