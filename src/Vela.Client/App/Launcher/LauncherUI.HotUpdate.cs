/*
 * Runs the update of one resource group and shows its course on the start-up screen. HotUpdate
 * stores the caller's callback and starts the group, whose messages then arrive in
 * OnHotUpdateMessage and go on to Show while the screen is alive. During a download,
 * OnDownloadData refreshes the bar and the speed from samples taken about once a second. The
 * callback runs when the update ends or turns out not to be needed.
 */
using VelaFramework;
using Message = VelaFramework.HotUpdateManager.Message;

namespace Vela.Client.App;

// Turns the messages of the hot update into progress, texts and questions.
public sealed partial class LauncherUI
{
    private const string UpdatedGroup = "Default";
    private const float SpeedSampleSeconds = 1;

    private ResourceGroup? m_Group;
    /// <summary>
    /// Outlives a failed check, so that a retry still reports to the same caller.
    /// </summary>
    private Action? m_OnHotUpdateFinish;
    private DownloadTask? m_DownloadTask;
    private long m_LastDownloadSize;
    private float m_LastDownloadTime;

    /// <summary>In bytes a second.</summary>
    private long m_DownloadSpeed;

    /// <summary>
    /// Null until HotUpdate has found the group.
    /// </summary>
    public HotUpdateManager? hotUpdateManager => m_Group?.hotUpdateManager;

    /// <summary>Brings the group "Default" up to date, and calls back when that is over or was not needed.</summary>
    public void HotUpdate(Action? onHotUpdateFinish)
    {
        // Stored before the start, because the update may be over at once and call back within the
        // next line.
        m_OnHotUpdateFinish = onHotUpdateFinish;
        HotUpdate();
    }

    public void HotUpdate()
    {
        m_Group = ResourceManager.GetGroup(UpdatedGroup)
            ?? throw new InvalidOperationException($"The resource group \"{UpdatedGroup}\" has not been added.");
        // False means that nothing was started, so the end is reported here instead of by a
        // message.
        if (!m_Group.HotUpdate(OnHotUpdateMessage))
        {
            OnHotUpdateFinish();
        }
    }

    public void OnHotUpdateFinish() => m_OnHotUpdateFinish?.Invoke();

    private void OnHotUpdateMessage(Message message)
    {
        // The update goes on when a script closes the screen early, and its end must still reach the script.
        if (IsAlive)
        {
            Show(message, hotUpdateManager!);
        }

        // A failed version check is not an end: the callback waits for the retry.
        if (message is Message.NoUpdateRequired or Message.Finish)
        {
            OnHotUpdateFinish();
        }
    }

    private void Show(Message message, HotUpdateManager update)
    {
        switch (message)
        {
            case Message.CheckVersion:
                SetProgress(0, GetString("CheckVersion"));
                break;
            case Message.CheckVersionFailed:
                // Picks the overload without parameters, which keeps the stored callback.
                AskOrQuit(GetString("CheckVersionFailed"), "Retry", HotUpdate);
                break;
            case Message.NoUpdateRequired:
                SetProgress(1, GetString("NoUpdateRequired"));
                break;
            case Message.DownloadStart:
                OnDownloadStart(update.downloadTask!);
                break;
            case Message.DownloadFinish:
                // From here on OnDownloadData ignores any late report.
                m_DownloadTask = null;
                break;
            case Message.ClearFile:
                SetProgress(update.clearProgress, FormatString("Replace", update.currentClearCount, update.totalClearCount));
                break;
            case Message.Finish:
                SetProgress(1, GetString("Finish"));
                break;
        }
    }

    private void AskOrQuit(string question, string answerKey, Action onAnswer) =>
        ShowMessageBox(question, GetString(answerKey), onAnswer, GetString("Quit"), ApplicationEx.Quit);

    private void OnDownloadStart(DownloadTask task)
    {
        m_DownloadTask = task;
        task.onDownload += OnDownloadData;
        TakeSpeedSample(task);
        // On mobile data the download stands still until the player agrees to the remaining size;
        // the other button quits.
        if (Application.Reachability == Reachability.Carrier)
        {
            task.isPaused = true;
            AskOrQuit(FormatString("DownloadUseMobileData", GetSizeString(task.totalSize - task.currentSize)), "OK", () =>
            {
                task.isPaused = false;
                // Samples anew, or the time spent on the question would count as download time and
                // push the first speed down.
                TakeSpeedSample(task);
            });
        }
    }

    private void OnDownloadData(int byteCount)
    {
        if (m_DownloadTask is not { currentSize: var done, totalSize: var total } task || !IsAlive)
        {
            return;
        }

        float seconds = Clock.Time - m_LastDownloadTime;
        // Between samples the last speed stays on show. For example, 3,145,728 bytes in 1.5
        // seconds give 2,097,152 a second, shown as 2.00MB.
        if (seconds >= SpeedSampleSeconds)
        {
            m_DownloadSpeed = (long)((done - m_LastDownloadSize) / seconds);
            TakeSpeedSample(task);
        }

        // The finished part takes the total's unit: 524,288 bytes of 10 MB read 0.50MB.
        string text = FormatString("DownloadData", GetSizeString(done, total), GetSizeString(total), GetSizeString(m_DownloadSpeed));
        // An empty download counts as complete, which avoids dividing zero by zero. The cast keeps
        // the fraction that integer division would lose.
        SetProgress(total == 0 ? 1 : (float)done / total, text);
    }

    private void TakeSpeedSample(DownloadTask task) => (m_LastDownloadSize, m_LastDownloadTime) = (task.currentSize, Clock.Time);
}
