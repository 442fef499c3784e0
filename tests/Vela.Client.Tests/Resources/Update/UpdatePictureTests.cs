using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;
using static Vela.Sample.Scenes.InstancePoolScene;

namespace Vela.Client.Tests.Resources;

public sealed class UpdatePictureTests : PictureTest
{
    [Fact]
    public void A_crate_loaded_after_an_update_has_the_new_texture()
    {
        Color32 paint = new(20, 60, 220);
        var content = new TestContent(Folder);
        using var server = new UpdateServer(Folder, content);
        new InstancePoolScene().WriteContent(content.Group());
        server.PublishAndInstall();
        content.WritePicture(Planks, paint);
        server.Publish();
        DefaultPipeline.Activate();
        Props.Camera("Camera", new Vector3(0, 0, -7));
        TestContent.StartResourceSystem();
        ResourceManager.AddGroup(TestContent.DefaultGroup);

        SceneObject crate = ResourceManager.Instantiate(Template, PlaceOf(0), Quaternion.Identity)!;
        Step();
        AssertPixel(PlaceOf(0), Wood);
        crate.Destroy();

        bool finished = false;
        ResourceManager.HotUpdate(TestContent.DefaultGroup, message => finished = message == HotUpdateManager.Message.Finish);
        StepUntil(() => finished);
        ResourceManager.Instantiate(Template, PlaceOf(0), Quaternion.Identity);
        Step();

        AssertPixel(PlaceOf(0), paint);
    }
}
