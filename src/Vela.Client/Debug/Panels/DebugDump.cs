using System.Text;

namespace Vela.Client.DebugTools;

/// <summary>Writes a dump of a debug page under a name that no earlier dump holds.</summary>
internal static class DebugDump
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Dumps are stamped to the second, so two saved within one second would share a name and the later would replace the
    /// earlier. The first keeps the plain name; the later ones get "_2", "_3", ... before the extension.
    /// </summary>
    /// <param name="stem">The dump's path without its extension.</param>
    /// <param name="extension">With its dot.</param>
    /// <returns>The path that was written.</returns>
    public static string Write(string stem, string extension, string text)
    {
        for (int number = 1; ; number++)
        {
            string path = number == 1 ? stem + extension : $"{stem}_{number}{extension}";
            if (CreateNew(path) is { } file)
            {
                using (file)
                {
                    file.Write(Utf8.GetBytes(text));
                }

                return path;
            }
        }
    }

    /// <summary>Takes the name by making the file, so that no other save can take it in between.</summary>
    /// <returns>Null when a file of that name is there already.</returns>
    private static FileStream? CreateNew(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
