namespace Vela.Engine.Runtime;

/// <summary>
/// What the engine asks of the window it runs in. In the other direction the window calls <see cref="InputQueue"/>,
/// <see cref="Screen.Resize"/> and <see cref="Application"/>.
/// </summary>
public interface IWindow
{
    string ClipboardText { get; set; }

    bool HasMouse { get; }

    /// <summary>A locked cursor is hidden and stays put while the mouse goes on reporting movement.</summary>
    void SetCursorLocked(bool locked);

    void SetScreenMaySleep(bool maySleep);

    /// <summary>Asks for a drawing area of this many pixels; the window reports the size it takes.</summary>
    void SetSize(int width, int height, bool fullScreen);

    /// <summary>Asks the platform to show a file in the viewer that it opens such files with.</summary>
    /// <param name="path">A full path.</param>
    /// <returns>Whether the platform took the request.</returns>
    bool OpenFile(string path);
}
