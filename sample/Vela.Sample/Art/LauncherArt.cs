namespace Vela.Sample.Art;

/// <summary>What the launcher screen needs of a game's content: its template and its texts.</summary>
public static class LauncherArt
{
    private const string Texts = """
        Localization = {}

        function Localization.LoadLauncherStringTable()
            LauncherStringTable = {
                CheckVersion = "Looking for updates...",
                CheckVersionFailed = "The update server cannot be reached.",
                Retry = "Retry",
                Quit = "Quit",
                OK = "OK",
                NoUpdateRequired = "Everything is up to date.",
                DownloadUseMobileData = "Download {0} over mobile data?",
                DownloadData = "{0} / {1} {2}/s",
                Replace = "Cleaning up {0} / {1}",
                Finish = "Update complete.",
            }
        end

        function Localization.UnloadLauncherStringTable()
            LauncherStringTable = nil
        end
        """;

    private const string Stretched = """{ "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] }""";

    private static string Template => $$"""
        {
          "components": {
            "UiRect": {{Stretched}},
            "UiImage": { "color": [0.05, 0.09, 0.16, 1] },
            "LauncherUI": {
              "ImageProgress": "/Track/Bar", "TextProgress": "/Status", "MessageBox": "/Box", "TextMessage": "/Box/Message",
              "ButtonOK": "/Box/OK", "TextOK": "/Box/OK/Text", "ButtonCancel": "/Box/Cancel", "TextCancel": "/Box/Cancel/Text"
            }
          },
          "children": [
            { "name": "Title", "components": { "UiRect": {{At(0, 220, 600, 120)}}, "UiText": {{Text(88, "Vela")}} } },
            { "name": "Track", "components": { "UiRect": {{At(0, -230, 880, 20)}}, "UiImage": { "color": [0.14, 0.2, 0.3, 1] } },
              "children": [{ "name": "Bar", "components": {
                "UiRect": {{Stretched}}, "UiImage": { "color": [1, 0.76, 0.3, 1], "mode": "Filled", "fillAmount": 0 } } }] },
            { "name": "Status", "components": { "UiRect": {{At(0, -275, 880, 40)}}, "UiText": {{Text(24)}} } },
            { "name": "Box", "components": { "UiRect": {{At(0, 0, 620, 260)}}, "UiImage": { "color": [0.14, 0.2, 0.3, 1] } },
              "children": [
                { "name": "Message", "components": { "UiRect": {{At(0, 45, 560, 130)}}, "UiText": {{Text(26)}} } },
                {{Button("OK", -130)}},
                {{Button("Cancel", 130)}}
              ] }
          ]
        }
        """;

    /// <param name="group">The group that the scripts start from.</param>
    public static void Write(ContentFolder group)
    {
        group.Write("UI/LauncherUI.prefab", Template);
        group.Write("Lua/Localization/Localization.lua", Texts);
    }

    private static string At(int x, int y, int width, int height) =>
        FormattableString.Invariant($$"""{ "anchoredPosition": [{{x}}, {{y}}], "sizeDelta": [{{width}}, {{height}}] }""");

    private static string Text(int size, string text = "") =>
        $$"""{ "text": "{{text}}", "fontSize": {{size}}, "alignment": "Center", "color": [1, 1, 1, 1], "isRaycastTarget": false }""";

    private static string Button(string name, int x) => $$"""
        { "name": "{{name}}",
          "components": { "UiRect": {{At(x, -70, 200, 60)}}, "UiImage": { "color": [0.27, 0.42, 0.62, 1] }, "UiButton": {} },
          "children": [{ "name": "Text", "components": { "UiRect": {{Stretched}}, "UiText": {{Text(26)}} } }] }
        """;
}
