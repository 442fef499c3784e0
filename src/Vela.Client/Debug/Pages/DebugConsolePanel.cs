using System.Globalization;
using System.Text;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>
/// The log, caught from every thread while the window is switched on: a paged list with filters by class, a collapse of
/// repeats, the selected message's stack trace, a save to a file, the log switches and a line of Lua to run.
/// </summary>
public sealed partial class DebugConsolePanel : DebugPanel
{
    public const int ONE_PAGE_COUNT = 100;

    /// <summary>Where a script's traceback begins inside its message.</summary>
    public const string STACK_TRACEBACK = "\nstack traceback:";

    /// <summary>The control name of the input line.</summary>
    public const string INPUT_NAME = "DebugConsolePanel.Input";

    private const float ROW_HEIGHT = 30;
    private const float STACK_HEIGHT = 120;
    private const float SWITCH_COLUMN_WIDTH = 100;
    private const float COPY_WIDTH = 60;
    private const string SAVE_PREFIX = "Console_";
    private const string SAVE_STAMP = "yyyyMMdd_HHmmss";

    private readonly DraggableScrollView m_LogScrollView = new();
    private readonly DraggableScrollView m_StackScrollView = new(new GuiSize(Height: STACK_HEIGHT));
    private readonly DraggableScrollView m_LogSwitchScrollView = new();

    // Arrival order. It is also the lock, which the GUI pass holds throughout and takes again when it clears or saves.
    private readonly List<Node> m_Nodes = [];

    private int m_Page;
    private bool m_Collapse = true;
    private bool m_InfoFilter;
    private bool m_WarningFilter;
    private bool m_ErrorFilter = true;
    private string m_Input = "";
    private int m_InfoCount;
    private int m_WarningCount;
    private int m_ErrorCount;
    private Node? m_SelectNode;

    public int infoCount => Volatile.Read(ref m_InfoCount);

    public int warningCount => Volatile.Read(ref m_WarningCount);

    public int errorCount => Volatile.Read(ref m_ErrorCount);

    /// <summary>The entries that the filters let through, before collapsing.</summary>
    public int count =>
        (m_InfoFilter ? infoCount : 0) + (m_WarningFilter ? warningCount : 0) + (m_ErrorFilter ? errorCount : 0);

    public override void OnEnable() => Log.Written += OnLogWritten;

    public override void OnDisable() => Log.Written -= OnLogWritten;

    /// <summary>Takes one message, on whichever thread wrote it. A script's traceback in the message becomes its stack trace.</summary>
    public void OnLog(string condition, string stackTrace, LogType type)
    {
        int traceback = condition.IndexOf(STACK_TRACEBACK, StringComparison.Ordinal);
        var node = traceback < 0
            ? new Node(type, condition, stackTrace)
            : new Node(type, condition[..traceback], condition[(traceback + 1)..]);
        lock (m_Nodes)
        {
            m_Nodes.Add(node);
            ref int counter = ref CounterOf(type);
            counter++;
        }
    }

    public bool CheckLogType(Node node) => ClassOf(node.type) switch
    {
        LogType.Warning => m_WarningFilter,
        LogType.Log => m_InfoFilter,
        _ => m_ErrorFilter,
    };

    public void Clear()
    {
        lock (m_Nodes)
        {
            m_Nodes.Clear();
            m_SelectNode = null;
            (m_InfoCount, m_WarningCount, m_ErrorCount) = (0, 0, 0);
        }
    }

    /// <summary>Writes the shown classes' messages, one a line, to a file in the dump folder.</summary>
    /// <returns>The file's path, or null when it could not be written.</returns>
    public string? Save()
    {
        var text = new StringBuilder();
        lock (m_Nodes)
        {
            foreach (Node node in m_Nodes.Where(CheckLogType))
            {
                text.Append(node.message).Append('\n');
            }
        }

        try
        {
            string path = debugDir + SAVE_PREFIX + DateTime.Now.ToString(SAVE_STAMP, CultureInfo.InvariantCulture) + ".txt";
            File.WriteAllText(path, text.ToString(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            Log.Info($"The console was saved to {path}");
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The console could not be saved: {error.Message}");
            return null;
        }
    }

    /// <summary>The message's first two lines, coloured by its class.</summary>
    public static string GetLogString(Node node)
    {
        int first = node.message.IndexOf('\n', StringComparison.Ordinal);
        int second = first < 0 ? -1 : node.message.IndexOf('\n', first + 1);
        string shown = second < 0 ? node.message : node.message[..second];
        string format = ClassOf(node.type) switch
        {
            LogType.Warning => "<color=#FFFF00>{0}</color>",
            LogType.Log => "<color=#FFFFFF>{0}</color>",
            _ => "<color=#FF0000>{0}</color>",
        };
        return string.Format(CultureInfo.InvariantCulture, format, shown);
    }

    /// <summary>Whether an entry equal to <paramref name="node"/> stands among the first <paramref name="index"/>.</summary>
    public static bool Contains(List<Node> nodes, Node node, int index)
    {
        for (int i = 0; i < index; i++)
        {
            if (nodes[i].Equals(node))
            {
                return true;
            }
        }

        return false;
    }

    public static int Count(List<Node> nodes, Node node) => nodes.Count(other => other.Equals(node));

    /// <summary>Runs the input line as Lua and empties it.</summary>
    /// <exception cref="LuaException">The text does not compile, or raised an error; the line keeps it.</exception>
    public void Enter()
    {
        if (m_Input.Length > 0)
        {
            DebugToolUtil.LuaDoString(m_Input);
            m_Input = "";
        }
    }

    /// <summary>The page being shown, from 0.</summary>
    internal int page => m_Page;

    /// <summary>
    /// The entries of the page, with how often each stands in the whole list when collapsing. A repeat that collapse
    /// skips keeps its number, so a page may be short. Call it under the lock.
    /// </summary>
    internal IEnumerable<(Node node, int repeats)> GetPageEntries()
    {
        int first = m_Page * ONE_PAGE_COUNT;
        int last = Math.Min(first + ONE_PAGE_COUNT, count);
        int number = 0;
        for (int i = 0; i < m_Nodes.Count && number < last; i++)
        {
            Node node = m_Nodes[i];
            if (!CheckLogType(node) || ++number <= first || (m_Collapse && Contains(m_Nodes, node, i)))
            {
                continue;
            }

            yield return (node, m_Collapse ? Count(m_Nodes, node) : 1);
        }
    }

    /// <summary>The three classes: errors take in asserts and exceptions.</summary>
    private static LogType ClassOf(LogType type) => type is LogType.Warning or LogType.Log ? type : LogType.Error;

    private static LogType ToLogType(LogKind kind) => kind switch
    {
        LogKind.Information => LogType.Log,
        LogKind.Warning => LogType.Warning,
        LogKind.Error => LogType.Error,
        _ => LogType.Exception,
    };

    private void OnLogWritten(string message, string stackTrace, LogKind kind) => OnLog(message, stackTrace, ToLogType(kind));

    private ref int CounterOf(LogType type)
    {
        switch (ClassOf(type))
        {
            case LogType.Warning:
                return ref m_WarningCount;
            case LogType.Log:
                return ref m_InfoCount;
            default:
                return ref m_ErrorCount;
        }
    }

    /// <summary>One caught message.</summary>
    public sealed class Node(LogType type, string message, string stackTrace) : IEquatable<Node>
    {
        public readonly LogType type = type;
        public readonly string message = message;
        public readonly string stackTrace = stackTrace;

        public bool Equals(Node? other) =>
            other is not null
            && type == other.type
            && string.Equals(message, other.message, StringComparison.Ordinal)
            && string.Equals(stackTrace, other.stackTrace, StringComparison.Ordinal);

        public override bool Equals(object? obj) => Equals(obj as Node);

        public override int GetHashCode() =>
            (int)type + StringComparer.Ordinal.GetHashCode(message) + StringComparer.Ordinal.GetHashCode(stackTrace);
    }
}
