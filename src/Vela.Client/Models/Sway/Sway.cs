namespace Vela.Client.Models;

/// <summary>A spring-bone chain as placed on a model.</summary>
public sealed class Sway : SwayCore;
