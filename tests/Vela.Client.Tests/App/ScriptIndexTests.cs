/*
 * Passes bad positions, counts and ids from Lua to engine calls and checks that the error text
 * names the offending value. LuaScript.ErrorOf runs a script that is expected to fail and returns
 * its message, and extra arguments reach the script as "...". Where a call could have changed
 * something before failing, the tests also check that nothing was added.
 */
namespace Vela.Client.Tests.App;

/// <summary>Positions and counts that a script gives out of range, which must be named as given.</summary>
public sealed class ScriptIndexTests : EngineTest
{
    /// <summary>
    /// With two children the valid positions are 0 and 1. The last row does not fit 32 bits and
    /// wraps, 2147483648 becoming -2147483648, so the message shows the wrapped number.
    /// </summary>
    [Theory]
    [InlineData(-1, "index ('-1') must be a non-negative value")]
    [InlineData(2, "index ('2') must be less than '2'")]
    [InlineData(2147483648, "index ('-2147483648') must be a non-negative value")]
    public void A_child_past_either_end_is_named(long index, string message) => Assert.Contains(
        message,
        LuaScript.ErrorOf("""
            local parent = Vela.SceneObject("Parent").Transform
            Vela.SceneObject("First", parent)
            Vela.SceneObject("Second", parent)
            return parent:GetChild(...)
            """, index),
        StringComparison.Ordinal);

    /// <summary>
    /// "path" has 4 characters, so a start of 5 is past the end, while 4 would still be allowed.
    /// From start 1 only 3 characters remain, which is why a count of 4 is refused.
    /// </summary>
    [Theory]
    [InlineData("Add('path', 5)", "index ('5') must be less than or equal to '4'")]
    [InlineData("Add('path', -1)", "index ('-1') must be a non-negative value")]
    [InlineData("Add('path', 1, 4)", "count ('4') must be less than or equal to '3'")]
    [InlineData("Add('path', 0, -2)", "count ('-2') must be a non-negative value")]
    [InlineData("Get(Vela.StringPool.count + 1)", "id (")]
    public void A_slice_or_id_past_the_pool_is_named(string call, string message)
    {
        // Read before the call, so that the comparison at the end shows the refused slice or id
        // left the pool as it was.
        int count = VelaFramework.StringPool.count;

        Assert.Contains(message, LuaScript.ErrorOf($"return Vela.StringPool.{call}"), StringComparison.Ordinal);
        Assert.Equal(count, VelaFramework.StringPool.count);
    }

    [Fact]
    public void A_negative_number_of_frames_is_named() => Assert.Contains(
        "len ('-1') must be a non-negative value",
        LuaScript.ErrorOf("Vela.SceneObject('Flag'):AddComponent(Vela.SpriteAnimation):CreateNewSprites(-1)"),
        StringComparison.Ordinal);

    /// <summary>
    /// The two rows lie on either side of the valid number. The script catches the failure with
    /// pcall, checks that the mesh is still empty, and raises the problem again so that ErrorOf can
    /// return it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_quad_of_other_than_four_corners_is_named_and_adds_nothing(int corners) => Assert.Contains(
        $"A quad has 4 corners, and {corners} were given. (Parameter 'corners')",
        LuaScript.ErrorOf("""
            local mesh, corners = Vela.UiMesh(), {}
            for i = 1, ... do corners[i] = Vela.UiVertex(Vela.Vector2(i, 0), Vela.Color32(1, 2, 3, 4), Vela.Vector2(0, 0)) end
            local ok, problem = pcall(mesh.AddQuad, mesh, corners)
            assert(mesh.VertexCount == 0 and mesh.QuadCount == 0)
            error(problem)
            """, corners),
        StringComparison.Ordinal);
}
