using ChalkDays.GuideSystem;
using ChalkDays.V_SDK;
using SkiaSharp;

namespace ChalkDays.Harness;

/// <summary>
/// Finds texts that something drawn later hides: a picture, another text, particles, a toast or a hand. A backdrop puts
/// what lies under it out of play, as a pop-up does to the screen beneath, and nothing above it counts. The tutorial's
/// shade is the exception: it only dims a screen that the guide still talks about, so whatever the tutorial lays over it
/// (the cat, the speech, the hand) still hides the words beneath, unless it says with a <see cref="CoversOnPurpose"/>
/// why it may lie over them. The elements that it lifts above the shade do not count, since they lie where they always lie.
/// The tutorial's own figure (the guide, his speech and the skip button) touches no word at all, not even at its edge, and
/// particles that play just beneath a word, with nothing of its own between, hide it as much as particles over it.
/// </summary>
public sealed class CoveredText
{
    /// <summary>How opaque a point must be to hide what lies beneath.</summary>
    private const float Opaque = 0.5f;

    /// <summary>How dark a full-screen element must be to put everything under it out of play.</summary>
    private const float Backdrop = 0.3f;

    /// <summary>A text fainter than this is not read yet, or no longer.</summary>
    private const float Faint = 0.3f;

    /// <summary>The share of a text that may be hidden, for outlines, shadows and the tips of round corners.</summary>
    private const float Tolerated = 0.04f;

    /// <summary>
    /// The share of any one character that may be hidden. A long line hides a whole character within the share above, so
    /// each character is also tried on its own, and the edges of a chip that graze its ink leave it readable.
    /// </summary>
    private const float ToleratedInCharacter = 0.4f;

    /// <summary>
    /// A screen may hide a text of its own on purpose, as a lock does over a card, but it hides all of it, and the element
    /// that does so says it with a <see cref="CoversOnPurpose"/>. It must hide at least this share.
    /// </summary>
    private const float Replaced = 0.95f;

    /// <summary>Canvas units between the points at which a text is tried.</summary>
    private const float Step = 3;

    private const int LongestMask = 256;

    /// <summary>The ribbon on which a pop-up or a game view shows its title.</summary>
    private const string TitlePlate = "kit/ribbon";

    /// <summary>The padlock that a button shows while what it opens is out of reach.</summary>
    private const string Lock = "kit/lock";

    private readonly List<DrawnGraphic> _drawn;
    private readonly Dictionary<Sprite, Mask> _masks = [];

    private CoveredText(List<DrawnGraphic> drawn) => _drawn = drawn;

    /// <summary>Each text that cannot be read whole, with what covers most of it and the share that is hidden.</summary>
    public static List<(Label Text, Node Cover, float Share)> In(Scene scene) => new CoveredText(scene.Drawn()).Find();

    public static IEnumerable<string> Faults(Scene scene) => In(scene).Select(found =>
        $"{found.Text.Node} (\"{found.Text.Text}\") is {(found.Share < 0.01f ? "touched" : $"{(int)(found.Share * 100)}% covered")} by {found.Cover}");

    /// <summary>
    /// The buttons and title plates in play that the tutorial's own figure lies over, even at an edge: the player needs them
    /// as soon as the guide has spoken, though the tutorial's shade dims them meanwhile, and a plate cut by his tail reads as
    /// unfinished. A locked button, such as a level not yet reached, is not needed yet. Each with the part of the figure
    /// that lies over it.
    /// </summary>
    public static List<(Node Target, Node Cover)> UnderTheGuide(Scene scene) => new CoveredText(scene.Drawn()).FindUnderTheGuide();

    public static IEnumerable<string> GuideFaults(Scene scene) =>
        UnderTheGuide(scene).Select(found => $"{found.Target} lies under the guide's {found.Cover}");

    private List<(Node, Node)> FindUnderTheGuide()
    {
        var found = new List<(Node, Node)>();
        for (int i = 0; i < _drawn.Count; i++)
        {
            if (TargetOf(_drawn[i]) is not { } target || found.Any(seen => seen.Item1 == target))
            {
                continue;
            }

            var points = PointsOf(_drawn[i]);
            for (int j = i + 1; j < _drawn.Count && points.Count > 0; j++)
            {
                var above = _drawn[j];
                if (IsBackdrop(above))
                {
                    if (IsTutorialShade(above))
                    {
                        continue;
                    }

                    break;
                }

                if (IsTutorialFigure(above) && Opacity(above) >= Opaque && points.Any(point => Hides(above, point)))
                {
                    found.Add((target, above.Graphic.Node));
                    break;
                }
            }
        }

        return found;
    }

    /// <summary>The button or title plate that a picture shows; null for any other graphic, or one too faint to see.</summary>
    private static Node? TargetOf(DrawnGraphic drawn)
    {
        if (drawn.Graphic is not Image image || Opacity(drawn) < Faint || image.Node.GetInParents<BaseGuideMask>() is not null)
        {
            return null;
        }

        if (image.Sprite?.Name == TitlePlate)
        {
            return image.Node;
        }

        // A click-catcher that spans the screen is no button that the player looks for.
        return image.Node.GetInParents<UIButton>() is { Node: var button } && !Encloses(button.CanvasRect, Screen.Canvas)
            && !IsLocked(button)
            ? button
            : null;
    }

    private static bool IsLocked(Node button) =>
        button.GetAllInChildren<Image>().Any(image => image.Node.ActiveInHierarchy && image.Sprite?.Name == Lock);

    /// <summary>The points of the canvas at which a picture paints, a few units apart.</summary>
    private List<Vector2> PointsOf(DrawnGraphic drawn)
    {
        var area = Outline(drawn).Intersect(drawn.Clip).Intersect(Screen.Canvas);
        var points = new List<Vector2>();
        for (float y = area.Y + (Step / 2); y < area.Top; y += Step)
        {
            for (float x = area.X + (Step / 2); x < area.Right; x += Step)
            {
                if (Hides(drawn, new(x, y)))
                {
                    points.Add(new(x, y));
                }
            }
        }

        return points;
    }

    private List<(Label, Node, float)> Find()
    {
        var found = new List<(Label, Node, float)>();
        for (int i = 0; i < _drawn.Count; i++)
        {
            if (_drawn[i] is { Graphic: Label { Text.Length: > 0 } label } text && Opacity(text) >= Faint
                && (Covering(text, i) ?? Sparkling(text, i)) is { } cover)
            {
                found.Add((label, cover.Cover.Graphic.Node, cover.Share));
            }
        }

        return found;
    }

    /// <summary>
    /// The particles that play beneath the text where nothing lies between them, as sparkles drifting behind a title do; null
    /// when none of them spoils a character, or the whole text, beyond the tolerance.
    /// </summary>
    private (DrawnGraphic Cover, float Share)? Sparkling(DrawnGraphic text, int index)
    {
        var (points, characters) = Points((Label)text.Graphic, text.Clip);
        var bounds = points.Count > 0 ? Bounds(points) : default;
        var (settled, spoilt) = (new bool[points.Count], new bool[points.Count]);
        DrawnGraphic? worst = null;
        for (int i = index - 1; i >= 0 && points.Count > 0 && !IsBackdrop(_drawn[i]); i--)
        {
            var below = _drawn[i];
            if (Opacity(below) < Opaque || !below.Clip.Overlaps(bounds) || !Outline(below).Overlaps(bounds))
            {
                continue;
            }

            for (int p = 0; p < points.Count; p++)
            {
                if (!settled[p] && Hides(below, points[p]))
                {
                    settled[p] = true;
                    if (below.Graphic.Pieces is not null)
                    {
                        (spoilt[p], worst) = (true, below);
                    }
                }
            }
        }

        float share = spoilt.Count(isSpoilt => isSpoilt) / (float)Math.Max(1, points.Count);
        return worst is { } found && (share > Tolerated || IsACharacterHidden(characters, _ => true, p => spoilt[p]))
            ? (found, share)
            : null;
    }

    /// <summary>What hides the text, and how much of it is hidden; null when it can be read, or is out of play.</summary>
    private (DrawnGraphic Cover, float Share)? Covering(DrawnGraphic text, int index)
    {
        var label = (Label)text.Graphic;
        var (points, characters) = Points(label, text.Clip);
        if (points.Count == 0)
        {
            return null;
        }

        var bounds = Bounds(points);
        var screen = ScreenOf(label.Node);
        var (byOwn, byOther, onPurpose) = (new bool[points.Count], new bool[points.Count], new bool[points.Count]);
        var behind = new bool[points.Count];
        (DrawnGraphic Cover, int Count)? worst = null;
        (DrawnGraphic Cover, int Count)? grazing = null;
        bool isShaded = false;
        for (int i = index + 1; i < _drawn.Count; i++)
        {
            var above = _drawn[i];
            if (IsBackdrop(above))
            {
                if (!IsTutorialShade(above))
                {
                    return null;
                }

                isShaded = true;
                continue;
            }

            if (Opacity(above) < Opaque || !above.Clip.Overlaps(bounds) || !Outline(above).Overlaps(bounds)
                || label.Node.IsWithin(above.Graphic.Node))
            {
                continue;
            }

            if (FliesInto(label, above))
            {
                for (int p = 0; p < points.Count; p++)
                {
                    behind[p] |= Hides(above, points[p]);
                }

                continue;
            }

            var cover = ScreenOf(above.Graphic.Node);
            if (isShaded && (cover is not null || above.Graphic.Node.GetInParents<CoversOnPurpose>() is not null))
            {
                continue;
            }

            bool isOwn = screen is not null && cover == screen;
            var hidden = isOwn ? byOwn : byOther;
            bool isMeant = isOwn && above.Graphic.Node.GetInParents<CoversOnPurpose>() is not null;
            int count = 0;
            for (int p = 0; p < points.Count; p++)
            {
                if (!behind[p] && Hides(above, points[p]))
                {
                    (hidden[p], onPurpose[p], count) = (true, onPurpose[p] || isMeant, count + 1);
                }
            }

            if (count > (worst?.Count ?? 0))
            {
                worst = (above, count);
            }

            if (count > (grazing?.Count ?? 0) && IsTutorialFigure(above))
            {
                grazing = (above, count);
            }
        }

        int seen = behind.Count(isBehind => !isBehind);
        if (seen == 0)
        {
            return null;
        }

        float own = Share(byOwn);
        float other = Share(byOther);
        if (grazing is { } grazed && Share(onPurpose) < Replaced)
        {
            return (grazed.Cover, Math.Max(own, other));
        }

        return worst is { } found && Share(onPurpose) < Replaced
            && (other > Tolerated || own > Tolerated || HidesACharacter())
            ? (found.Cover, Math.Max(own, other))
            : null;

        float Share(bool[] hidden) => Enumerable.Range(0, points.Count).Count(p => hidden[p] && !behind[p]) / (float)seen;

        bool HidesACharacter() => IsACharacterHidden(characters, p => !behind[p], p => byOwn[p] || byOther[p]);
    }

    /// <summary>Whether more of any one character than it tolerates is hidden, of the points that are in sight.</summary>
    private static bool IsACharacterHidden(List<int> characters, Func<int, bool> isInSight, Func<int, bool> isHidden) =>
        Enumerable.Range(0, characters.Count)
            .Where(isInSight)
            .GroupBy(p => characters[p])
            .Any(character => character.Count(isHidden) > ToleratedInCharacter * character.Count());

    /// <summary>
    /// A flying text, such as a gain on its way to its counter, vanishes behind the element that it flies into, which says
    /// with a <see cref="CoversOnPurpose"/> that it is meant to. What lies behind that element is out of sight and out of
    /// play; the rest of the text is covered like any other.
    /// </summary>
    private static bool FliesInto(Label label, DrawnGraphic above) =>
        label.Node.GetInParents<TextsCreator.Flight>() is { } flight
        && above.Graphic.Node.GetInParents<CoversOnPurpose>() is { } purpose
        && purpose.Node.CanvasRect.Contains(Screen.WorldToCanvas(flight.Target));

    /// <summary>The window, view, pop-up or overlay that holds the node; null for the toasts, the hand and the guide.</summary>
    private static Node? ScreenOf(Node node)
    {
        for (var place = node; place is not null; place = place.Parent)
        {
            if (place.Components.Any(component => component is WindowBase or GameViewBase or PopWindowBase or OverlayScreen))
            {
                return place;
            }
        }

        return null;
    }

    private static float Opacity(DrawnGraphic drawn) => drawn.Alpha * drawn.Graphic.Color.A;

    private static bool IsBackdrop(DrawnGraphic drawn) =>
        drawn.Graphic is Image { Fill: > 0 } image && (image.Solid || image.Sprite is not null)
            && Opacity(drawn) >= Backdrop && Encloses(drawn.Clip, Screen.Canvas) && Encloses(Outline(drawn), Screen.Canvas);

    private static bool IsTutorialShade(DrawnGraphic drawn) => drawn.Graphic.Node.GetInParents<BaseGuideMask>() is not null;

    /// <summary>The guide, his speech or the skip button: whatever the tutorial lays over the screen, but the hand.</summary>
    private static bool IsTutorialFigure(DrawnGraphic drawn) =>
        ScreenOf(drawn.Graphic.Node) is null && drawn.Graphic.Node.GetInParents<BaseGuideMask>() is not null;

    private static bool Encloses(Rect outer, Rect inner) =>
        outer.X <= inner.X + 1 && outer.Y <= inner.Y + 1 && outer.Right >= inner.Right - 1 && outer.Top >= inner.Top - 1;

    /// <summary>
    /// Where the text shows on the canvas, and the character at each point: the characters of a line share its width
    /// evenly, which is near enough for the square characters of the game's language.
    /// </summary>
    private static (List<Vector2> Points, List<int> Characters) Points(Label label, Rect clip)
    {
        var matrix = label.Node.CanvasMatrix;
        var scale = label.Node.WorldScale;
        var (points, characters) = (new List<Vector2>(), new List<int>());
        foreach (var (line, start, length) in label.Lines.Select(line => (InkOf(label, line), line.Start, line.Length)))
        {
            var step = new Vector2(Step) / Vector2.Max(Vector2.Abs(scale), new(0.01f));
            for (float y = line.Y + (step.Y / 2); y < line.Top; y += step.Y)
            {
                for (float x = line.X + (step.X / 2); x < line.Right; x += step.X)
                {
                    var point = Vector2.Transform(new(x, y), matrix);
                    if (clip.Contains(point) && Screen.Canvas.Contains(point))
                    {
                        points.Add(point);
                        characters.Add(start + Math.Min(length - 1, (int)((x - line.X) / line.Width * length)));
                    }
                }
            }
        }

        return (points, characters);
    }

    private static Rect Bounds(List<Vector2> points) => Rect.Between(
        points.Aggregate(Vector2.Min),
        points.Aggregate(Vector2.Max) + Vector2.One);

    /// <summary>The upright box on the canvas around all that the graphic may paint.</summary>
    private static Rect Outline(DrawnGraphic drawn) => drawn.Graphic switch
    {
        Label label => Ink(label).Select(line => line.Transform(label.Node.CanvasMatrix))
            .DefaultIfEmpty(default)
            .Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max))),
        Image image => Area(image).Transform(image.Node.CanvasMatrix),
        { Extent: { } extent } graphic => extent.Transform(graphic.Node.CanvasMatrix),
        _ => default,
    };

    /// <summary>Where the characters of each line lie, in the label's units, without the gaps between lines.</summary>
    private static IEnumerable<Rect> Ink(Label label) => label.Lines.Select(line => InkOf(label, line));

    private static Rect InkOf(Label label, TextLine line) =>
        Rect.Around(line.Area.Centre, new(line.Area.Width, line.Area.Height / label.LineHeight));

    /// <summary>Where an image draws, in its node's units.</summary>
    private static Rect Area(Image image)
    {
        var area = image.Node.Rect;
        if (!image.KeepAspect || image.Sprite is not { } sprite)
        {
            return area;
        }

        var room = area.Size / sprite.Size;
        return Rect.Around(area.Centre, sprite.Size * Math.Min(room.X, room.Y));
    }

    private bool Hides(DrawnGraphic above, Vector2 point)
    {
        if (!above.Clip.Contains(point))
        {
            return false;
        }

        var local = above.Graphic.Node.FromCanvas(point);
        switch (above.Graphic)
        {
            case Label label:
                return label.Text.Length > 0 && Ink(label).Any(line => line.Contains(local));
            case Image { Fill: > 0 } image when Area(image) is var area && area.Contains(local):
                if (image.Sprite is not { } sprite)
                {
                    return image.Solid;
                }

                // A stretched panel is opaque inside its round corners.
                return sprite.Slice is not null
                    || MaskOf(sprite).At((local - area.Min) / area.Size) * Opacity(above) >= Opaque;
            case { Pieces: { } pieces }:
                return pieces.Any(piece => piece.Contains(local));
            default:
                return false;
        }
    }

    private Mask MaskOf(Sprite sprite)
    {
        if (!_masks.TryGetValue(sprite, out var mask))
        {
            float zoom = Math.Min(1, LongestMask / Math.Max(sprite.Size.X, sprite.Size.Y));
            var size = Vector2.Max(Vector2.One, sprite.Size * zoom);
            _masks[sprite] = mask = new Mask(sprite, (int)size.X, (int)size.Y);
        }

        return mask;
    }

    /// <summary>How opaque a picture is at each of its pixels.</summary>
    private sealed class Mask
    {
        private readonly byte[] _alphas;
        private readonly int _width;
        private readonly int _height;
        private readonly int _rowBytes;

        public Mask(Sprite sprite, int width, int height)
        {
            (_width, _height) = (width, height);
            using var image = sprite.Rasterise(width, height);
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
            image.ReadPixels(bitmap.PeekPixels());
            _alphas = bitmap.GetPixelSpan().ToArray();
            _rowBytes = bitmap.RowBytes;
        }

        /// <summary>At a point from the lower left corner (0, 0) to the upper right (1, 1).</summary>
        public float At(Vector2 place)
        {
            int x = Math.Clamp((int)(place.X * _width), 0, _width - 1);
            int y = Math.Clamp((int)((1 - place.Y) * _height), 0, _height - 1);
            return _alphas[(y * _rowBytes) + x] / 255f;
        }
    }
}
