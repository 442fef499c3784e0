using CsCheck;
using Vela.Client.Tests.Support;
using Vela.Client.Ui;

namespace Vela.Client.Tests.Ui;

public sealed class RichTextTests : EngineTest
{
    private readonly RichText _text;

    public RichTextTests()
    {
        var content = new TestContent(Folder);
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

        Vector2 placeholderTopLeft = _text.Geometry[8].Position;
        Assert.All(_text.Geometry.Vertices[8..12].ToArray(), vertex => Assert.Equal(placeholderTopLeft, vertex.Position));
        Assert.Equal(new Vector2(48, 24), Images[0].UiRect.Size);
        Near.Equal(placeholderTopLeft + new Vector2(24, 9 - 24), Images[0].UiRect.LocalPosition.XY());
        Assert.Equal((4, null, false), (Images[0].Geometry.VertexCount, Images[1].Sprite, Images[1].Enabled));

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

        UiVertex[] lastQuad = _text.Geometry.Vertices[^4..].ToArray();
        Assert.Single(lastQuad.DistinctBy(vertex => vertex.Position));
    }

    [Theory]
    [InlineData("<#10:4>", "10 11 13 10")]
    [InlineData("<#13:2000000000>", "13 13 13 13")]
    [InlineData("<#smile:3>", "- - - -")]
    public void AnAnimatedEmojiCyclesThroughTheFramesThatExist(string markup, string frames)
    {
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

        foreach (string piece in new[] { "1", "<", "<s=color= ", "<a=", "<a=x>", "<uline> ", "<#9:256>", "<#a^1^*>" })
        {
            Show("<#" + string.Concat(Enumerable.Repeat(piece, 100_000 / piece.Length)));
        }
    }

    private void Show(string markup)
    {
        _text.text = markup;
        Step();
        Logs.AssertNoUnexpectedErrors();
    }

    private Vector2 Center(int quad) => (_text.Geometry[quad * 4].Position + _text.Geometry[(quad * 4) + 2].Position) / 2;
}
