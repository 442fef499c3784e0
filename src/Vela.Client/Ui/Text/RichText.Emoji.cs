using System.Globalization;
using System.Text.RegularExpressions;
using VelaFramework;

namespace Vela.Client.Ui;

// Emoji: a child image over each quad placeholder.
public partial class RichText
{
    /// <summary>An animated emoji gets at most this many frames, whatever its tag claims.</summary>
    public const int MostEmojiFrames = 256;

    /// <summary>One text loads at most this many sprites; further emoji stay empty.</summary>
    public const int MostSpriteLoads = 4 * MostEmojiFrames;

    private const float SecondsPerEmojiFrame = 0.1f;

    // The frame numbers are whole numbers: "-2147483648" and one more frame.
    private const int LongestFrameName = 11;

    // Where an image's centre sits, as a share of its size, from the baseline at its placeholder's left edge.
    private static readonly Vector2 EmojiCenter = new(0.5f, 0.375f);

    /// <summary>The resource path of an emoji, with {0} for its name. When empty, the name is the path.</summary>
    [Stored]
    public string spritePathFormat = "Image/Emoji/{0}.png";

    private readonly List<UiImage> m_ImagesPool = [];
    private readonly List<int> m_ImagesVertexIndex = [];
    private readonly Dictionary<int, Sprite[]> m_ImageSprites = [];
    private readonly Dictionary<int, int> m_ImagesIndex = [];
    private readonly List<BaseRequest> m_SpriteRequests = [];

    // The sprites of the current text, kept for the next one: a chat log set anew for each line shows mostly the same.
    // They are shared with other texts, as a chat log of one text a line hands its emoji from text to text.
    private readonly Dictionary<string, EmojiUse> _spritesByName = [];
    private int _textNumber;
    private float fTime;

    /// <summary>Loads an emoji's sprite, and holds it for as long as the text shows it.</summary>
    public Sprite? GetSprite(string spriteName) => GetSprite(spriteName.AsSpan());

    /// <summary>The sprites that exist among <paramref name="frame"/> numbers counted from <paramref name="name"/>.</summary>
    public List<Sprite>? GetSpritesList(string name, int frame) => GetSpritesList(name.AsSpan(), frame);

    /// <summary>Lets go of every sprite that the text holds.</summary>
    public void ClearSprites()
    {
        foreach (EmojiUse use in _spritesByName.Values)
        {
            EmojiSprites.Release(use.Sprite);
        }

        m_SpriteRequests.Clear();
        _spritesByName.Clear();
    }

    public int NextIndex(int count, int idx) => idx + 1 < count ? idx + 1 : 0;

    protected override void OnFrame()
    {
        fTime += Clock.DeltaTime;
        if (fTime < SecondsPerEmojiFrame)
        {
            return;
        }

        fTime = 0;
        foreach ((int emoji, Sprite[] frames) in m_ImageSprites)
        {
            if (m_ImagesPool[emoji].IsAlive)
            {
                m_ImagesIndex[emoji] = NextIndex(frames.Length, m_ImagesIndex[emoji]);
                m_ImagesPool[emoji].Sprite = frames[m_ImagesIndex[emoji]];
            }
        }
    }

    private Sprite? GetSprite(ReadOnlySpan<char> spriteName)
    {
        var byName = _spritesByName.GetAlternateLookup<ReadOnlySpan<char>>();
        bool isHeld = byName.TryGetValue(spriteName, out EmojiUse use);
        if (isHeld && use.Text == _textNumber)
        {
            return use.Sprite.Sprite;
        }

        if (m_SpriteRequests.Count >= MostSpriteLoads)
        {
            return null;
        }

        EmojiSprite sprite = isHeld ? use.Sprite : EmojiSprites.Take(spritePathFormat ?? "", spriteName);
        _spritesByName[sprite.Name] = new EmojiUse(sprite, _textNumber);
        m_SpriteRequests.Add(sprite.Request);
        return sprite.Sprite;
    }

    private List<Sprite>? GetSpritesList(ReadOnlySpan<char> name, int frame)
    {
        if (frame <= 0 || !int.TryParse(name, CultureInfo.InvariantCulture, out int first))
        {
            return null;
        }

        List<Sprite> sprites = [];
        Span<char> frameName = stackalloc char[LongestFrameName];
        for (long i = 0; i < Math.Min(frame, MostEmojiFrames); i++)
        {
            (first + i).TryFormat(frameName, out int written, provider: CultureInfo.InvariantCulture);
            if (GetSprite(frameName[..written]) is { } sprite)
            {
                sprites.Add(sprite);
            }
        }

        return sprites;
    }

    /// <summary>Starts a text's use of sprites. Those that failed to load are tried again, as they may have arrived since.</summary>
    private void BeginSpriteUse()
    {
        _textNumber++;
        m_SpriteRequests.Clear();
        ReleaseSprites(textIsProcessed: false);
    }

    /// <summary>Lets go of the sprites that are missing, or once the text is processed, of those that it does not show.</summary>
    private void ReleaseSprites(bool textIsProcessed)
    {
        foreach ((string name, EmojiUse use) in _spritesByName)
        {
            if (textIsProcessed ? use.Text != _textNumber : use.Sprite.IsMissing)
            {
                EmojiSprites.Release(use.Sprite);
                _spritesByName.Remove(name);
            }
        }
    }

    private void UpdateQuadImage()
    {
        BeginSpriteUse();
        _shown.Clear();
        _shown.Append(RewriteMarkup(Text));
        _shownText = null;
        ForgetEmojis();
        ShowEmojis(_shown.Span);
        HideSpareImages();
        ReleaseSprites(textIsProcessed: true);
    }

    /// <summary>Drops what the last text's emoji were, and the images that have been destroyed since.</summary>
    private void ForgetEmojis()
    {
        m_ImagesVertexIndex.Clear();
        m_ImageSprites.Clear();
        m_ImagesIndex.Clear();
        m_ImagesPool.RemoveAll(image => !image.IsAlive);
    }

    /// <summary>Finds the quad of each placeholder in the shown text, and shows its picture there.</summary>
    private void ShowEmojis(ReadOnlySpan<char> shown)
    {
        Regex.ValueMatchEnumerator filter = s_VertexFilter.EnumerateMatches(shown);
        bool hasFilter = filter.MoveNext();
        int charactersWithoutGlyph = 0;
        foreach (ValueMatch quad in s_Regex.EnumerateMatches(shown))
        {
            for (; hasFilter && filter.Current.Index < quad.Index; hasFilter = filter.MoveNext())
            {
                charactersWithoutGlyph += filter.Current.Length;
            }

            // The earlier placeholders were filtered out as tags, yet each has a quad.
            int emoji = m_ImagesVertexIndex.Count;
            m_ImagesVertexIndex.Add(((quad.Index - charactersWithoutGlyph + emoji) * UiMesh.VerticesPerQuad) + BottomLeft);
            ShowEmoji(emoji, shown.Slice(quad.Index, quad.Length));
        }
    }

    /// <summary>Shrinks to nothing the images that this text has no emoji for; they stay for a later text.</summary>
    private void HideSpareImages()
    {
        for (int i = m_ImagesVertexIndex.Count; i < m_ImagesPool.Count; i++)
        {
            m_ImagesPool[i].UiRect.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Shows the picture of a placeholder, "&lt;quad name=NAME size=SIZE width=WIDTH /&gt;".</summary>
    private void ShowEmoji(int emoji, ReadOnlySpan<char> placeholder)
    {
        ReadOnlySpan<char> parts = placeholder["<quad name=".Length..^" />".Length];
        int nameEnd = parts.IndexOf(' ');
        ReadOnlySpan<char> name = parts[..nameEnd];
        parts = parts[(nameEnd + " size=".Length)..];
        int sizeEnd = parts.IndexOf(' ');
        float size = TryParseNumber(parts[..sizeEnd], out float written) ? written : FontSize;
        float ratio = TryParseNumber(parts[(sizeEnd + " width=".Length)..], out written) ? written : 1;

        // "NAME:FRAMES", where anything after a second ":" is left out.
        int colon = name.IndexOf(':');
        ReadOnlySpan<char> spriteName = colon < 0 ? name : name[..colon];
        ReadOnlySpan<char> frames = colon < 0 ? [] : name[(colon + 1)..];
        frames = frames.IndexOf(':') is >= 0 and int end ? frames[..end] : frames;
        int frameCount = colon >= 0 && int.TryParse(frames, CultureInfo.InvariantCulture, out int count) ? count : 1;

        UiImage image = GetImage(emoji);
        image.Sprite = frameCount > 1 ? StartAnimation(emoji, spriteName, frameCount) : GetSprite(spriteName);

        // An image without a sprite would draw a white box.
        image.Enabled = image.Sprite is not null;
        image.UiRect.SizeDelta = TextLayout.GetQuadSize(size, ratio);
        image.UiRect.LocalScale = spriteName.Length > 0 ? Vector3.One : Vector3.Zero;
    }

    private Sprite? StartAnimation(int emoji, ReadOnlySpan<char> firstName, int frameCount)
    {
        if (GetSpritesList(firstName, frameCount) is not { Count: > 0 } frames)
        {
            return null;
        }

        m_ImageSprites[emoji] = [.. frames];
        m_ImagesIndex[emoji] = 0;
        return frames[0];
    }

    private UiImage GetImage(int emoji)
    {
        if (m_ImagesPool.Count == 0)
        {
            // A copy of a rich text arrives with the images of its original.
            m_ImagesPool.AddRange(SceneObject.GetComponentsInChildren<UiImage>(includeInactive: true));
        }

        if (emoji == m_ImagesPool.Count)
        {
            UiImage image = Widgets.Image(UiRect, "Image");
            image.IsRaycastTarget = false;
            image.SceneObject.AddComponent<LayoutItem>().IgnoresLayout = true;
            m_ImagesPool.Add(image);
        }

        return m_ImagesPool[emoji];
    }

    private void PlaceEmoji(Span<UiVertex> vertices)
    {
        for (int emoji = 0; emoji < m_ImagesVertexIndex.Count; emoji++)
        {
            int vertex = m_ImagesVertexIndex[emoji];
            if (vertex < BottomLeft || vertex >= vertices.Length || !m_ImagesPool[emoji].IsAlive)
            {
                continue;
            }

            UiRect image = m_ImagesPool[emoji].UiRect;
            image.LocalPosition = new Vector3(vertices[vertex].Position + (image.SizeDelta * EmojiCenter), 0);

            // The placeholder shrinks to its top-left corner.
            Span<UiVertex> quad = vertices.Slice(vertex - BottomLeft, UiMesh.VerticesPerQuad);
            quad[TopRight..].Fill(quad[BottomLeft] with { Position = quad[TopLeft].Position });
        }
    }
}

/// <summary>A sprite that a text shows, and the number of the text that last showed it.</summary>
internal record struct EmojiUse(EmojiSprite Sprite, int Text);
