/*
 * Plays digit sprites and generated textures through three kinds of animation component. Populate
 * cuts the digits from one loaded sheet and shares the array between two SpriteAnimation counters,
 * one on a UI image and one on a sprite renderer, and a FrameAnimator. A RawImageAnimation gets
 * two colour patterns instead.
 */
using Vela.Client.Sprites;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>The three components that swap whole pictures over time.</summary>
public sealed class FrameAnimatorScene : FlatScene
{
    public override string Name => "frame-animators";

    public override string Help =>
        "A UI image and a sprite count to 9 twice and stop, a third counts on, and a slide show plays once.";

    public override void WriteContent(ContentFolder content) =>
        DigitArt.Write(content, "digits.png", Palette.Gold, pixelsPerUnit: 0.5f);

    protected override void Populate()
    {
        var sheet = (EngineObject[])ResourceManager.LoadAllAssets("digits.png", typeof(Sprite)).res!;
        // The order of the sprites in the sheet decides which ten are kept, and so what the
        // counters show.
        Sprite[] digits = [.. sheet.Cast<Sprite>().Take(10)];
        Canvas canvas = Widgets.Canvas();
        // The canvas takes the scene's own 640 by 360, so that UI offsets and world positions are
        // given on the same scale.
        canvas.ReferenceSize = Size.ToVector();

        UiImage image = Widgets.Image(canvas.Transform, "On image");
        (image.UiRect.AnchoredPosition, image.Transform.LocalScale) = (new Vector2(-200, 0), new Vector3(2));
        CountTwice(image.SceneObject, digits);
        CountTwice(Place("On renderer", -100, 0).AddComponent<SpriteRenderer>().SceneObject, digits);

        FrameAnimator endless = Place("Endless", 0, 0).AddComponent<SpriteRenderer>().SceneObject.AddComponent<FrameAnimator>();
        (endless.Frames, endless.Framerate) = (digits, 4);

        UiRawImage screen = Widgets.RawImage(canvas.Transform, "Slides");
        screen.UiRect.AnchoredPosition = new Vector2(160, 0);
        screen.SetAlpha(0);
        Texture[] slides = [Props.Pattern(96, (u, v) => new Color(1, u, v)), Props.Pattern(96, (u, v) => new Color(u, v, 1))];
        screen.SceneObject.AddComponent<RawImageAnimation>().SetSprite(slides, rgbToAlpha: 1, alphaToRgb: 1);
    }

    /// <summary>
    /// The target must already carry its image or renderer, since just the animation is added here.
    /// The loop count and the sprites are set before StartFrame, so that playback begins with both
    /// in place.
    /// </summary>
    private static void CountTwice(SceneObject target, Sprite[] digits)
    {
        SpriteAnimation animation = target.AddComponent<SpriteAnimation>();
        animation.loop = 2;
        animation.SetSprite(digits, frameRate: 0.08f);
        animation.StartFrame();
    }
}
