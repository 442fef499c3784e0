namespace VelaFramework;

/// <summary>Holds an output path for the authors' grass tools. Nothing in the program reads it.</summary>
public sealed class TerrainGrass : Behaviour
{
    [Stored]
    public string outputPath = "";
}
