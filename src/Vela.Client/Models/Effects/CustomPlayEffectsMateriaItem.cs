namespace Vela.Client.Models;

/// <summary>
/// One shader property that a <see cref="CustomPlayEffects"/> animates. <c>time</c> is the share of the current life
/// that has passed; <c>allTime</c> is the running time in lives, which passes 1 in the later lives of a looping effect.
/// </summary>
public class CustomPlayEffectsMateriaItem
{
    /// <summary>The shader property id, or -1 until it is resolved.</summary>
    public int key = -1;

    /// <summary>The shader property's name.</summary>
    [Stored] public string name = "";

    /// <summary>Kept with the template for the authoring tools; the player does not read it.</summary>
    [Stored] public bool appointInitValue;

    /// <summary>Only open items are animated.</summary>
    [Stored] public bool isOpen;

    /// <summary>The name that <see cref="key"/> stands for.</summary>
    protected virtual string PropertyName => name;

    public virtual void Start(PropertyBlock block)
    {
        ResolveKey();
    }

    public virtual void SetValue(PropertyBlock block, float time, float allTime)
    {
    }

    /// <summary>Looks the property id up once a name is set; an item without one keeps -1.</summary>
    internal void ResolveKey()
    {
        if (!string.IsNullOrEmpty(name))
        {
            key = CustomPlayEffects.PropertyId(PropertyName);
        }
    }
}
