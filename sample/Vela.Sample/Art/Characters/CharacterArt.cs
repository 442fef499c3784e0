using System.Text.Json;
using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>What a character's sheets show.</summary>
[Flags]
public enum CharacterLayers
{
    Body = 1,
    Weapon = 2,
    Shadow = 4,
    All = Body | Weapon | Shadow,
}

/// <summary>
/// The frame sheets of the 2D characters: one for each action, with a row for each direction from up (0) clockwise to
/// down (4). The other three directions are mirror images. Frames are named "run_3_0", and their pivot is between the feet.
/// </summary>
public static class CharacterArt
{
    public const int FrameWidth = 112;
    public const int FrameHeight = 128;

    /// <summary>Just above the painted figure's hair, in pixels from between its feet: where its name goes.</summary>
    public const int NameHeight = 84;

    private const int FeetAboveBottom = 26;
    private const int Directions = 5;

    private static readonly (string Name, int Frames, Func<float, Stance> StanceAt)[] Actions =
        [("stand", 6, Stance.Standing), ("run", 8, Stance.Running), ("attack", 8, Stance.Attacking)];

    private static readonly Outfit[] Outfits =
    [
        new(Palette.Blue, Palette.Wood.Darker()),
        new(Palette.Red, Palette.Ink.Lighter(0.1f)),
        new(Palette.Plum, Palette.Cream.Darker(0.1f)),
        new(Palette.Gold.Darker(0.1f), Palette.Red.Darker()),
        new(Palette.Leaf.Darker(), Palette.Gold),
        new(Palette.Cream.Darker(0.05f), Palette.Plum.Darker(0.3f)),
    ];

    /// <summary>How many different looks there are. Ids beyond that repeat them.</summary>
    public static int LookCount => Outfits.Length;

    /// <summary>Writes "2dScene/Model/ID/stand.png", "run.png" and "attack.png". Ids begin at 1.</summary>
    public static void Write(ContentFolder content, int id, CharacterLayers layers = CharacterLayers.All)
    {
        foreach ((string action, int frames, Func<float, Stance> stanceAt) in Actions)
        {
            string path = $"2dScene/Model/{id}/{action}.png";
            (int Direction, int Frame)[] cells = [.. Enumerable.Range(0, Directions * frames).Select(i => (i / frames, i % frames))];
            content.Paint(path, frames * FrameWidth, Directions * FrameHeight, canvas =>
            {
                foreach ((int direction, int frame) in cells)
                {
                    var puppet = new Puppet(Outfits[(id - 1) % LookCount], stanceAt((float)frame / frames), direction);
                    canvas.At((frame + 0.5f) * FrameWidth, (direction + 1) * FrameHeight - FeetAboveBottom, () => puppet.Paint(canvas, layers));
                }
            });
            content.Write(path + ".json", JsonSerializer.Serialize(new
            {
                pivot = new[] { 0.5f, (float)FeetAboveBottom / FrameHeight },
                sprites = cells.Select(cell => new
                {
                    name = $"{action}_{cell.Direction}_{cell.Frame}",
                    rect = new[] { cell.Frame * FrameWidth, (Directions - 1 - cell.Direction) * FrameHeight, FrameWidth, FrameHeight },
                }),
            }));
        }
    }
}

internal sealed record Outfit(SKColor Tunic, SKColor Hair);
