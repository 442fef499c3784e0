/*
 * Keeps shaders paired with keyword sets, and WarmUp hands each pair to its shader; adding a pair
 * clears IsWarmedUp until WarmUp runs again.
 */
namespace Vela.Engine.Graphics;

/// <summary>An asset that lists shader variants to compile ahead of their first use.</summary>
public sealed class ShaderVariantCollection : EngineObject
{
    private readonly List<(Shader Shader, string[] Keywords)> _variants = [];

    public IReadOnlyList<(Shader Shader, string[] Keywords)> Variants => _variants;

    public bool IsWarmedUp { get; private set; }

    public void Add(Shader shader, params string[] keywords)
    {
        _variants.Add((shader, [.. keywords]));
        IsWarmedUp = false;
    }

    public void WarmUp()
    {
        foreach ((Shader shader, string[] keywords) in _variants)
        {
            // An entry whose shader is no longer alive is passed over but stays in the list.
            if (shader.IsAlive)
            {
                shader.WarmUp(keywords);
            }
        }

        IsWarmedUp = true;
    }
}
