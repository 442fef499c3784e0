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
    private readonly Dictionary<string, Sprite?> _spritesByName = [];
    private float fTime;

    /// <summary>Loads an emoji's sprite, and holds it until the text is next processed.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        if (_spritesByName.TryGetValue(spriteName, out Sprite? sprite) || m_SpriteRequests.Count >= MostSpriteLoads)
        {
            return sprite;
        }

        string path = string.IsNullOrEmpty(spritePathFormat)
            ? spriteName
            : string.Format(CultureInfo.InvariantCulture, spritePathFormat, spriteName);
        AssetRequest request = ResourceManager.LoadAsset(path, typeof(Sprite), -1);
        m_SpriteRequests.Add(request);
        return _spritesByName[spriteName] = request.asset as Sprite;
    }

    /// <summary>The sprites that exist among <paramref name="frame"/> numbers counted from <paramref name="name"/>.</summary>
    public List<Sprite>? GetSpritesList(string name, int frame)
    {
        if (frame <= 0 || !int.TryParse(name, CultureInfo.InvariantCulture, out int first))
        {
            return null;
        }

        List<Sprite> sprites = [];
        for (long i = 0; i < Math.Min(frame, MostEmojiFrames); i++)
        {
            if (GetSprite((first + i).ToString(CultureInfo.InvariantCulture)) is { } sprite)
            {
                sprites.Add(sprite);
            }
        }

        return sprites;
    }

    public void ClearSprites()
    {
        foreach (BaseRequest request in m_SpriteRequests)
        {
            request.Dispose();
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

    private void UpdateQuadImage()
    {
        ClearSprites();
        m_OutputText = GetOutputText(Text);
        m_ImagesVertexIndex.Clear();
        m_ImageSprites.Clear();
        m_ImagesIndex.Clear();
        m_ImagesPool.RemoveAll(image => !image.IsAlive);

        Regex.ValueMatchEnumerator filter = s_VertexFilter.EnumerateMatches(m_OutputText);
        bool hasFilter = filter.MoveNext();
        int charactersWithoutGlyph = 0;
        for (Match quad = s_Regex.Match(m_OutputText); quad.Success; quad = quad.NextMatch())
        {
            for (; hasFilter && filter.Current.Index < quad.Index; hasFilter = filter.MoveNext())
            {
                charactersWithoutGlyph += filter.Current.Length;
            }

            // The earlier placeholders were filtered out as tags, yet each has a quad.
            int emoji = m_ImagesVertexIndex.Count;
            m_ImagesVertexIndex.Add(((quad.Index - charactersWithoutGlyph + emoji) * UiMesh.VerticesPerQuad) + BottomLeft);
            ShowEmoji(emoji, quad);
        }

        for (int i = m_ImagesVertexIndex.Count; i < m_ImagesPool.Count; i++)
        {
            m_ImagesPool[i].UiRect.LocalScale = Vector3.Zero;
        }
    }

    private void ShowEmoji(int emoji, Match quad)
    {
        string[] parts = quad.Groups[1].Value.Split(':');
        string spriteName = parts[0];
        int frameCount = parts.Length > 1 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int count) ? count : 1;
        float size = TryParseNumber(quad.Groups[2].ValueSpan, out float written) ? written : FontSize;
        float ratio = TryParseNumber(quad.Groups[3].ValueSpan, out written) ? written : 1;

        UiImage image = GetImage(emoji);
        image.Sprite = frameCount > 1 ? StartAnimation(emoji, spriteName, frameCount) : GetSprite(spriteName);

        // An image without a sprite would draw a white box.
        image.Enabled = image.Sprite is not null;
        image.UiRect.SizeDelta = TextLayout.GetQuadSize(size, ratio);
        image.UiRect.LocalScale = spriteName.Length > 0 ? Vector3.One : Vector3.Zero;
    }

    private Sprite? StartAnimation(int emoji, string firstName, int frameCount)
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
