/*
 * Keeps one child image for each line of the label's text. OnLateUpdate compares the text with the
 * one last drawn; on a change it matches the number of images to the lines and then places each
 * under its own. A text that stays the same costs one comparison a frame.
 */
namespace ChalkDays;

/// <summary>Draws a line under each line of its node's label.</summary>
public sealed class UnderLineImage : Component
{
    public Color UnderLineColor = Color.Black;
    public float LineThick = 5;
    public float UnderLineOffset;

    private const string LineName = "Underline";

    private readonly List<UnderLineImageRender> _Underlines = [];
    private Label text = null!;
    private string textCatch = "";

    public void ResizeUnderline(int count)
    {
        while (_Underlines.Count < count)
        {
            // The colour is taken when the line is made; LineThick and UnderLineOffset are read
            // anew at each change of text.
            _Underlines.Add(new(UnderLineColor, Node));
        }

        while (_Underlines.Count > count)
        {
            _Underlines[^1].Dispose();
            _Underlines.RemoveAt(_Underlines.Count - 1);
        }
    }

    protected override void OnCreate()
    {
        text = Node.Require<Label>();

        // A copy brings its original's lines along.
        Node.Children.Where(child => child.Name == LineName).ToList().ForEach(line => line.Destroy());
    }

    protected override void OnLateUpdate()
    {
        if (textCatch == text.Text)
        {
            return;
        }

        textCatch = text.Text;
        // An empty text gives no lines, so the resize below removes the images left from the text
        // before.
        List<TextLine> lines = textCatch.Length == 0 ? [] : [.. text.Lines];
        ResizeUnderline(lines.Count);
        foreach (var (underline, (_, _, area)) in _Underlines.Zip(lines))
        {
            underline.lineGameObject.Position = new(area.Centre.X, area.Y + UnderLineOffset);
            underline.lineGameObject.Size = new(area.Width, LineThick);
        }
    }

    private sealed class UnderLineImageRender : IDisposable
    {
        public UnderLineImageRender(Color color, Node parent)
        {
            // Anchored at the label's pivot, so that positions count from the same point as the
            // label's line areas.
            lineGameObject = new Node(LineName, parent) { AnchorMin = parent.Pivot, AnchorMax = parent.Pivot };
            lineGameObject.Add<Image>(image => (image.Solid, image.Color) = (true, color));
        }

        public Node lineGameObject { get; }

        public void Dispose() => lineGameObject.Destroy();
    }
}
