/*
 * Checks a text component that turns chat markup into emoji images, links, underlines and
 * strikethroughs. RichTextTests sets markup on one shared text, steps a frame and reads the
 * geometry, where each glyph is a quad of four vertices. ExpressionRewrite does the same rewriting
 * with plain regular expressions and serves as the reference: random markup goes through both, and
 * Describe flattens each result into a string to compare. Other tests measure allocations and
 * follow how sprite requests are shared and disposed.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CsCheck;
using Vela.Client.Tests.Support;
using Vela.Client.Ui;
using VelaFramework;

namespace Vela.Client.Tests.Ui;

public sealed class RichTextTests : EngineTest
{
    private readonly RichText _text;

    public RichTextTests()
    {
        var content = new TestContent(Folder);
        // The gap at 12 and the distant 300 matter to the animation test, which looks for frames
        // by number.
        Array.ForEach([5, 10, 11, 13, 300], number => content.WritePicture($"Image/Emoji/{number}.png", Color.Red));
        content.Mount();
        _text = Widgets.Rect(Widgets.Canvas().UiRect).SceneObject.AddComponent<RichText>();
        _text.UiRect.Size = new Vector2(150, 100);
    }

    private UiImage[] Images => _text.SceneObject.GetComponentsInChildren<UiImage>();

    [Fact]
    public void AnEmojiCoversItsPlaceholderInTheFrameItIsSet()
    {
        _text.text = "<b>a</b> <#5^24^2>\n<#nobody>b";
        Assert.Equal(
            "<b>a</b><color=#00000000>.</color><quad name=5 size=24 width=2 />\n<quad name=nobody size=16 width=1 />b",
            _text.ShownText);
        Step();

        // Vertex 8 starts the third quad, after the "a" and the transparent dot that stands for
        // the space. The placeholder only keeps room in the line, so its four corners are
        // collapsed into one point and it draws nothing.
        Vector2 placeholderTopLeft = _text.Geometry[8].Position;
        Assert.All(_text.Geometry.Vertices[8..12].ToArray(), vertex => Assert.Equal(placeholderTopLeft, vertex.Position));
        // The tag asks for size 24 and width 2, so the image is 24 * 2 = 48 wide, and its centre
        // lies 24 to the right of the placeholder's left edge.
        Assert.Equal(new Vector2(48, 24), Images[0].UiRect.Size);
        Near.Equal(placeholderTopLeft + new Vector2(24, 9 - 24), Images[0].UiRect.LocalPosition.XY());
        Assert.Equal((4, null, false), (Images[0].Geometry.VertexCount, Images[1].Sprite, Images[1].Enabled));

        // One emoji now needs one image. The second is kept at scale zero, and a copy of the
        // object must take over both in that state.
        _text.text = "<#5>";
        RichText copy = _text.SceneObject.Instantiate(_text.UiRect.Parent).GetComponent<RichText>()!;
        Assert.Equal([Vector3.One, Vector3.Zero], copy.UiRect.GetChildren().Select(image => image.LocalScale));
    }

    [Theory]
    [InlineData("I <3 you <#5>")]
    [InlineData("<grin><#5>")]
    [InlineData("<a=open><size=20><i>a</i></size><#5>")]
    public void WhatOnlyLooksLikeATagDoesNotMoveAnEmoji(string markup)
    {
        _text.text = markup;
        Step();

        // The emoji comes last in each markup, so its quad must be the collapsed one. If the text
        // before it were counted wrongly, another quad would collapse and this one would keep four
        // distinct corners.
        UiVertex[] lastQuad = _text.Geometry.Vertices[^4..].ToArray();
        Assert.Single(lastQuad.DistinctBy(vertex => vertex.Position));
    }

    [Theory]
    [InlineData("<#10:4>", "10 11 13 10")]
    [InlineData("<#13:2000000000>", "13 13 13 13")]
    [InlineData("<#smile:3>", "- - - -")]
    public void AnAnimatedEmojiCyclesThroughTheFramesThatExist(string markup, string frames)
    {
        // "10:4" covers 10 to 13, and the missing 12 is skipped, so the cycle is 10, 11, 13. A
        // huge count starting at 13 does not reach 300, and a name that is no number has no
        // frames.
        _text.text = markup;
        List<string> seen = [];
        while (seen.Count < 4)
        {
            seen.Add(Images[0].Sprite?.Name ?? "-");
            Step(2, 0.06);
        }

        Assert.Equal(frames, string.Join(' ', seen));
    }

    [Fact]
    public void EachLineOfALinkReportsItsNameToAScript()
    {
        LuaScript.Run("""
            local text = ...
            clicks = {}
            text.onHrefClick:Add(function(name) clicks[#clicks + 1] = "[" .. name .. "]" end)
            text.text = "<#5>HH HHH <a=first>HHH HHHH</a> <a=second>H</a>"
            """, _text);
        Step();

        // Quads count the emoji and the dots for spaces: 0 is the emoji, 8 to 10 the first "HHH",
        // 12 to 15 "HHHH" and 17 the last "H". Quads 9 and 13 belong to one link that wraps onto a
        // second line, and quad 1 lies outside the links, which reports an empty name.
        Array.ForEach([9, 13, 17, 1], quad => TestInput.Click(_text.UiRect.ToScreen(Center(quad))));
        Step();

        Assert.True(Center(13).Y < Center(9).Y);
        Assert.Equal("[first][first][second][]", LuaScript.Get<string>("return table.concat(clicks)"));
    }

    [Fact]
    public void LinesSpanTheirRunsUnderAndThroughTheGlyphs()
    {
        _text.text = "H<uline=color=#FF0000>HH</uline>\n<s=color=#F>HH</s>";
        Step();

        UiMesh mesh = _text.Geometry;
        // Five glyphs and two lines make seven quads. The underline is quad 5, from vertex 20, and
        // runs from the left of glyph 1 to the right of glyph 2. The strikethrough is quad 6, from
        // vertex 24, and is white because "#F" cannot be read as a colour.
        Assert.Equal(7, mesh.QuadCount);
        Assert.Equal((mesh[7].Position, mesh[9].Position.X, (Color32)Color.Red),
            (mesh[20].Position, mesh[21].Position.X, mesh[20].Color));
        Assert.Equal((mesh[15].Position + new Vector2(0, 2 + 8), Color32.White), (mesh[24].Position, mesh[24].Color));
    }

    [Theory]
    [InlineData("grey", "#808080FF")]
    [InlineData("#F8", "#F8FFFFFF")]
    [InlineData("x0102F", "#0102FFFF")]
    [InlineData("#010203F", "#010203FF")]
    [InlineData("#01020304", "#01020304")]
    [InlineData("#010203040", "#010203FF")]
    [InlineData("#F", null)]
    [InlineData("#01zz03", null)]
    public void ColoursOfOddLengthsAreRead(string written, string? expected) =>
        Assert.Equal(expected, _text.HexToColor(written)?.ToString());

    [Fact]
    public void NoChatLineThrowsOrHangs()
    {
        string[] pieces =
        [
            "<", ">", "<#", "<#5", "10", ":", "^", ".", "*", "٣", "99999999999", " ", "\r\n",
            "<a=x>", "</a>", "<s>", "<s=color=", "</s>", "<uline>", "</uline>", "<size=", "\uD83D", "中",
        ];
        _text.SceneObject.AddComponent<TextSpacing>();
        Gen.Int[0, pieces.Length - 1].Array[0, 30].Sample(
            indices => Show(string.Concat(indices.Select(index => pieces[index]))), iter: 300, threads: 1);

        // Text of about 100,000 characters made of one repeated piece would show a search that
        // starts over at every tag, as it would seem to hang.
        foreach (string piece in new[] { "1", "<", "<s=color= ", "<a=", "<a=x>", "<uline> ", "<#9:256>", "<#a^1^*>" })
        {
            Show("<#" + string.Concat(Enumerable.Repeat(piece, 100_000 / piece.Length)));
        }
    }

    [Fact]
    public void ARewriteReadsBrokenAndNestedTagsAsTheExpressionsDo()
    {
        string[] pieces =
        [
            "<", ">", ">>", "<#", "<#5", "a", "10", ":", "^", "^^", ".", "*", "+", "٣", "\u0903", " ", "\r\n", "\n", "\t",
            "<a=x>", "<a=", "</a>", "<s>", "<s=color=", "</s>", "<uline>", "<uline=color=", "</uline>", "#F8", "red",
            "<size=", "<size=20>", "</size>", "<color=#FF0000>", "</color>", "<b>", "</b>", "<i>", "<quad name=", "/>", "中",
            "<#5^", "<#a:2", "24^", "^.5", "2>", "1.>", "<a=x>HH</a>", "<uline=color=#F8>H H</uline>", "<s>x</s>",
        ];
        Gen.Int[0, pieces.Length - 1].Array[0, 12].Sample(
            indices =>
            {
                string markup = string.Concat(indices.Select(index => pieces[index]));
                // The reference gives the expected value. One thread only, as all samples go
                // through the same text component.
                Assert.Equal(ExpressionRewrite.Rewrite(markup, _text.FontSize), Rewrite(markup));
            },
            iter: 10_000,
            threads: 1);
    }

    [Fact]
    public void AChatLogSetAnewIsRewrittenAndDrawnWithoutAllocating()
    {
        string Log(int line) => $"<color=#9CC8F0>Ann</color> hello <#5> number {line}\n<color=#9CC8F0>Bob</color> <#10>!";

        // The first texts meet every glyph, which the font draws once.
        string[] texts = [.. new[] { 1234, 5678, 90, 21, 43 }.Select(Log)];
        foreach (string text in texts[..3])
        {
            _text.text = text;
            Step();
        }

        // The strings were made beforehand, so only setting and drawing them is measured.
        long allocated = AllocatedBytes.By(() =>
        {
            for (int i = 3; i < texts.Length; i++)
            {
                _text.text = texts[i];
                Step();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(_text.GetOutputText(texts[^1]), _text.ShownText);
        Assert.Equal(["5", "10"], Images.Select(image => image.Sprite?.Name));
    }

    [Fact]
    public void AScriptThatSetsAChatLineOfTheCrowdAgainAllocatesNothingOnceWarm()
    {
        Action<int> say = LuaScript.Get<Action<int>>("""
            local line, names = ..., { "Isolde", "Wren", "小梅" }
            return function(i)
                line.text = ("<color=#9CC8F0>%s</color> 欢迎来到<color=#E0A020>花岛</color>！ <#5>"):format(names[i % #names + 1])
            end
            """, _text);
        // Three calls use each name once. The measured calls go round the same three lines, and
        // the last, with 8 % 3 + 1 = 3, ends on the third name.
        for (int i = 0; i < 3; i++)
        {
            say(i);
            Step();
        }

        long allocated = AllocatedBytes.By(() =>
        {
            for (int i = 3; i < 9; i++)
            {
                say(i);
                Step();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal("<color=#9CC8F0>小梅</color> 欢迎来到<color=#E0A020>花岛</color>！ <#5>", _text.text);
    }

    [Fact]
    public void AnEmojiSpriteThatNoTextShowsIsKeptForAWhileAndThenLetGoOf()
    {
        _text.text = "<#5><#10><#missing>";
        BaseRequest[] first = [.. _text.SpriteRequests];
        _text.text = "<#10> <#missing>";
        BaseRequest[] second = [.. _text.SpriteRequests];

        // A missing picture is asked for anew, as it may have arrived since.
        Assert.Equal((false, false, true), (first[0].disposed, first[1].disposed, first[2].disposed));
        Assert.Same(first[1], second[0]);
        Assert.NotSame(first[2], second[1]);

        StepSeconds(EmojiSprites.IdleSeconds / 2);
        _text.text = "<#5>";
        // Half the idle time has passed, so the sprite is still kept and its first request is
        // taken up again.
        Assert.Same(first[0], Assert.Single(_text.SpriteRequests));
        Assert.Equal((false, true), (second[0].disposed, second[1].disposed));

        _text.text = "";
        StepSeconds(EmojiSprites.IdleSeconds);
        _text.text = "<#10>";
        Assert.Equal((true, true), (first[0].disposed, second[0].disposed));
        Assert.NotSame(second[0], Assert.Single(_text.SpriteRequests));
    }

    [Fact]
    public void TextsShareTheSpritesOfTheirEmojiSoThatANewLineWithOneThatIsShownLoadsNothing()
    {
        RichText other = Widgets.Rect(_text.UiRect.Parent!).SceneObject.AddComponent<RichText>();
        other.text = "<#5> <#10>";
        string[] lines = ["Ann <#5>", "Bob <#10>"];
        foreach (string line in lines)
        {
            _text.text = line;
            Step();
        }

        long allocated = AllocatedBytes.By(() =>
        {
            for (int turn = 0; turn < 4; turn++)
            {
                _text.text = lines[turn % 2];
                Step();
            }
        });

        Assert.Equal(0, allocated);
        // Copied before the other text is emptied, so that both requests can still be examined.
        // The last turn showed the second line, hence the match with the request for emoji 10.
        BaseRequest[] shared = [.. other.SpriteRequests];
        Assert.Same(shared[1], Assert.Single(_text.SpriteRequests));

        // Once the other text lets go, the sprite that this one still shows stays; the other goes when long idle.
        other.text = "";
        StepSeconds(EmojiSprites.IdleSeconds);
        _text.text = lines[0];
        Assert.Equal((true, false), (shared[0].disposed, shared[1].disposed));
    }

    private string Rewrite(string markup)
    {
        // GetOutputText goes first, so that the runs read below belong to this markup.
        string shown = _text.GetOutputText(markup);
        return ExpressionRewrite.Describe(shown, _text.ReplaceRichText(markup), [.. _text.Runs]);
    }

    private void Show(string markup)
    {
        _text.text = markup;
        Step();
        Logs.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Vertices 0 and 2 of a quad are opposite corners, so their mean is its centre.
    /// </summary>
    private Vector2 Center(int quad) => (_text.Geometry[quad * 4].Position + _text.Geometry[(quad * 4) + 2].Position) / 2;
}

/// <summary>The rewrite as it was first written, with the expressions replacing and their groups read as strings.</summary>
internal static partial class ExpressionRewrite
{
    private const string SpaceGlyph = "<color=#00000000>.</color>";

    /// <summary>
    /// Cuts the markup to the longest length, replaces spaces, then emoji, and then takes out
    /// links, underlines and strikethroughs in that order. Each pass works on the output of the one
    /// before, and its offsets are not moved by later passes, so the order is part of the result.
    /// </summary>
    public static string Rewrite(string markup, int fontSize)
    {
        List<TextRunInfo> runs = [];
        string result = Sprite().Replace(markup[..Math.Min(markup.Length, RichText.LongestText)].Replace(" ", SpaceGlyph), emoji =>
        {
            string size = emoji.Groups[2].Length > 0 ? emoji.Groups[2].Value : fontSize.ToString(CultureInfo.InvariantCulture);
            // A width that is no plain decimal number, or is absent, becomes 1. "1." is accepted
            // and loses its point, so that "1" is written.
            string width = float.TryParse(emoji.Groups[3].Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _)
                ? emoji.Groups[3].Value.TrimEnd('.')
                : "1";
            return $"<quad name={emoji.Groups[1].Value} size={size} width={width} />";
        });
        result = ExtractRuns(result, Href(), runs, name => new HrefInfo { name = name });
        result = ExtractRuns(result, Underline(), runs, hex => new UnderlineInfo { color = ParseColor(hex) });
        result = ExtractRuns(result, Strikethrough(), runs, hex => new StrikethroughInfo { color = ParseColor(hex) });
        return Describe(result, Glyphs(markup), runs);
    }

    public static string Describe(string shown, string glyphs, List<TextRunInfo> runs) =>
        string.Join('|', runs.Select(run => $"{run.GetType().Name} {(run as HrefInfo)?.name}{(run as LineRunInfo)?.color} " +
            $"{run.startIndex} {run.endIndex} {run.newStartIndex} {run.newEndIndex}").Prepend(glyphs).Prepend(shown));

    /// <summary>
    /// Uses the tested class's own parser, so the comparison covers which text is taken for a
    /// colour, not how it is read.
    /// </summary>
    private static Color32? ParseColor(string hex) => RichText.ParseColor(hex);

    /// <summary>
    /// Reduces text to one character for each glyph that is counted. An emoji quad and a "\r\n"
    /// become "1" each, and the pair must be replaced before single breaks are dropped. For
    /// example, "&lt;b&gt;a&lt;/b&gt; &lt;quad name=5 size=16 width=1 /&gt;" followed by "\r\n" and
    /// "b" gives "a11b".
    /// </summary>
    private static string Glyphs(string text)
    {
        string visible = Pairs().Replace(Placeholder().Replace(text, "1"), "").Replace("\r\n", "1", StringComparison.Ordinal);
        foreach (string tag in (string[])["<b>", "</b>", "<i>", "</i>", "\n", "\t", "\r", " "])
        {
            visible = visible.Replace(tag, "", StringComparison.Ordinal);
        }

        return visible;
    }

    /// <summary>
    /// Removes each pair of tags, keeps the text inside and records a run in two measures, both
    /// times four vertices: characters of the output, with an inclusive end, and glyphs, with an
    /// exclusive end. "H&lt;s&gt;HH&lt;/s&gt;" gives 4 to 11 and 4 to 12. An empty pair there would
    /// give 4 to 3. Without a match the source is returned as it is.
    /// </summary>
    private static string ExtractRuns(string source, Regex tags, List<TextRunInfo> runs, Func<string, TextRunInfo> createRun)
    {
        var builder = new System.Text.StringBuilder();
        int copied = 0;
        int vertex = 0;
        bool any = false;
        for (Match match = tags.Match(source); match.Success; match = match.NextMatch())
        {
            string before = source[copied..match.Index];
            string inside = match.Groups[2].Value;
            TextRunInfo run = createRun(match.Groups[1].Value);
            run.startIndex = builder.Append(before).Length * 4;
            run.endIndex = (builder.Append(inside).Length * 4) - 1;
            run.newStartIndex = vertex + (Glyphs(before).Length * 4);
            run.newEndIndex = run.newStartIndex + (Glyphs(inside).Length * 4);
            runs.Add(run);
            // Glyphs are counted piece by piece, so the next run continues from the end of this
            // one.
            vertex = run.newEndIndex;
            copied = match.Index + match.Length;
            any = true;
        }

        return any ? builder.Append(source.AsSpan(copied)).ToString() : source;
    }

    /// <summary>
    /// Reads name, size and width: "&lt;#5^24^2&gt;" gives 5, 24 and 2, while "&lt;#5^.5&gt;" gives
    /// an empty size and a width of .5. The atomic groups never give characters back, so a tag
    /// without its end fails quickly.
    /// </summary>
    [GeneratedRegex(@"<#((?>[_/:\w]+))\^?((?>\d*))\^?((?>[\d*.?+]*))>", RegexOptions.Singleline)]
    private static partial Regex Sprite();

    /// <summary>
    /// The link ends at the first closing tag, even on a later line, so a second opening tag before
    /// it counts as text inside.
    /// </summary>
    [GeneratedRegex(@"<a=([^>\n\s]+)>(.*?)</a>", RegexOptions.Singleline)]
    private static partial Regex Href();

    [GeneratedRegex("<uline(?:=color=(.[^>]*))?>(.*?)</uline>", RegexOptions.Singleline)]
    private static partial Regex Underline();

    [GeneratedRegex("<s(?:=color=(.[^>]*))?>(.*?)</s>", RegexOptions.Singleline)]
    private static partial Regex Strikethrough();

    /// <summary>
    /// No Singleline option here, so a quad tag broken by a newline is not counted as a
    /// placeholder.
    /// </summary>
    [GeneratedRegex("<quad name=.+?/>")]
    private static partial Regex Placeholder();

    [GeneratedRegex("<(?:color|a|size)=.+?>|<(?:uline|s).*?>|</(?:color|a|size|uline|s)>")]
    private static partial Regex Pairs();
}
