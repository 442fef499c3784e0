namespace Vela.Engine.Graphics;

/// <summary>A shader's text is malformed or does not compile.</summary>
public sealed class ShaderException(string message) : FormatException(message);
