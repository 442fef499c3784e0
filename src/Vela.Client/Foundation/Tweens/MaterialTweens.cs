namespace VelaFramework;

/// <summary>The base of the tweens that animate a material of their object's renderer.</summary>
public abstract class TweenRendererMaterial : TweenBase
{
    [Stored] public int index;

    /// <summary>When off, the shared material is animated, and with it every object that uses it.</summary>
    [Stored] public bool instantiate = true;

    /// <summary>The shader property, for the float and vector kinds.</summary>
    [Stored] public string property = "";

    public Material? GetMaterial() => instantiate ? SceneObject.GetMaterial(index) : SceneObject.GetSharedMaterial(index);
}

/// <summary>Changes the main colour.</summary>
public sealed class TweenRendererMaterialColor : TweenRendererMaterial
{
    [Stored] public Color endValue;

    protected override Tween? Do() => GetMaterial()?.TintTo(endValue, duration);
}

/// <summary>Changes the main colour, on top of other changes.</summary>
public sealed class TweenRendererMaterialBlendableColor : TweenRendererMaterial
{
    [Stored] public Color endValue;

    protected override Tween? Do() => GetMaterial()?.BlendTint(endValue, duration);
}

/// <summary>Changes the alpha of the main colour.</summary>
public sealed class TweenRendererMaterialFade : TweenRendererMaterial
{
    [Stored] public float endValue;

    protected override Tween? Do() => GetMaterial()?.FadeTo(endValue, duration);
}

/// <summary>Changes a float property.</summary>
public sealed class TweenRendererMaterialFloat : TweenRendererMaterial
{
    [Stored] public float endValue;

    protected override Tween? Do() => GetMaterial()?.FloatTo(property, endValue, duration);
}

/// <summary>Changes a vector property.</summary>
public sealed class TweenRendererMaterialVector : TweenRendererMaterial
{
    [Stored] public Vector4 endValue;

    protected override Tween? Do() => GetMaterial()?.VectorTo(property, endValue, duration);
}
