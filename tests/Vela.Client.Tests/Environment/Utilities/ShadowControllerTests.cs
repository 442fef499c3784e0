/*
 * Checks how ShadowController adds a shadow material to its skinned meshes and removes it again.
 * Mesh builds a body with named materials, a test puts it into skinnedMeshes, and Names reads the
 * result back as text. Since names alone cannot tell two materials apart, identity is checked
 * separately where it matters.
 */
using Vela.Client.Scenery;

namespace Vela.Client.Tests.Scenery.Utilities;

public sealed class ShadowControllerTests : EngineTest
{
    private readonly ShadowController _controller = new SceneObject("Figure").AddComponent<ShadowController>();
    private readonly Material _shadow = Paint("Shadow");

    /// <summary>
    /// The columns are the materials at first, after adding and after removal. A mesh without
    /// materials keeps the shadow even after removal, one material gets it and loses it again, and
    /// two are left untouched.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "Shadow" }, new[] { "Shadow" })]
    [InlineData(new[] { "Skin" }, new[] { "Skin", "Shadow" }, new[] { "Skin" })]
    [InlineData(new[] { "Skin", "Cloth" }, new[] { "Skin", "Cloth" }, new[] { "Skin", "Cloth" })]
    public void TheShadowGoesOnlyOnMeshesWithAtMostOneMaterialAndOnlyTheShadowAddedComesOff(
        string[] materials, string[] withShadow, string[] afterRemoval)
    {
        SkinnedRenderer mesh = Mesh(materials);
        SkinnedRenderer gone = Mesh(["Skin"]);
        // Destroyed at once, so that the list holds a dead mesh, beside a null, when the
        // controller walks it.
        gone.SceneObject.DestroyNow();
        _controller.skinnedMeshes = [mesh, null, gone];

        _controller.AddShadow(_shadow);
        // Adding twice must not stack a second shadow.
        _controller.AddShadow(_shadow);
        Assert.Equal(withShadow, Names(mesh));
        if (materials.Length <= 1)
        {
            // The mesh must carry the given material itself, not a copy of the same name.
            Assert.Same(_shadow, mesh.SharedMaterials[^1]);
        }

        _controller.RemoveShadow();
        Assert.Equal(afterRemoval, Names(mesh));
        // A second removal finds nothing of its own to take and must not strip the mesh's last
        // material.
        _controller.RemoveShadow();
        Assert.Equal(afterRemoval, Names(mesh));
    }

    [Fact]
    public void AShadowThatTheMeshAlreadyHadIsNotTakenOff()
    {
        SkinnedRenderer mesh = Mesh(["Skin"]);
        // With two materials the mesh gets nothing added, so the removal has nothing to undo,
        // though the last material is the same shadow.
        mesh.SharedMaterials = [mesh.SharedMaterial, _shadow];
        _controller.skinnedMeshes = [mesh];

        _controller.AddShadow(_shadow);
        _controller.RemoveShadow();

        Assert.Equal(["Skin", "Shadow"], Names(mesh));
    }

    private static Material Paint(string name) => new(Shader.Require("Vela/Sprite")) { Name = name };

    private static string[] Names(SkinnedRenderer mesh) => [.. mesh.SharedMaterials.Select(material => material!.Name)];

    private SkinnedRenderer Mesh(string[] materials)
    {
        SkinnedRenderer mesh = new SceneObject("Body").AddComponent<SkinnedRenderer>();
        mesh.Transform.SetParent(_controller.Transform);
        mesh.SharedMaterials = [.. materials.Select(Paint)];
        return mesh;
    }
}
