/*
 * Bakes the sample figure's clips and checks how the result is laid out. The constructor builds
 * the scene that the tests search by name, so the content has to be mounted before the scene is
 * built. One test compares the baked matrices with the texture that holds them as texels; the
 * other passes arguments that Bake must refuse.
 */
using Vela.Client.Models;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models.GpuAnimation;

public sealed class SkinningAnimationBakerTests : PipelineTest
{
    private const int Fps = 10;

    public SkinningAnimationBakerTests()
    {
        var scene = new SkinnedFigureScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
    }

    [Fact]
    public void Each_frame_s_bones_are_written_as_texel_rows_clip_after_clip()
    {
        SceneObject figure = SceneObject.Find("Figure")!;
        SkinningAnimationConfig config = SkinningAnimationBaker.Bake(figure, ["Bow", "Wave"], Fps);

        // Texels for one frame: each bone takes ANIMATOR_BONE_SIZE texels, one per matrix row.
        // Start indices count in texels, whereas matrix4x4s counts whole bones.
        int record = config.boneSize * GPUAnimatorController.ANIMATOR_BONE_SIZE;
        (SkinningAnimationConfig.AnimationCilpConfig bow, SkinningAnimationConfig.AnimationCilpConfig wave) =
            (config["Bow"]!, config["Wave"]!);
        int frames = bow.animFrameLength + wave.animFrameLength;
        Assert.Equal((0, bow.animFrameLength * record), (bow.startIndex, wave.startIndex));
        Assert.Equal(frames * config.boneSize, config.matrix4x4s.Length);

        Texture texture = config.animatorTexture!;
        int texels = frames * record;
        Assert.Equal(SkinningAnimationBaker.TextureWidth, texture.Width);
        // Rounds up, so a partly filled last row still counts: one texel more than a full row
        // needs a height of 2.
        Assert.Equal((texels + texture.Width - 1) / texture.Width, texture.Height);

        // The last bone of the last frame ends the records, on a row past the first.
        int bone = config.boneSize - 1;
        Matrix4 last = config.matrix4x4s[^1];
        for (int row = 0; row < GPUAnimatorController.ANIMATOR_BONE_SIZE; row++)
        {
            // Skips the bow's texels, the wave's earlier frames and the earlier bones, then picks
            // the matrix row. Remainder and quotient by the width turn that index into x and y.
            int texel = wave.startIndex + ((wave.animFrameLength - 1) * record) + (bone * GPUAnimatorController.ANIMATOR_BONE_SIZE) + row;
            Assert.Equal(last.GetRow(row), texture.GetPixel(texel % texture.Width, texel / texture.Width).ToVector());
        }

        // The figure was posed anew for each frame: the bow's last frame is not its first.
        int bowEnd = (bow.animFrameLength - 1) * config.boneSize;
        Assert.NotEqual(config.matrix4x4s[..config.boneSize], config.matrix4x4s[bowEnd..(bowEnd + config.boneSize)]);
        Assert.Equal(figure.GetComponentInChildren<SkinnedRenderer>()!.SharedMesh!.SubMeshCount, config.meshConfigs.Length);
    }

    [Theory]
    [InlineData("Figure", "Jump", Fps)]
    [InlineData("Figure", "Wave", 0)]
    [InlineData("Prop", "Wave", Fps)]
    public void A_missing_clip_no_frame_rate_or_an_object_without_a_player_is_refused(string name, string clip, int fps)
    {
        // A name the scene lacks gets a bare object, so the refusal comes from Bake and not from a
        // null figure.
        SceneObject figure = SceneObject.Find(name) ?? new SceneObject(name);
        Assert.ThrowsAny<ArgumentException>(() => SkinningAnimationBaker.Bake(figure, [clip], fps));
    }
}
