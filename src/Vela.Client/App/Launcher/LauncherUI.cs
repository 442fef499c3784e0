/*
 * Shows the start-up progress and asks the player questions through a single shared screen. Open
 * creates the screen from its template or keeps the present one, and reading instance does the
 * same, so callers need no separate step. Both ShowMessageBox overloads end in ShowBox, which
 * stores the handler and lays out the buttons; a click closes the box and then runs the stored
 * handler. Texts come from LauncherStringTable.
 */
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.App;

/// <summary>The start-up screen: a progress bar with a line of text, and a message box with one or two buttons.</summary>
[LuaBound]
public sealed partial class LauncherUI : Behaviour
{
    private const string TemplatePath = "UI/LauncherUI.prefab";
    /// <summary>
    /// A float, so that sizes keep their fraction: 1536 bytes become 1.50KB.
    /// </summary>
    private const float BytesPerKilobyte = 1024;
    private const long BytesPerMegabyte = 0x100000;

    /// <summary>
    /// These references must be set before OnCreate, which already uses the buttons and the box.
    /// </summary>
    [Stored] public UiImage ImageProgress = null!;
    [Stored] public UiText TextProgress = null!;
    [Stored] public SceneObject MessageBox = null!;
    [Stored] public UiText TextMessage = null!;
    [Stored] public UiButton ButtonOK = null!;
    [Stored] public UiButton ButtonCancel = null!;
    [Stored] public UiText TextOK = null!;
    [Stored] public UiText TextCancel = null!;

    private static LauncherUI? m_Instance;

    private Action? m_OnOK;
    /// <summary>
    /// A box with one button leaves this as it was, which has no effect because its cancel button
    /// is hidden.
    /// </summary>
    private Action? m_OnCancel;

    // Where the template puts the buttons.
    private Vector2 m_PositionOK;
    private Vector2 m_PositionCancel;

    /// <summary>The screen, which is opened if need be.</summary>
    public static LauncherUI instance
    {
        get
        {
            Open();
            return m_Instance!;
        }
    }

    /// <summary>
    /// Without a Main the screen is created with no parent. If the template or its component is
    /// missing, this throws before m_Instance is assigned.
    /// </summary>
    public static void Open() => m_Instance = m_Instance.OrNull()
        ?? ResourceManager.Instantiate(TemplatePath, Main.instance.OrNull()?.uiRoot, worldPositionStays: false)
            ?.GetComponent<LauncherUI>()
        ?? throw new InvalidOperationException($"There is no template \"{TemplatePath}\" with a {nameof(LauncherUI)}.");

    /// <summary>
    /// Does nothing harmful when no screen is open. A running hot update goes on, and the next Open
    /// makes a new screen.
    /// </summary>
    public static void Close()
    {
        m_Instance.OrNull()?.SceneObject.Destroy();
        m_Instance = null;
    }

    public void SetProgress(float progress) => ImageProgress.FillAmount = progress;

    public void SetProgress(float progress, string text)
    {
        SetProgress(progress);
        TextProgress.Text = text;
    }

    /// <summary>Shows the box with one button, in the middle.</summary>
    public void ShowMessageBox(string message, string textOK, Action? onOK) =>
        ShowBox(message, textOK, onOK, canCancel: false);

    public void ShowMessageBox(string message, string textOK, Action? onOK, string textCancel, Action? onCancel)
    {
        (TextCancel.Text, m_OnCancel) = (textCancel, onCancel);
        ShowBox(message, textOK, onOK, canCancel: true);
    }

    public void CloseMessageBox() => MessageBox.IsActive = false;

    public void ButtonOKClick()
    {
        // Closed before the handler runs, because the handler may show another box, which closing
        // afterwards would hide.
        CloseMessageBox();
        m_OnOK?.Invoke();
    }

    public void ButtonCancelClick()
    {
        // The same order as for OK, for the same reason.
        CloseMessageBox();
        m_OnCancel?.Invoke();
    }

    public string GetString(string key) => LauncherStringTable.GetString(key);

    public string FormatString(string key, params object?[] args) => LauncherStringTable.FormatString(key, args);

    /// <summary>
    /// The size picks its own unit: 1,572,864 bytes become 1.50MB, while anything below 1,048,576
    /// is given in KB.
    /// </summary>
    public string GetSizeString(long size) => GetSizeString(size, size);

    /// <summary>A size in the unit that suits <paramref name="maxSize"/>, so that a part and its whole share one.</summary>
    public string GetSizeString(long size, long maxSize) => maxSize < BytesPerMegabyte
        ? FormattableString.Invariant($"{size / BytesPerKilobyte:0.00}KB")
        : FormattableString.Invariant($"{(float)size / BytesPerMegabyte:0.00}MB");

    protected override void OnCreate()
    {
        ButtonOK.Clicked.Add(ButtonOKClick);
        ButtonCancel.Clicked.Add(ButtonCancelClick);
        // Read before any box is shown, since ShowBox moves the OK button away from its place in
        // the template.
        m_PositionOK = RectOf(ButtonOK).AnchoredPosition;
        m_PositionCancel = RectOf(ButtonCancel).AnchoredPosition;
        SceneObject.IsActive = true;
        CloseMessageBox();
    }

    private static UiRect RectOf(UiButton button) => (UiRect)button.Transform;

    private void ShowBox(string message, string textOK, Action? onOK, bool canCancel)
    {
        (TextMessage.Text, TextOK.Text, m_OnOK) = (message, textOK, onOK);
        // Worked out from the stored positions, not the current one, so repeated boxes don't
        // drift. With the buttons at x = -100 and 100, a lone OK sits at 0.
        RectOf(ButtonOK).AnchoredPosition = canCancel ? m_PositionOK : (m_PositionOK + m_PositionCancel) / 2;
        ButtonCancel.SceneObject.IsActive = canCancel;
        // Activated last, when texts, handler and layout already belong to the new question.
        MessageBox.IsActive = true;
    }
}
