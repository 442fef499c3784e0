/*
 * Runs a script that casts a ray onto a floor and walks a character over it, and checks the
 * position it returns.
 */
namespace Vela.Client.Tests.Models;

public sealed class WorldScriptingTests : EngineTest
{
    [Fact]
    public void A_script_casts_rays_and_walks_a_character()
    {
        // The floor's top is at y 1, so the ray from y 5 needs a length of 4 and misses when
        // limited to 3.
        const string Script = """
            local floor = Vela.SceneObject("Floor"):AddComponent(Vela.BoxCollider)
            floor.Size = Vela.Vector3(20, 2, 20)
            local down = Vela.Ray(Vela.Vector3(0, 5, 0), Vela.Vector3(0, -1, 0))
            local found, hit = Vela.PhysicsWorld.CastRay(down)
            assert(found and hit.Collider == floor and not Vela.PhysicsWorld.CastRay(down, 3))

            local motor = Vela.SceneObject("Walker"):AddComponent(Vela.CharacterMotor)
            motor.Transform.Position = hit.Point + hit.Normal
            assert(motor:Walk(Vela.Vector3(3, 0, 0)))
            return motor.Transform.Position
            """;
        Step();

        // The hit at y 1 plus the upward normal gives y 2, and one Walk covers 0.1, a thirtieth of
        // the 3 asked for.
        Near.Equal(new Vector3(0.1f, 2, 0), LuaScript.Get<Vector3>(Script));
    }
}
