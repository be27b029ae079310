/*
 * Checks what UI graphics send to the renderer: positions, sizes, tints and clips in window
 * pixels. Each test places nodes in canvas units through the fixture, draws one frame into a
 * recording renderer and inspects the recorded calls. Canvas y grows upwards and window y
 * downwards, so a canvas top edge at 550 becomes (720 - 550) * 2 = 340.
 */
using System.Numerics;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class GraphicDrawingTests
{
    // A 2560x1440 window shows the 1280x720 reference canvas at twice the size.
    private readonly UiFixture m_Ui = new(2560, 1440);
    /// <summary>
    /// Has to have the same size as the fixture's window, or the expected pixel values no longer
    /// hold.
    /// </summary>
    private readonly RecordingRenderer m_Renderer = new(2560, 1440);

    [Fact]
    public void ASlicedImageKeepsItsBordersAtTheirSizeAndFadesWithItsGroup()
    {
        var texture = new ImageTexture("frame", 30, 30, new byte[30 * 30 * 4]);
        // Borders of 10 on every side cut the 30x30 texture into nine 10x10 pieces.
        var sprite = new Sprite("frame", texture, new RectInt(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 1, new Vector4(10, 10, 10, 10));
        // Canvas rectangle x 100..200, y 500..550: window pixels x 200..400, y 340..440.
        var node = m_Ui.Node("frame", new Vector2(150, 525), new Vector2(100, 50));
        node.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = node.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        m_Ui.Runtime.Draw(m_Renderer);

        // The pieces come row by row from the top left, so index 0 is the top left corner, 4 the
        // middle and 8 the bottom right corner.
        Assert.Equal(9, m_Renderer.Sprites.Count);
        var corner = m_Renderer.Sprites[0];
        Assert.Equal(new RectInt(0, 0, 10, 10), corner.Source);
        Assert.Equal(new Vector2(200, 340), corner.Position);
        // A corner grows only with the canvas scale: 10 texture pixels become 20 window pixels,
        // however large the image is.
        Assert.Equal(new Vector2(2, 2), corner.Scale);
        var middle = m_Renderer.Sprites[4];
        Assert.Equal(new RectInt(10, 10, 10, 10), middle.Source);
        Assert.Equal(new Vector2(220, 360), middle.Position);
        // The middle fills what the corners leave: (200 - 2 * 20) / 10 = 16 across and (100 - 2 *
        // 20) / 10 = 6 down.
        Assert.Equal(new Vector2(16, 6), middle.Scale);
        var last = m_Renderer.Sprites[8];
        // The last piece must end exactly on the rectangle's bottom right corner, which shows that
        // the pieces leave no gap at the end.
        Assert.Equal(new Vector2(400, 440), last.Position + new Vector2(last.Source.Width, last.Source.Height) * last.Scale);
        Assert.All(m_Renderer.Sprites, s => Assert.Equal(0.5f, s.Tint.A));
    }

    [Fact]
    public void ABarWithoutSpriteIsAWhiteRectangleCutByItsFill()
    {
        var node = m_Ui.Node("bar", new Vector2(150, 525), new Vector2(100, 50));
        var image = node.GameObject.AddComponent<Image>();
        image.Color = new Color(0, 1, 0);
        image.FillAmount = 0.25f;

        m_Ui.Runtime.Draw(m_Renderer);

        var bar = Assert.Single(m_Renderer.Sprites);
        Assert.Same(Textures.White, bar.Texture);
        Assert.Equal(new Vector2(200, 340), bar.Position);
        // The whole bar would be 200x100 window pixels. A fill of 0.25 keeps the left 50 and the
        // full height.
        Assert.Equal(new Vector2(50, 100), bar.Scale);
        Assert.Equal(new Color(0, 1, 0), bar.Tint);
    }

    [Fact]
    public void TextSizesFollowTheCanvasScale()
    {
        var node = m_Ui.Node("label", new Vector2(150, 525), new Vector2(100, 50));
        var text = node.GameObject.AddComponent<Text>();
        text.Value = "Play";
        text.Style = new TextStyle(20);
        text.BestFit = true;
        text.MinSize = 10;

        m_Ui.Runtime.Draw(m_Renderer);

        var drawn = Assert.Single(m_Renderer.Texts);
        Assert.Equal(40, drawn.Style.Size);
        // The lower limit for best fit is scaled like the font size, 10 * 2 = 20; left unscaled,
        // the text could shrink to half the intended minimum.
        Assert.Equal(20, drawn.MinSize);
        Assert.Equal(new Rect(200, 340, 200, 100), drawn.Bounds);
        // Text does not catch the pointer unless told to, so a label on a button does not take its
        // hits.
        Assert.False(text.RaycastTarget);
    }

    [Fact]
    public void AMaskClipsOnlyItsChildrenAndNotWhatIsDrawnAfterIt()
    {
        var list = m_Ui.Node("list", new Vector2(150, 525), new Vector2(100, 50));
        list.GameObject.AddComponent<RectMask>();
        // A child's position counts from its parent's lower left corner, so this cell covers the
        // list exactly.
        m_Ui.Node("cell", new Vector2(50, 25), new Vector2(100, 50), list).GameObject.AddComponent<Image>();
        var after = m_Ui.Node("after", new Vector2(400, 100), new Vector2(100, 50));
        after.GameObject.AddComponent<Image>();

        m_Ui.Runtime.Draw(m_Renderer);

        // The list itself has no graphic, so just the two images are recorded. The null shows that
        // the clip is lifted before the second one is drawn.
        Assert.Equal([new Rect(200, 340, 200, 100), null], m_Renderer.Clips);
    }

    /// <summary>
    /// Stands in for the screen and stores the draw calls for the assertions.
    /// </summary>
    private sealed class RecordingRenderer(int width, int height) : IRenderer
    {
        /// <summary>
        /// The clip last set. It stays in force until the next SetClip, so DrawSprite has to copy
        /// it at the moment of drawing.
        /// </summary>
        private Rect? m_Clip;

        public List<SpriteDraw> Sprites { get; } = [];
        public List<TextDraw> Texts { get; } = [];

        /// <summary>The clip in force at each sprite drawn.</summary>
        public List<Rect?> Clips { get; } = [];

        public int ScreenWidth => width;
        public int ScreenHeight => height;

        public void Begin(RenderTexture? target, Color? clear) { }

        public void DrawSprite(in SpriteDraw draw)
        {
            // Both lists grow together, so Clips[i] belongs to Sprites[i].
            Sprites.Add(draw);
            Clips.Add(m_Clip);
        }

        public void DrawText(in TextDraw draw) => Texts.Add(draw);
        public void SetClip(Rect? clip) => m_Clip = clip;
        public void End() { }
        /// <summary>
        /// A made-up but predictable measure of half the font size per character: "Play" at size 40
        /// is 80x40.
        /// </summary>
        public Vector2 MeasureText(string text, TextStyle style) => new(text.Length * style.Size / 2, style.Size);
    }
}
