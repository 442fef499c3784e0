using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>
/// The log, caught from every thread while the window is switched on: a paged list with filters by class, a collapse of
/// repeats, the selected message's stack trace, a save to a file, the log switches and the Lua to run.
/// </summary>
public sealed partial class DebugConsolePanel : DebugPanel
{
    public const int ONE_PAGE_COUNT = 100;

    /// <summary>Where a script's traceback begins inside its message.</summary>
    public const string STACK_TRACEBACK = "\nstack traceback:";

    /// <summary>The control name of the input.</summary>
    public const string INPUT_NAME = "DebugConsolePanel.Input";

    private const float ROW_HEIGHT = 30;
    private const float STACK_HEIGHT = 120;
    private const float SWITCH_COLUMN_WIDTH = 100;
    private const float COPY_WIDTH = 60;
    private const string SAVE_PREFIX = "Console_";
    private const string SAVE_STAMP = "yyyyMMdd_HHmmss";

    // The places of the three classes in the position lists.
    private const int INFO_CLASS = 0;
    private const int WARNING_CLASS = 1;
    private const int ERROR_CLASS = 2;

    private readonly DraggableScrollView m_LogScrollView = new();
    private readonly DraggableScrollView m_StackScrollView = new(new GuiSize(Height: STACK_HEIGHT));
    private readonly DraggableScrollView m_LogSwitchScrollView = new();

    // Arrival order. It is also the lock, which the GUI pass holds throughout and takes again when it clears or saves.
    private readonly List<Node> m_Nodes = [];

    // Kept as messages arrive, so that a page is found and counted without walking the list: the positions of each
    // class's messages, and each distinct message's first position and how often it came.
    private readonly List<int>[] m_ClassPositions = [[], [], []];
    private readonly Dictionary<Node, Repeats> m_Repeats = [];
    private readonly List<(Node node, int repeats)> m_PageEntries = [];

    private int m_Page;
    private bool m_Collapse = true;
    private bool m_InfoFilter;
    private bool m_WarningFilter;
    private bool m_ErrorFilter = true;
    private string m_Input = "";

    // The input before Return's press put in its line feeds, and the input with them.
    private (string typed, string withLineFeeds)? m_BeforeReturn;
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
            m_ClassPositions[ClassIndex(type)].Add(m_Nodes.Count);
            ref Repeats repeats = ref CollectionsMarshal.GetValueRefOrAddDefault(m_Repeats, node, out bool seen);
            repeats = seen ? repeats with { count = repeats.count + 1 } : new Repeats(m_Nodes.Count, 1);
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
            m_Repeats.Clear();
            Array.ForEach(m_ClassPositions, positions => positions.Clear());
            m_SelectNode = null;
            (m_InfoCount, m_WarningCount, m_ErrorCount) = (0, 0, 0);
        }
    }

    /// <summary>Writes the shown classes' messages, one a line, to a file in the dump folder, and has the platform show it.</summary>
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
            FileViewer.Open(path);
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The console could not be saved: {error.Message}");
            return null;
        }
    }

    /// <summary>The message's first two lines, coloured by its class.</summary>
    public static string GetLogString(Node node) => node.logString ??= MakeLogString(node);

    private static string MakeLogString(Node node)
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

    /// <summary>Where a distinct message came first, and how often it came.</summary>
    private readonly record struct Repeats(int first, int count);

    /// <summary>Runs the input as Lua and empties it.</summary>
    /// <exception cref="LuaException">The text does not compile, or raised an error; the input keeps it.</exception>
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

    /// <summary>The Lua typed to run.</summary>
    internal string input => m_Input;

    /// <summary>Chooses what the list shows, as the page's controls do.</summary>
    internal void Show(int page, bool collapse, bool info, bool warning, bool error) =>
        (m_Page, m_Collapse, m_InfoFilter, m_WarningFilter, m_ErrorFilter) = (page, collapse, info, warning, error);

    /// <summary>
    /// The entries of the page, with how often each stands in the whole list when collapsing. A repeat that collapse
    /// skips keeps its number, so a page may be short. Call it under the lock; the list is reused by the next call.
    /// </summary>
    internal List<(Node node, int repeats)> GetPageEntries()
    {
        m_PageEntries.Clear();
        int first = m_Page * ONE_PAGE_COUNT;
        int last = Math.Min(first + ONE_PAGE_COUNT, count);
        Span<int> cursors = stackalloc int[m_ClassPositions.Length];
        StartAtShownEntry(first, cursors);
        for (int number = first; number < last; number++)
        {
            int position = TakeNextShown(cursors);
            Node node = m_Nodes[position];
            if (!m_Collapse)
            {
                m_PageEntries.Add((node, 1));
            }
            else if (m_Repeats[node] is { first: var firstSeen, count: var repeats } && firstSeen == position)
            {
                m_PageEntries.Add((node, repeats));
            }
        }

        return m_PageEntries;
    }

    /// <summary>Sets each shown class's cursor at the first of its messages that comes at or after the shown entry.</summary>
    /// <param name="skipped">How many shown entries come before it.</param>
    private void StartAtShownEntry(int skipped, Span<int> cursors)
    {
        // The least position before which that many shown entries stand, found by halving.
        int low = 0;
        int high = m_Nodes.Count;
        while (low < high)
        {
            int middle = low + ((high - low) / 2);
            if (ShownBefore(middle) < skipped)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        for (int c = 0; c < cursors.Length; c++)
        {
            cursors[c] = LowerBound(m_ClassPositions[c], low);
        }
    }

    /// <summary>The position of the next shown entry, taken from the class whose next message came first.</summary>
    private int TakeNextShown(Span<int> cursors)
    {
        int chosen = -1;
        for (int c = 0; c < cursors.Length; c++)
        {
            if (IsShown(c) && cursors[c] < m_ClassPositions[c].Count
                && (chosen < 0 || m_ClassPositions[c][cursors[c]] < m_ClassPositions[chosen][cursors[chosen]]))
            {
                chosen = c;
            }
        }

        return m_ClassPositions[chosen][cursors[chosen]++];
    }

    /// <summary>How many shown entries stand before a position of the list.</summary>
    private int ShownBefore(int position)
    {
        int shown = 0;
        for (int c = 0; c < m_ClassPositions.Length; c++)
        {
            shown += IsShown(c) ? LowerBound(m_ClassPositions[c], position) : 0;
        }

        return shown;
    }

    private bool IsShown(int classIndex) => classIndex switch
    {
        INFO_CLASS => m_InfoFilter,
        WARNING_CLASS => m_WarningFilter,
        _ => m_ErrorFilter,
    };

    /// <summary>The index of the first position at or after <paramref name="position"/>.</summary>
    private static int LowerBound(List<int> positions, int position)
    {
        int found = positions.BinarySearch(position);
        return found < 0 ? ~found : found;
    }

    private static int ClassIndex(LogType type) => ClassOf(type) switch
    {
        LogType.Log => INFO_CLASS,
        LogType.Warning => WARNING_CLASS,
        _ => ERROR_CLASS,
    };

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

        // Both are worked out once: the console asks for them for every entry it draws, on every pass.
        private readonly int m_Hash =
            (int)type + StringComparer.Ordinal.GetHashCode(message) + StringComparer.Ordinal.GetHashCode(stackTrace);

        internal string? logString;

        public bool Equals(Node? other) =>
            other is not null
            && m_Hash == other.m_Hash
            && type == other.type
            && string.Equals(message, other.message, StringComparison.Ordinal)
            && string.Equals(stackTrace, other.stackTrace, StringComparison.Ordinal);

        public override bool Equals(object? obj) => Equals(obj as Node);

        public override int GetHashCode() => m_Hash;
    }
}
