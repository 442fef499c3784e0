namespace Vela.Desktop;

/// <summary>The machine lacks something the program needs. The message is one line that tells the user what to do.</summary>
public sealed class DesktopException(string message) : Exception(message);
