namespace VelaFramework;

/// <summary>Where the authoring tools write level-of-detail data, and what they make; it does nothing at run time.</summary>
public sealed class LODGenerator : Behaviour
{
    [Stored]
    public string outputPath = "";

    /// <summary>The transition distances of the levels to make, nearest first.</summary>
    [Stored]
    public float[] lods = [];
}
