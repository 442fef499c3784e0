/*
 * Checks a node that wraps a scene object under an optional parent, from C# and from a Lua script.
 * The first test follows one node from creation through turning to destruction, and the second
 * sends a position through the script and back.
 */
using Vela.Client.Models;

namespace Vela.Client.Tests.Models;

public sealed class GameObjectNodeTests : EngineTest
{
    [Fact]
    public void A_node_starts_on_its_parent_and_turns_without_losing_its_pitch()
    {
        Transform parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(3, 1, -2);
        // The parent is turned by 30 degrees so that world and local yaw differ: if angleY were
        // local, the node would end at 120 and not at 90.
        parent.EulerAngles = new Vector3(0, 30, 0);
        var node = new GameObjectNode(parent, "Node");
        Near.Equal(parent.Position, node.position);
        Assert.Equal((parent, "Node"), (node.transform!.Parent, node.gameObject!.Name));

        node.transform.EulerAngles = new Vector3(10, 0, 0);
        node.angleY = 90;
        Near.Equal(new Vector3(10, 90, 0), node.transform.EulerAngles, 0.01f);
        Assert.Equal(90, node.angleY, 0.01f);

        node.Destroy();
        // The null checks follow a step, which lets the destruction take effect.
        Step();
        Assert.Null(node.gameObject);
        Assert.Null(node.transform);
    }

    [Fact]
    public void A_script_places_a_node_and_reads_it_back()
    {
        // The digits of the result hold the coordinates: 1 + 20 + 300 = 321, so swapped axes would
        // give another number.
        const string Script = """
            local node = Vela.GameObjectNode(nil, "Marker")
            node:SetPosition(1, 2, 3)
            local x, y, z = node:GetPosition()
            return x + y * 10 + z * 100
            """;

        Assert.Equal(321f, LuaScript.Get<float>(Script), 0.001f);
        Near.Equal(new Vector3(1, 2, 3), SceneObject.Find("Marker")!.Transform.Position);
    }
}
