namespace Vela.Client.App;

/// <summary>A developer's test of tints through a property block, and of switching shader keywords off.</summary>
public sealed class Test1006 : Behaviour
{
    [Stored] public Color color = Color.White;

    private Renderer Target => GetComponent<Renderer>() ?? throw new InvalidOperationException($"\"{Name}\" has no renderer.");

    /// <summary>Disables a keyword on the renderer's own material and on its shared one.</summary>
    public void Test(string keyword)
    {
        Target.SharedMaterial?.SetKeyword(keyword, false);
        Target.Material?.SetKeyword(keyword, false);
    }

    /// <summary>Disables every keyword that a material has.</summary>
    public void Test2(Material material) => Array.ForEach(material.Keywords, Test);

    protected override void OnFirstFrame()
    {
        var block = new PropertyBlock();
        Target.GetPropertyBlock(block);
        block.SetColor("_TintColor", color);
        Target.SetPropertyBlock(block);
    }
}
