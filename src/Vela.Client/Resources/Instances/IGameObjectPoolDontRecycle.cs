namespace VelaFramework;

/// <summary>Marks a component whose instance cannot be used twice: a pool destroys it instead of parking it.</summary>
public interface IGameObjectPoolDontRecycle;
