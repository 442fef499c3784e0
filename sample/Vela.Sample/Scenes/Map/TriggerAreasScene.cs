/*
 * Rolls two balls back and forth past two areas and lets a Lua script react when one enters or
 * leaves. Build loads the script, then the template whose handlers name the script's functions,
 * then outlines the areas and registers the balls. Callbacks draw the outlines and place the balls
 * anew each frame. Both areas carry the tag Player, so the ball tagged Cat sets nothing off.
 */
using Vela.Client.App;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>Two trigger areas from a packed template, which report to a script, and two balls of which they heed one.</summary>
public sealed class TriggerAreasScene : SampleScene
{
    private const string Template = "areas.prefab";
    private const float Reach = 9f;
    private const float Speed = 3f;

    /// <summary>
    /// Points are x and z in the area's own space, before its scale and rotation: the gate's -1.5
    /// to 1.5 lies at -5.5 to -2.5 in the world. The yard's eight points leave a notch in one side,
    /// so its shape is not convex.
    /// </summary>
    private const string Areas = """
        {
          "children": [
            {
              "name": "Gate", "tag": "Player", "position": [-4, 0, 0],
              "components": {
                "SceneArea": { "points": [[-1.5, -2], [-1.5, 2], [1.5, 2], [1.5, -2]] },
                "SceneAreaActionLua": {
                  "onEnter": "Areas.enter", "onEnterArgs": "Enters the gate", "onLeave": "Areas.leave", "onLeaveArgs": "Leaves the gate"
                }
              }
            },
            {
              "name": "Yard", "tag": "Player", "position": [4, 0, 0], "rotation": [0, 75, 0], "scale": [2.5, 1, 2],
              "components": {
                "SceneArea": { "points": [[-1, -1], [-1, 1], [-0.4, 1], [-0.4, -0.3], [0.4, -0.3], [0.4, 1], [1, 1], [1, -1]] },
                "SceneAreaActionLua": {
                  "onEnter": "Areas.enter", "onEnterArgs": "Enters the yard", "onLeave": "Areas.leave", "onLeaveArgs": "Leaves the yard"
                }
              }
            }
          ]
        }
        """;

    /// <summary>
    /// Areas is global because the template refers to its functions as Areas.enter and Areas.leave;
    /// a new name must go into both texts.
    /// </summary>
    private const string Script = """
        local function report(color)
            return function(ball, text)
                ball:GetComponent(Vela.MeshRenderer).SharedMaterial.Color = color
                print(ball.Name .. ": " .. text)
            end
        end

        Areas = { enter = report(Vela.Color.Green), leave = report(Vela.Color.White) }
        """;

    public override string Name => "trigger-areas";

    public override string Help => "A script turns the large ball green inside an area, and logs it. The small one has another tag.";

    public override void WriteContent(ContentFolder content)
    {
        content.Write(Template, Areas);
        content.Write("Lua/areas.lua", Script);
    }

    public override void Build()
    {
        Props.Camera("Camera", new Vector3(0f, 11f, 0f)).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        LuaManager.Require("areas", reload: false);
        ResourceManager.Instantiate(Template);
        Array.ForEach(SceneObject.Find("areas")!.GetComponentsInChildren<SceneArea>(), Outline);
        Roll("Player", size: 0.8f, lane: 0f);
        Roll("Cat", size: 0.4f, lane: -1f);
    }

    private static void Outline(SceneArea area) => area.SceneObject.AddComponent<MonoCallback>().update = () =>
    {
        Vector3[] corners = Array.ConvertAll(area.points!, point => area.Transform.TransformPoint(new Vector3(point.X, 0f, point.Y)));
        for (int i = 0; i < corners.Length; i++)
        {
            // The remainder joins the last corner to the first: of four corners, 3 goes to 0.
            DebugLines.Draw(corners[i], corners[(i + 1) % corners.Length], Color.Yellow);
        }
    };

    private static void Roll(string tag, float size, float lane)
    {
        SceneObject ball = Props.Place(Shapes.Sphere(), Props.Paint(Color.White), new Vector3(-Reach, 0f, lane), new Vector3(size));
        ball.Name = ball.Tag = tag;
        // PingPong runs from 0 to 18 and back, so x goes from -9 to 9 in six seconds; at time 2 it
        // is -3, within the gate.
        ball.AddComponent<MonoCallback>().update = () =>
            ball.Transform.Position = new Vector3(Scalar.PingPong(Clock.Time * Speed, 2f * Reach) - Reach, 0f, lane);
        SceneArea.AddObject(ball.Transform);
    }
}
