namespace Vela.Client.App;

/// <summary>Marks a static method that native code calls directly. It changes no behaviour.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NativeCallbackAttribute : Attribute;
