/*
 * Builds a room corner from white cubes, with a box and a ball on its floor, so that shading can
 * come only from the occlusion term. The keys step through the occlusion types and show the term
 * by itself.
 */
using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>The corner of a white, unlit room, whose shape only ambient occlusion shows. The back wall is 30 units away.</summary>
public sealed class OcclusionScene : EffectScene
{
    public override string Name => "occlusion";

    public override string Help => "Creases darken, flat walls do not. O: none, hemisphere, horizon. V: the term alone.";

    protected override void Furnish(KeySwitches switches)
    {
        Profile.ssaoType = SSAOType.Hemisphere;
        Profile.ssaoSampleKernelCount = 24;
        Profile.ssaoSampleKernelRadius = 4;
        Profile.hbaoRadius = 6;

        Camera.Transform.Position = new Vector3(0, 9, -30);
        Camera.Transform.LookAt(new Vector3(0, 4, 0));
        // No surface is blue, so uncovered background stands out.
        Camera.BackgroundColor = Color.Blue;

        Material white = Props.Paint(Color.White);
        // The floor's top is at y = 0 and the back wall's front face at z = 0, so the surfaces
        // meet in clean creases.
        Props.Place(Shapes.Cube(), white, new Vector3(0, -0.5f, -15), new Vector3(80, 1, 32));
        Props.Place(Shapes.Cube(), white, new Vector3(0, 8, 0.5f), new Vector3(80, 16, 1));
        Props.Place(Shapes.Cube(), white, new Vector3(-14.5f, 8, -15), new Vector3(1, 16, 30));
        // Half its side is 2.5, so it rests on the floor, and turning about the vertical keeps it
        // there.
        Props.Place(Shapes.Cube(), white, new Vector3(13, 2.5f, -4), new Vector3(5)).Transform.Rotate(new Vector3(0, 30, 0));
        Props.Place(Shapes.Sphere(), white, new Vector3(5, 2, -10), new Vector3(4));

        switches
            .On(Key.O, "Occlusion", () => Profile.ssaoType = KeySwitches.Next(Profile.ssaoType))
            .On(Key.V, "Occlusion alone", () => Profile.ssaoOnlyShowAO ^= true);
    }
}
