namespace VelaFramework;

public sealed partial class HotUpdateManager
{
    /// <summary>The stages of an update. The receiver reads the details from the manager.</summary>
    public enum Message
    {
        CheckVersion = 0,

        /// <summary>The update has ended without changing the version being played, and can be tried again.</summary>
        CheckVersionFailed = 1,

        /// <summary>The server's file list has been read.</summary>
        CheckVersionFinish = 2,

        /// <summary>The update has ended, and had nothing to download.</summary>
        NoUpdateRequired = 3,

        /// <summary><see cref="downloadTask"/> is set.</summary>
        DownloadStart = 4,
        DownloadFinish = 5,

        /// <summary><see cref="totalClearCount"/> is set.</summary>
        ClearStart = 6,

        /// <summary><see cref="currentClearCount"/> has risen.</summary>
        ClearFile = 7,
        ClearFinish = 8,

        /// <summary>The update has ended, and the group was restarted on the new files.</summary>
        Finish = 9,
    }
}
