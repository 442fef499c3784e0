/*
 * Shows rich text, spaced gradient headings and a text that swaps its characters on demand. Fill
 * builds it all under Root: a chat line whose link clicks go to Status, three heading panels, and
 * a button that puts fresh ideographs into the small text below it. WriteContent stores the emoji
 * art through EmojiArt.
 */
using Vela.Client.Ui;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

public sealed class UiTextScene : UiScene
{
    private const string ChatLine =
        "<color=#7FD4FF><b>Mira:</b></color> 大家好 <#1^20> meet me at <a=harbour><uline=color=#FF0000>the old harbour by the "
        + "lighthouse</uline></a> at <s>midday</s> <i>dusk</i> <#1:3^20> and bring <size=22>ten</size> 金币。";

    private const int IdeographsPerFlood = 400;

    /// <summary>
    /// Kept between clicks, so each press continues where the last one stopped and brings 400
    /// characters not shown before.
    /// </summary>
    private int _nextIdeograph = '一';

    public override string Name => "ui-text";

    public override string Help => "Rich text and text effects. Click the link; the button makes the font repack.";

    public RichText Chat { get; private set; } = null!;

    public override void WriteContent(ContentFolder content) => EmojiArt.Write(content);

    protected override void Fill()
    {
        Chat = At(Widgets.Rect(Root, "Chat").SceneObject.AddComponent<RichText>(), 20, 30, 340, 110);
        Chat.Text = ChatLine;
        Chat.onHrefClick.Add(link => Status.Text = $"Clicked \"{link}\"");

        foreach ((int row, Placement alignment) in new[] { Placement.Left, Placement.Center, Placement.Right }.Index())
        {
            // Rows are 54 apart and panels 50 high, so the tops at 150, 204 and 258 leave gaps of
            // 4.
            AddHeading(alignment, 150 + (54 * row));
        }

        UiText flood = At(Widgets.Text(Root, "", 10), 390, 76, 230, 230);
        At(Widgets.Button(Root, "New characters", () => flood.Text = TakeIdeographs()), 390, 30, 230, 36);
    }

    private void AddHeading(Placement alignment, float y)
    {
        UiImage panel = At(Widgets.Image(Root), 20, y, 340, 50);
        panel.Color = Color.Black;
        UiText heading = Widgets.Text(panel.UiRect, $"<b>Gradient, spaced</b>\n{alignment}", 18);
        heading.UiRect.Stretch(6, 6);
        heading.Alignment = alignment;
        heading.SceneObject.AddComponent<TextSpacing>().Spacing = 5;
        TextGradient gradient = heading.SceneObject.AddComponent<TextGradient>();
        (gradient.topColor, gradient.bottomColor) = (Color.Yellow, Color.Red);
    }

    /// <summary>
    /// Concat runs the lazy Select just once, which moves the counter on by exactly 400 per call.
    /// </summary>
    private string TakeIdeographs() => string.Concat(Enumerable.Range(0, IdeographsPerFlood).Select(_ => (char)_nextIdeograph++));
}
