namespace Vela.Engine.Scenes;

/// <summary>Adding the marked component first adds this other one, unless the scene object has it already.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresComponentAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
