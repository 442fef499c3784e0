-- The launcher screen asks for its texts once, through these two functions.

Localization = {}

function Localization.LoadLauncherStringTable()
    LauncherStringTable = {
        CheckVersion = "Looking for updates...",
        CheckVersionFailed = "The update server does not answer.",
        NoUpdateRequired = "Up to date",
        DownloadUseMobileData = "Download {0} over mobile data?",
        DownloadData = "{0} / {1} {2}/s",
        Replace = "Cleaning up {0} / {1}",
        Finish = "Update complete.",
        OK = "OK",
        Retry = "Retry",
        Quit = "Quit",
    }
end

function Localization.UnloadLauncherStringTable()
    LauncherStringTable = nil
end
