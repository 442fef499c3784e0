using BenchmarkDotNet.Attributes;
using Vela.Client.Models;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame of 100 characters, each with 4 chains of 12 particles (11 bones and an end) and 4 colliders, running about
/// so that every chain swings: stepped by each chain on the main thread, or by the manager's jobs on all cores.
/// </summary>
public class SpringBoneBenchmarks
{
    private const int Characters = 100;
    private const int Chains = 4;
    private const int BonesPerChain = 11;
    private const float BoneLength = 0.08f;

    private SteppedEngine _engine = null!;
    private Transform[] _characters = [];
    private int _frame;

    /// <summary>Whether the manager steps the chains in parallel jobs.</summary>
    [Params(false, true)]
    public bool UseJob { get; set; }

    [GlobalSetup]
    public void BuildCharacters()
    {
        _engine = new SteppedEngine();
        SceneObject template = BuildTemplate();
        _characters = [.. Enumerable.Range(0, Characters).Select(i => template.Instantiate(new Vector3(i % 10 * 2, 0, i / 10 * 2), Quaternion.Identity).Transform)];
        foreach (Transform character in _characters)
        {
            Array.ForEach(character.SceneObject.GetComponents<Sway>(), sway => sway.useJob = UseJob);
        }

        for (int frame = 0; frame < 60; frame++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    /// <summary>Every character moves on a little, then a frame steps all 400 chains.</summary>
    [Benchmark]
    public Vector3 Frame()
    {
        float sway = 0.3f * MathF.Sin(_frame++ * 0.2f);
        foreach (Transform character in _characters)
        {
            character.Position = character.Position with { X = MathF.Round(character.Position.X) + sway };
        }

        _engine.Frame();
        return _characters[0].Find("Chain0/Bone0")!.Position;
    }

    /// <summary>Four chains hanging from the shoulders and hips, with a head, two shoulders and the ground to keep out of.</summary>
    private static SceneObject BuildTemplate()
    {
        SceneObject character = SceneObject.CreateTemplate("Character");
        var colliders = new List<SwayColliderBase?>();
        foreach ((Vector3 at, float radius, float height) in (ReadOnlySpan<(Vector3, float, float)>)
            [(new(0, 1.7f, 0), 0.15f, 0), (new(0.2f, 1.4f, 0), 0.08f, 0.4f), (new(-0.2f, 1.4f, 0), 0.08f, 0.4f)])
        {
            SwayCollider collider = new SceneObject("Collider", character.Transform) { Transform = { LocalPosition = at } }.AddComponent<SwayCollider>();
            (collider.m_Radius, collider.m_Height) = (radius, height);
            colliders.Add(collider);
        }

        SwayPlaneCollider ground = character.AddComponent<SwayPlaneCollider>();
        ground.m_Direction = SwayColliderBase.Direction.Y;
        colliders.Add(ground);

        for (int chain = 0; chain < Chains; chain++)
        {
            Transform bone = new SceneObject("Chain" + chain, character.Transform)
            {
                Transform = { LocalPosition = new Vector3((chain % 2 * 0.4f) - 0.2f, chain < 2 ? 1.5f : 1f, 0) },
            }.Transform;
            Transform top = bone;
            for (int i = 0; i < BonesPerChain; i++)
            {
                bone = new SceneObject("Bone" + i, bone) { Transform = { LocalPosition = new Vector3(0, i == 0 ? 0 : -BoneLength, 0.02f) } }.Transform;
            }

            Sway sway = character.AddComponent<Sway>();
            sway.m_Root = top.Find("Bone0");
            (sway.m_Damping, sway.m_Elasticity, sway.m_Stiffness, sway.m_Radius, sway.m_EndLength) = (0.1f, 0.05f, 0.2f, 0.03f, 1);
            sway.m_Colliders.AddRange(colliders);
        }

        return character;
    }
}
