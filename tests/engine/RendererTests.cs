using System.Numerics;
using ChalkDays.HangupGame;
using SkiaSharp;

namespace ChalkDays.Engine.Tests;

/// <summary>The window keeps its last picture and draws anew only where something changed.</summary>
public sealed class RendererTests : IDisposable
{
    private const int Width = 568;
    private const int Height = 320;

    private readonly Stage _stage = new();
    /// <summary>Repaints up to most of the window, so that the clipped repaint is what these tests compare.</summary>
    private const float ClippedUpTo = 0.6f;

    private readonly Renderer _kept = new(true, new RasterCache(), ClippedUpTo);
    private readonly Renderer _whole = new(keepsPicture: false);
    private readonly SKSurface _window = Surfaces.Create(Width, Height);

    public void Dispose()
    {
        _kept.Dispose();
        _whole.Dispose();
        _window.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void AStillSceneIsDrawnOnceAndThenOnlyPutOnTheWindow()
    {
        BuildRoom();

        var first = Draw();
        var later = Enumerable.Range(0, 5).Select(_ => Draw()).ToList();

        Assert.Equal(1, first.Repainted);
        Assert.True(first.Draws > 5);
        Assert.All(later, frame => Assert.Equal(new DrawStats(1, 1, 0), frame));
        AssertSamePicture();
    }

    [Fact]
    public void WhatMovesBetweenStillGraphicsKeepsItsPlaceInTheOrder()
    {
        var (below, above) = BuildRoom();
        var mover = Box("Mover", new(-60, 0), new(120, 90), new Color(0.2f, 0.7f, 0.3f), parent: below);
        var turner = Box("Turner", new(80, -40), new(90, 90), new Color(0.9f, 0.5f, 0.1f, 0.6f), parent: above);
        var label = new Node("Label", above) { Size = new(220, 50), Position = new(0, 120) };
        label.Add<Label>(text => (text.Text, text.FontSize) = ("粉筆時光 12345", 30));
        Draw();

        for (int i = 0; i < 40; i++)
        {
            _stage.Step();
            mover.Position += new Vector2(7, 3);
            turner.Angle += 9;
            label.Alpha = 1 - (i % 10 / 10f);
            if (i == 20)
            {
                mover.SetParent(above);
            }

            var frame = Draw();
            Assert.InRange(frame.Repainted, 0.001f, 0.6f);
            AssertSamePicture();
        }
    }

    /// <summary>
    /// A patch's border across a turned graphic would smooth its slanted edge otherwise than a whole draw: the patches
    /// around a graphic moving under the panel, beside its turned badge, must not leave seams along the badge.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatMovesBesideATurnedGraphicLeavesNoSeamAlongIt(bool inPlace)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        var (below, above) = BuildRoom();
        var mover = Box("Mover", new(200, -60), new(120, 90), new Color(0.2f, 0.7f, 0.3f), parent: below);
        for (int i = 0; i < 60; i++)
        {
            _stage.Step();
            mover.Position += new Vector2(3, -2);
            if (i == 40)
            {
                mover.SetParent(above);
            }

            DrawAndCompare(renderer, buffer, inPlace);
        }
    }

    /// <summary>
    /// A graphic that starts to turn is drawn with slanted edges from that frame on, though it was last drawn square: a
    /// patch of another change that crosses it in that very frame takes it in whole, or a pixel along its edge stays
    /// wrong through every still frame after.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGraphicThatStartsToTurnWhereAnotherPatchCrossesItLeavesNoSeam(bool inPlace)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        BuildRoom();
        var turner = Box("Turner", new(-250, -60), new(160, 160), new Color(0.9f, 0.35f, 0.3f));
        var bar = Box("Bar", new(-250, -60), new(900, 12), new Color(0.2f, 0.3f, 0.8f));
        DrawAndCompare(renderer, buffer, inPlace);
        foreach (float angle in (float[])[7, 19, 33])
        {
            _stage.Step();
            turner.Angle = angle;
            bar.Position += new Vector2(0, 20);
            for (int still = 0; still < 3; still++)
            {
                DrawAndCompare(renderer, buffer, inPlace);
            }

            turner.Angle = 0;
            DrawAndCompare(renderer, buffer, inPlace);
        }
    }

    /// <summary>
    /// Particles turned inside their graphic, and round dots, have edges that a patch's border would shift as well:
    /// those that a patch cuts while others fly about, as a mover goes under them, are taken in whole.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TurningParticlesAndDotsLeaveNoSeamWhereAPatchCutsThem(bool inPlace)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        var (below, _) = BuildRoom();
        var mover = Box("Mover", new(-300, -60), new(90, 70), new Color(0.2f, 0.7f, 0.3f), parent: below);
        var papers = new Node("Papers") { Position = new(-150, -40), Size = new(300, 200) }.Add<Particles>(particles =>
        {
            particles.Sprites = [Sprite.Plain(24, 16, new Color(0.95f, 0.95f, 0.85f)), Sprite.Plain(12, 20, Color.White)];
            (particles.Rate, particles.Spin, particles.Speed, particles.Life) = (60, new(90, 400), new(20, 90), new(1, 2));
        });
        var dots = new Node("Dots") { Position = new(100, -40), Size = new(300, 200) }.Add<Particles>(particles =>
            (particles.Rate, particles.Speed, particles.Diameter, particles.Color) = (60, new(20, 90), new(4, 14), new(0.9f, 0.3f, 0.2f)));
        papers.Play();
        dots.Play();
        for (int i = 0; i < 90; i++)
        {
            _stage.Step();
            mover.Position += new Vector2(7, 1);
            DrawAndCompare(renderer, buffer, inPlace);
        }
    }

    /// <summary>
    /// A patch that an opaque picture covers, as the room covers the classroom, is not cleared first; one that it no
    /// longer covers all of, once it fades, slides, is clipped or is filled in part, is.
    /// </summary>
    [Theory]
    [InlineData("none", false)]
    [InlineData("none", true)]
    [InlineData("faded", true)]
    [InlineData("slid", false)]
    [InlineData("slid", true)]
    [InlineData("clipped", true)]
    [InlineData("filled", true)]
    public void WhatAnOpaqueBackdropNoLongerCoversIsClearedAgain(string change, bool inPlace)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        var holder = new Node("Holder") { Size = Screen.Size };
        var room = new Node("Room", holder) { Size = Screen.Size };
        var backdrop = room.Add<Image>(image => image.Sprite = Sprite.Plain(1136, 640, new Color(0.8f, 0.7f, 0.5f)));
        var mover = Box("Mover", new(-400, -100), new(160, 120), new Color(0.2f, 0.3f, 0.9f, 0.7f));
        for (int i = 0; i < 40; i++)
        {
            _stage.Step();
            mover.Position += new Vector2(17, 4);
            if (i == 15)
            {
                switch (change)
                {
                    case "faded":
                        backdrop.Color = new Color(1, 1, 1, 0.6f);
                        break;
                    case "slid":
                        room.Position = new(-0.4f, 7.3f);
                        break;
                    case "clipped":
                        (holder.Size, holder.Clips) = (new(900, 500), true);
                        break;
                    case "filled":
                        (backdrop.FillOrigin, backdrop.Fill) = (FillOrigin.Radial, 0.8f);
                        break;
                }
            }

            DrawAndCompare(renderer, buffer, inPlace);
        }
    }

    /// <summary>
    /// A backdrop that covered a patch last time need not clear it; should it fail to draw this time, the patch is drawn
    /// again over a clear one, so that nothing of what moved above it stays where it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhereAnOpaqueBackdropFailsToDrawWhatMovedAboveItLeavesNoTrace(bool inPlace)
    {
        _stage.ExpectError("cannot be drawn");
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        var backdrop = new Node("Room") { Size = Screen.Size }.Add<Backdrop>();
        var mover = Box("Mover", new(-300, -100), new(100, 80), new Color(0.2f, 0.3f, 0.9f));
        DrawAndCompare(renderer, buffer, inPlace);
        _stage.Step();
        mover.Position += new Vector2(120, 0);
        backdrop.Fails = true;
        renderer.Draw(_stage.Scene, inPlace ? buffer.Back.Canvas : _window.Canvas, Width, Height, inPlace ? buffer : null);
        buffer.Present();

        // The mover lay over pixels 109 to 159 across and 190 to 230 down, and lies from 169 on now. Where it was, the patch
        // shows the window's own colour, as a whole draw does; the rest of the backdrop goes with the next frame.
        var was = new SKRectI(109, 190, 165, 230);
        AssertSamePicture(actual: inPlace ? buffer.Front : _window, within: was);
        Assert.False(backdrop.IsLive);
        DrawAndCompare(renderer, buffer, inPlace);
    }

    /// <summary>
    /// What a group shows inherits its greyness and its place in the order, though the group has no graphic of its own
    /// and nothing that it holds changes: it is drawn anew when the group greys, or comes in front of another.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatAGroupWithoutAGraphicHoldsIsDrawnAnewWhenTheGroupGreysOrComesToTheFront(bool inPlace)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        BuildRoom();
        var (back, front) = (new Node("Back") { Position = new(-200, 0) }, new Node("Front") { Position = new(-200, 0) });
        Box("Red", new(-40, 0), new(120, 90), new Color(0.9f, 0.2f, 0.2f), parent: back);
        Box("Green", new(40, 20), new(120, 90), new Color(0.2f, 0.8f, 0.3f), parent: front);
        DrawAndCompare(renderer, buffer, inPlace);
        foreach (var change in (Action[])[() => back.Grey = true, back.BringToFront, () => back.Grey = false, front.BringToFront])
        {
            _stage.Step();
            change();
            DrawAndCompare(renderer, buffer, inPlace);
        }
    }

    /// <summary>
    /// At the canvas's own size, and at an odd one whose pixels do not fall on whole canvas units, what moves, turns,
    /// fades, greys and changes places is drawn in patches that look as a whole draw does.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, false)]
    [InlineData(1136, 640, true)]
    [InlineData(1001, 577, false)]
    [InlineData(1001, 577, true)]
    public void AtAnySizeTheKeptPictureLooksAsWhenDrawnWhole(int width, int height, bool inPlace)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(width, height);
        using var window = Surfaces.Create(width, height);
        var (below, above) = BuildRoom();
        var mover = Box("Mover", new(-60.3f, 0.7f), new(120, 90), new Color(0.2f, 0.7f, 0.3f), parent: below);
        var turner = Box("Turner", new(80, -40), new(90, 90), new Color(0.9f, 0.5f, 0.1f, 0.6f), parent: above);
        var group = new Node("Group") { Position = new(-300, -150) };
        Box("Card", new(0, 0), new(140, 100), new Color(0.4f, 0.2f, 0.7f), parent: group);
        var label = new Node("Label", group) { Size = new(220, 50), Position = new(30, 20) };
        label.Add<Label>(text => (text.Text, text.FontSize) = ("粉筆時光 12345", 30));
        for (int i = 0; i < 24; i++)
        {
            _stage.Step();
            mover.Position += new Vector2(7.3f, 3.1f);
            turner.Angle += 9;
            label.Alpha = 1 - (i % 6 / 10f);
            group.Grey = i % 8 >= 4;
            if (i % 5 == 0)
            {
                (i % 10 == 0 ? group : mover.Parent!).BringToFront();
            }

            renderer.Draw(_stage.Scene, inPlace ? buffer.Back.Canvas : window.Canvas, width, height, inPlace ? buffer : null);
            buffer.Present();
            AssertSamePicture(width, height, actual: inPlace ? buffer.Front : window);
        }
    }

    /// <summary>
    /// The classroom at work at the canvas's own size and at an odd one, in a window that keeps its pixels. At a scale of
    /// one the pictures of the pupils at work sample a few shades otherwise where a patch begins, as on the game's screens.
    /// </summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1001, 577)]
    public void TheClassroomAtWorkAtAnySizeLooksAsWhenDrawnWhole(int width, int height)
    {
        using var renderer = new Renderer();
        using var buffer = new KeepingBuffer(width, height);
        using var game = new Game();
        game.EnterClassroom().WithFullClassroom(100);
        game.Step(30);
        for (int i = 1; i <= 60; i++)
        {
            game.Step();
            renderer.Draw(game.Scene, buffer.Back.Canvas, width, height, buffer);
            buffer.Present();
            if (i % 20 == 0)
            {
                AssertSamePicture(width, height, game.Scene, buffer.Front, shades: 12);
            }
        }
    }

    /// <summary>Draws a frame in place or on the window, and checks it against a whole draw.</summary>
    private void DrawAndCompare(Renderer renderer, KeepingBuffer buffer, bool inPlace)
    {
        renderer.Draw(_stage.Scene, inPlace ? buffer.Back.Canvas : _window.Canvas, Width, Height, inPlace ? buffer : null);
        buffer.Present();
        AssertSamePicture(actual: inPlace ? buffer.Front : _window);
    }

    /// <summary>
    /// A picture turned by a quarter lies square to the pixels, so a patch across it leaves no seam and takes in no more
    /// of it than what changed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureTurnedByAQuarterIsDrawnAnewOnlyWhereItChanged(bool filled)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        var (below, _) = BuildRoom();
        var banner = new Node("Banner", below) { Position = new(-200, -150), Size = new(500, 120), Angle = 90 };
        var blue = new Color(0.3f, 0.4f, 0.9f);
        banner.Add<Image>(image =>
        {
            if (filled)
            {
                (image.Solid, image.Color) = (true, blue);
            }
            else
            {
                image.Sprite = Sprite.Plain(50, 12, blue);
            }
        });
        var mover = Box("Mover", new(-200, -150), new(20, 20), new Color(0.2f, 0.7f, 0.3f));
        for (int i = 0; i < 30; i++)
        {
            _stage.Step();
            mover.Position += new Vector2(0, 3);
            renderer.Draw(_stage.Scene, buffer.Back.Canvas, Width, Height, buffer);
            buffer.Present();
            AssertSamePicture(actual: buffer.Front);
            if (i > 0)
            {
                Assert.InRange(buffer.Shown, 0.0001f, 0.01f);
            }
        }
    }

    /// <summary>
    /// What an animation slides is drawn on whole pixels, with all that it carries, so that a slow slide is drawn anew
    /// only where it crosses one; once the slide is over, it lies where it is, as what stands still always does.
    /// </summary>
    [Fact]
    public void ASlowSlideIsDrawnOnWholePixelsAndAnewOnlyWhereItCrossesOne()
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        BuildRoom();
        var figure = _stage.Show("""
            <Node at="-100.3 -40.7">
              <Image name="Body" solid="true" color="#3060a0" size="60 80"/>
              <Node name="Head" at="0 55">
                <Animator default="Nod">
                  <State name="Nod">
                    <Track property="position" ease="linear" keys="0: 0 55; 2: 5 58"/>
                  </State>
                </Animator>
                <Image name="Face" solid="true" color="#f0c090" size="36 30"/>
                <Image name="Hair" solid="true" color="#402010" at="0.5 14.25" size="38 9"/>
              </Node>
            </Node>
            """);
        var (body, face, hair) = (figure.Find("Body")!, figure.Find("Head/Face")!, figure.Find("Head/Hair")!);
        var view = Renderer.CanvasToPixels(Width, Height);
        var list = new DrawList();
        Vector2 PixelOf(Node node)
        {
            foreach (ref readonly var placed in list.Build(_stage.Scene, view))
            {
                if (placed.Node == node)
                {
                    return Vector2.Transform(Vector2.Zero, placed.Matrix * view);
                }
            }

            throw new InvalidOperationException($"{node} is not drawn");
        }

        var drawnAnew = new List<int>();
        for (int i = 1; i <= 150; i++)
        {
            _stage.Step();
            renderer.Draw(_stage.Scene, buffer.Back.Canvas, Width, Height, buffer);
            buffer.Present();
            if (i > 1 && renderer.LastFrame.Repainted > 0)
            {
                drawnAnew.Add(i);
            }

            // The body stands still, and the hair keeps its place on the face.
            var (atFace, atHair) = (PixelOf(face), PixelOf(hair));
            AssertNear(Vector2.Transform(Vector2.Zero, body.CanvasMatrix * view), PixelOf(body));
            AssertNear(Vector2.Transform(new(0.5f, 14.25f), Matrix3x2.CreateScale(view.M11, view.M22)), atHair - atFace);
            if (i < 120)
            {
                AssertNear(Vector2.Round(atFace), atFace);
            }
            else if (i > 121)
            {
                AssertNear(Vector2.Transform(Vector2.Zero, face.CanvasMatrix * view), atFace);
            }

            if (i % 30 == 1)
            {
                AssertSamePicture(actual: buffer.Front);
            }
        }

        // 2.5 pixels across and 1.5 up, and the step to where it rests.
        Assert.InRange(drawnAnew.Count, 3, 6);
        AssertSamePicture(actual: buffer.Front);
    }

    /// <summary>
    /// What an animation scales, turned or not, is drawn with whole pixels for its sides about its pivot, so that a slow
    /// pulse such as the hand on the map's current level is drawn anew only when its size in pixels changes; once the
    /// pulse stops, it is drawn as large as it is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APulseIsDrawnAnewOnlyWhenItsSizeInPixelsChanges(bool heldByASmallerNode)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        var (below, _) = BuildRoom();
        var place = new Node("Place", below)
        {
            Position = new(-150, 40),
            Size = heldByASmallerNode ? new(16, 16) : new(104, 110),
            Pivot = new(0.42f, 0.96f),
            Angle = 4,
        };
        var hand = heldByASmallerNode
            ? new Node("Hand", place) { Size = new(104, 110), Pivot = place.Pivot, AnchorMin = place.Pivot, AnchorMax = place.Pivot }
            : place;
        hand.Add<Image>(image => image.Sprite = Sprite.Plain(26, 28, new Color(0.9f, 0.6f, 0.4f)));
        var pulse = place.TweenScale(1.1f, 0.5f).PingPong();
        var view = Renderer.CanvasToPixels(Width, Height);
        var list = new DrawList();
        Matrix3x2 Drawn()
        {
            foreach (ref readonly var placed in list.Build(_stage.Scene, view))
            {
                if (placed.Node == hand)
                {
                    return placed.Matrix * view;
                }
            }

            throw new InvalidOperationException("The hand is not drawn.");
        }

        var unscaled = hand.CanvasMatrix * view;
        var sizes = new List<Vector2>();
        int drawnAnew = 0;
        for (int i = 0; i <= 75; i++)
        {
            if (i == 70)
            {
                pulse.Pause();
            }

            _stage.Step();
            renderer.Draw(_stage.Scene, buffer.Back.Canvas, Width, Height, buffer);
            buffer.Present();
            var drawn = Drawn();
            var size = hand.Size
                * new Vector2(new Vector2(drawn.M11, drawn.M12).Length(), new Vector2(drawn.M21, drawn.M22).Length());
            AssertNear(unscaled.Translation, drawn.Translation);
            if (i >= 70)
            {
                Assert.Equal(hand.CanvasMatrix * view, drawn);
            }
            else if (i > 0)
            {
                // The longest side, and the scale stays even; so a pulse steps by a pixel, whatever holds it.
                Assert.True(Math.Abs(MathF.Round(size.Y) - size.Y) < 0.001f, $"{size.Y} is not whole");
                Assert.True(Math.Abs(size.Y - sizes[^1].Y) < 1.001f, $"{sizes[^1].Y} to {size.Y}");
                Assert.Equal(110f / 104, size.Y / size.X, 4);
                Assert.Equal(size != sizes[^1], renderer.LastFrame.Repainted > 0);
                drawnAnew += renderer.LastFrame.Repainted > 0 ? 1 : 0;
            }

            sizes.Add(size);
            if (i % 10 == 5)
            {
                AssertSamePicture(actual: buffer.Front);
            }
        }

        // The longest side grows and shrinks by five pixels and a little more.
        Assert.InRange(drawnAnew, 10, 24);
        Assert.True(place.Scale.X > 1.01f && renderer.LastFrame.Repainted == 0, "The paused pulse lies still.");
        AssertSamePicture(actual: buffer.Front);
    }

    [Fact]
    public void AChangeOrAResizeDrawsAnew()
    {
        BuildRoom();
        Draw();
        Draw();

        _stage.Scene.Root.Find("Wall/Board")!.Get<Image>()!.Color = new Color(0.5f, 0.5f, 0.9f);
        var changed = Draw();
        _stage.Scene.Root.Find("Panel/Badge")!.Active = false;
        var hidden = Draw();
        AssertSamePicture();
        var resized = Draw(Width / 2, Height / 2);

        Assert.InRange(changed.Repainted, 0.01f, 0.6f);
        Assert.InRange(hidden.Repainted, 0.01f, 0.6f);
        Assert.Equal(1, resized.Repainted);
        AssertSamePicture(Width / 2, Height / 2);
    }

    /// <summary>
    /// A stretched child takes its size from its parent and, with centred pivots, keeps its matrix when the parent
    /// resizes: it must still be drawn anew at its new size, a wrapped text with its new lines, as a box that fits its
    /// content does to its background.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStretchedChildIsDrawnAnewWhenItsParentResizes(bool inPlace)
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        BuildRoom();
        var card = new Node("Card") { Position = new(-250, -120), Size = new(220, 110) };
        var back = new Node("Back", card);
        back.Stretch();
        back.Add<Image>(image => (image.Solid, image.Color) = (true, new Color(0.3f, 0.2f, 0.6f)));
        var words = new Node("Words", card);
        words.Stretch();
        words.Add<Label>(text => (text.Text, text.Wrap, text.FontSize) = ("粉筆時光，一天一點點長大", true, 28));
        void Frame()
        {
            _stage.Step();
            DrawAndCompare(renderer, buffer, inPlace);
        }

        Frame();
        foreach (var size in (Vector2[])[new(420, 110), new(420, 200), new(160, 200)])
        {
            card.Size = size;
            Frame();
        }
    }

    /// <summary>
    /// Changes strewn too far apart to join make more patches than a band of rows can tell apart at once; each is still
    /// drawn with all that touches it.
    /// </summary>
    [Fact]
    public void ManyChangesFarApartAreEachDrawnAnewWithWhatLiesBeneath()
    {
        Box("Floor", Vector2.Zero, Screen.Size, new Color(0.8f, 0.7f, 0.5f));
        var boxes = new List<Node>();
        for (int row = 0; row < 6; row++)
        {
            for (int column = 0; column < 11; column++)
            {
                var at = new Vector2(-540 + (column * 104), -280 + (row * 104));
                boxes.Add(Box($"Box{row}.{column}", at, new(40, 40), new Color(0.2f, 0.3f, 0.1f * column)));
            }
        }

        Draw();
        for (int i = 0; i < 3; i++)
        {
            _stage.Step();
            boxes.ForEach(box => box.Position += new Vector2(2, 0));
            var frame = Draw();

            // The floor beneath each of the 66 patches, and each box in its own.
            Assert.Equal(boxes.Count * 2, frame.Draws - 1);
            AssertSamePicture();
        }
    }

    [Fact]
    public void TheClassroomAtWorkLooksAsWhenDrawnWhole()
    {
        using var game = new Game();
        game.EnterClassroom().WithFullClassroom(100);
        game.Step(30);
        var frames = new List<DrawStats>();
        for (int i = 0; i < 90; i++)
        {
            game.Step();
            _kept.Draw(game.Scene, _window.Canvas, Width, Height);
            frames.Add(_kept.LastFrame);
        }

        AssertSamePicture(scene: game.Scene);
        Assert.True(frames.Skip(1).Average(frame => frame.Repainted) < 0.6f);
    }

    [Fact]
    public void KeepingThePictureMakesNoGarbageAFrame()
    {
        // The first still frame after the first draw makes some garbage once: the patch plan sizes the buffers that it
        // keeps, and the first looks compared have the runtime make their comparers. Past that, thirty seconds of frames
        // in which only a label fades, so that it is measured and drawn again each time, make none, so even what one frame
        // in thirty makes shows.
        var (_, above) = BuildRoom();
        var label = new Node("Label", above) { Size = new(220, 50), Position = new(0, 120) };
        label.Add<Label>(text => (text.Text, text.FontSize) = ("粉筆時光 12345", 30));
        for (int i = 0; i < 10; i++)
        {
            Draw();
        }

        const int Frames = 1800;
        (long still, int making) = (0, 0);
        for (int i = 0; i < Frames; i++)
        {
            label.Alpha = 1 - (i % 10 / 20f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Draw();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            (still, making) = (still + made, making + (made > 0 ? 1 : 0));
        }

        Assert.True(still < 1024, $"a scene where a label fades makes {still} bytes of garbage in {making} of {Frames} frames");

        // At work, a frame that draws a part anew should make no more garbage than one that draws everything.
        using var game = new Game();
        game.EnterClassroom().WithFullClassroom(100);
        using var other = Surfaces.Create(Width, Height);
        var kept = new List<long>();
        var whole = new List<long>();
        for (int i = 0; i < 260; i++)
        {
            game.Step();

            // Drawn whole first, so that laying out a changed text falls to it.
            long start = GC.GetAllocatedBytesForCurrentThread();
            _whole.Draw(game.Scene, other.Canvas, Width, Height);
            long between = GC.GetAllocatedBytesForCurrentThread();
            _kept.Draw(game.Scene, _window.Canvas, Width, Height);
            long after = GC.GetAllocatedBytesForCurrentThread();
            if (i >= 60)
            {
                whole.Add(between - start);
                kept.Add(after - between);
            }
        }

        kept.Sort();
        whole.Sort();
        Assert.True(kept[100] <= whole[100], $"a frame at work makes {kept[100]} bytes, drawn whole {whole[100]}");
    }

    [Fact]
    public void TheKeptPictureHoldsOnlyTheRastersThatItShows()
    {
        using var kept = new Renderer(true, new RasterCache { PacksInMemory = true }, ClippedUpTo);
        using var whole = new Renderer(false, new RasterCache { PacksInMemory = true });
        using var other = Surfaces.Create(Width, Height);
        PlayFullClassroom(600, (whole, other), (kept, _window));

        Assert.True(kept.Rasters.Count <= whole.Rasters.Count + 10, $"{kept.Rasters} held, drawn whole {whole.Rasters}");
    }

    /// <summary>
    /// The classroom at work, with its turned, faded, tinted and greyed pictures and its texts, drawn from the atlas in
    /// meshes of many, whole or in the patches that changed, against each part drawn by itself on the whole picture. The
    /// CPU smooths a mesh a shade or two otherwise.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PicturesDrawnTogetherFromTheAtlasLookAsDrawnOneByOne(bool inPatches)
    {
        using var together = new Renderer(inPatches, new RasterCache { PacksInMemory = true }, ClippedUpTo);
        using var alone = new Renderer(false, new RasterCache { PacksInMemory = true }) { DrawsAtlasPartsAlone = true };
        using var other = Surfaces.Create(Width, Height);
        PlayFullClassroom(120, (together, _window), (alone, other));

        using var expected = other.PeekPixels();
        using var actual = _window.PeekPixels();
        // Sampling differs by a shade or two more where a patch begins, as in the other comparisons here.
        var difference = PixelDifference.Between(expected, actual, Width, Height, shades: inPatches ? 4 : 2);
        Assert.True(difference.Off == 0, difference.ToString());
    }

    /// <summary>
    /// A picture looks the same before the atlas takes it in as after, whole pixels or not: the kept picture holds what was
    /// drawn before, and a patch drawn again beside it must not show a seam.
    /// </summary>
    [Theory]
    [InlineData("0 0", 40)]
    [InlineData("0.3 0.7", 37)]
    public void APictureLooksTheSameOnceTheAtlasHoldsIt(string at, int size)
    {
        using var stage = new Stage();
        stage.Show($"""<Image sprite="icons/StarPoint" at="{at}" size="{size}"/>""");
        using var renderer = new Renderer(false, new RasterCache { PacksInMemory = true });
        using var before = Surfaces.Create(Width, Height);
        stage.Step();
        renderer.Draw(stage.Scene, before.Canvas, Width, Height);

        // The atlas takes in what has shown lately twice a second.
        for (int i = 0; i < 40; i++)
        {
            stage.Step();
            stage.Scene.Invalidate();
            renderer.Draw(stage.Scene, _window.Canvas, Width, Height);
        }

        using var first = before.PeekPixels();
        using var last = _window.PeekPixels();
        var difference = PixelDifference.Between(first, last, Width, Height, shades: 0);
        Assert.True(difference.Strays == 0, difference.ToString());
    }

    /// <summary>
    /// A sliced picture and a fill that their nodes turn have slanted edges like a turned picture's: kept in patches that
    /// a mover's cut beside them, and drawn with the atlas's meshes, they look as drawn whole, each part by itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TurnedSlicedPicturesAndFillsLookAlikeKeptAndDrawnWhole(bool inPlace)
    {
        using var kept = new Renderer(true, new RasterCache { PacksInMemory = true }, ClippedUpTo, ClippedUpTo);
        using var alone = new Renderer(false, new RasterCache { PacksInMemory = true }) { DrawsAtlasPartsAlone = true };
        using var buffer = new KeepingBuffer(Width, Height);
        using var expected = Surfaces.Create(Width, Height);
        var (below, _) = BuildRoom();
        var card = new Node("Card", below) { Position = new(-150, -40), Size = new(260, 140), Angle = 4 };
        card.Add<Image>(image => image.Sprite = Framed());
        Box("Fill", new(-200, 60), new(90, 40), new Color(0.9f, 0.6f, 0.2f)).Angle = -7;
        var mover = Box("Mover", new(-320, -130), new(16, 16), new Color(0.2f, 0.7f, 0.3f));
        for (int i = 0; i < 80; i++)
        {
            _stage.Step();
            mover.Position += new Vector2(5, 3);
            card.Angle = 4 + (i / 20);
            kept.Draw(_stage.Scene, inPlace ? buffer.Back.Canvas : _window.Canvas, Width, Height, inPlace ? buffer : null);
            buffer.Present();
            alone.Draw(_stage.Scene, expected.Canvas, Width, Height);
            using var want = expected.PeekPixels();
            using var got = (inPlace ? buffer.Front : _window).PeekPixels();
            var difference = PixelDifference.Between(want, got, Width, Height, shades: 4);
            Assert.True(difference.Off == 0, $"frame {i}: {difference}");
        }
    }

    /// <summary>
    /// The map's standing hand, turned a little over the current level's card, as it pulses: kept and drawn from the
    /// atlas, it looks as drawn whole, each picture by itself.
    /// </summary>
    [Fact]
    public void TheMapsTurnedHandLooksAlikeKeptAndDrawnWhole()
    {
        const int MapWidth = 1136, MapHeight = 640;
        using var game = new Game();
        game.WithClearedLevels(3).EnterMap();
        using var kept = new Renderer(true, new RasterCache { PacksInMemory = true }, ClippedUpTo);
        using var alone = new Renderer(false, new RasterCache { PacksInMemory = true }) { DrawsAtlasPartsAlone = true };
        using var window = Surfaces.Create(MapWidth, MapHeight);
        using var expected = Surfaces.Create(MapWidth, MapHeight);
        var faults = new List<string>();
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            kept.Draw(game.Scene, window.Canvas, MapWidth, MapHeight);
            alone.Draw(game.Scene, expected.Canvas, MapWidth, MapHeight);
            using var want = expected.PeekPixels();
            using var got = window.PeekPixels();
            // A smoothed edge drawn under a patch's clip may differ by some shades; a pixel that one drawing sets and
            // another leaves, by far more.
            var difference = PixelDifference.Between(want, got, MapWidth, MapHeight, shades: 24);
            if (difference.Off > 0)
            {
                faults.Add($"frame {frame}: {difference}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
    }

    [Fact]
    public void ATextThatComesBackIsNotRasterisedAgain()
    {
        var label = new Node("Gain") { Size = new(200, 40) }.Add<Label>(text => text.FontSize = 30);
        var held = new List<int>();
        foreach (string text in (string[])["12.5T", "13.89T", "12.5T", "13.89T", "12.5T"])
        {
            label.Text = text;
            Draw();
            held.Add(_kept.Rasters.Count);
        }

        Assert.Equal([held[0], held[0] + 1, held[0] + 1, held[0] + 1, held[0] + 1], held);
        AssertSamePicture();
    }

    [Fact]
    public void AFrameThatChangesMostOfTheWindowIsDrawnStraightAndTheNextQuietOneKeptAgain()
    {
        using var renderer = new Renderer();
        var (_, panel) = BuildRoom();
        DrawStats Frame()
        {
            renderer.Draw(_stage.Scene, _window.Canvas, Width, Height);
            return renderer.LastFrame;
        }

        Frame();
        panel.Size = new(1400, 900);
        var straight = Frame();
        var kept = Frame();
        var still = Frame();

        // Drawn straight, the picture was not kept: the next frame keeps it whole, and the one after only puts it on.
        Assert.Equal((1, 1), (straight.Repainted, kept.Repainted));
        Assert.Equal(new DrawStats(1, 1, 0), still);
        AssertSamePicture();
    }

    [Fact]
    public void AWindowThatKeepsItsPixelsIsDrawnAndShownOnlyWhereThePictureChanged()
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var buffer = new KeepingBuffer(Width, Height);
        var (below, above) = BuildRoom();
        var mover = Box("Mover", new(-60, 0), new(120, 90), new Color(0.2f, 0.7f, 0.3f), parent: below);
        var turner = Box("Turner", new(80, -40), new(90, 90), new Color(0.9f, 0.5f, 0.1f, 0.6f), parent: above);
        DrawStats Frame(int width = Width, int height = Height)
        {
            renderer.Draw(_stage.Scene, buffer.Back.Canvas, width, height, buffer);
            buffer.Present();
            return renderer.LastFrame;
        }

        Frame();
        Assert.Equal(1, buffer.Shown);
        Assert.Equal(new DrawStats(0, 0, 0), Frame());
        Assert.Equal(0, buffer.Shown);

        for (int i = 0; i < 30; i++)
        {
            _stage.Step();
            mover.Position += new Vector2(7, 3);
            turner.Angle += 9;
            var frame = Frame();
            Assert.InRange(buffer.Shown, 0.001f, 0.6f);
            Assert.True(buffer.Shown >= frame.Repainted - 0.001f, $"{buffer.Shown} shown of {frame.Repainted} drawn anew");
            AssertSamePicture(actual: buffer.Front);
        }

        // A buffer made anew holds nothing of the picture, nor does one of another size.
        buffer.Lose();
        Frame();
        Assert.Equal(1, buffer.Shown);
        AssertSamePicture(actual: buffer.Front);
        Frame(Width / 2, Height / 2);
        Assert.Equal(0.25f, buffer.Shown);
        AssertSamePicture(Width / 2, Height / 2, actual: buffer.Front);
    }

    /// <summary>
    /// However the window's size changes, growing, shrinking, by a pixel or many times in a row, a buffer that keeps its
    /// pixels is told to show nothing beyond the size that it has now, and a new size is shown whole before any part of
    /// it, even by a buffer that says it still holds the last picture.
    /// </summary>
    [Fact]
    public void AWindowOfANewSizeIsShownWholeAndNothingBeyondItsEdges()
    {
        using var renderer = new Renderer(true, new RasterCache(), ClippedUpTo, ClippedUpTo);
        using var back = Surfaces.Create(1400, 900);
        var buffer = new ShownParts();
        BuildRoom();
        var mover = Box("Mover", new(300, 0), new(200, 120), new Color(0.2f, 0.7f, 0.3f));
        SKSizeI[] sizes =
        [
            new(Width, Height), new(1000, 860), new(1200, 700), new(601, 333), new(600, 333), new(1400, 900),
            new(Width, 900), new(Width, Height),
        ];
        var last = SKSizeI.Empty;
        foreach (var size in sizes)
        {
            var window = SKRectI.Create(size);
            for (int i = 0; i < 4; i++)
            {
                _stage.Step();
                mover.Position += new Vector2(60, 25);
                mover.Angle += 7;
                renderer.Draw(_stage.Scene, back.Canvas, size.Width, size.Height, buffer);
                Assert.All(buffer.Shown, pixels => Assert.True(window.Contains(pixels), $"{pixels} shown in {size}"));
                if (size != last)
                {
                    Assert.Equal(window, Assert.Single(buffer.Shown));
                }

                buffer.Shown.Clear();
                last = size;
            }
        }
    }

    /// <summary>A classroom changes about 40 % of the window: drawn whole now and then, or always in patches.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    public void TheClassroomAtWorkInAWindowThatKeepsItsPixelsLooksAsWhenDrawnWhole(float mostDamage)
    {
        using var renderer = new Renderer(true, new RasterCache(), mostDamage, mostDamage);
        using var buffer = new KeepingBuffer(Width, Height);
        using var game = new Game();
        game.EnterClassroom().WithFullClassroom(100);
        game.Step(30);
        for (int i = 1; i <= 90; i++)
        {
            game.Step();
            renderer.Draw(game.Scene, buffer.Back.Canvas, Width, Height, buffer);
            buffer.Present();
            if (i % 30 == 0)
            {
                AssertSamePicture(scene: game.Scene, actual: buffer.Front);
            }
        }
    }

    private static Node Box(string name, Vector2 at, Vector2 size, Color color, Node? parent = null)
    {
        var node = new Node(name, parent) { Position = at, Size = size };
        node.Add<Image>(image => (image.Solid, image.Color) = (true, color));
        return node;
    }

    /// <summary>A floor, a wall with a clipped board, and a panel above them, each with a child or two.</summary>
    private static (Node Below, Node Above) BuildRoom()
    {
        var floor = Box("Floor", Vector2.Zero, Screen.Size, new Color(0.8f, 0.7f, 0.5f));
        var wall = Box("Wall", new(0, 150), new(1136, 300), new Color(0.6f, 0.8f, 0.7f));
        var board = Box("Board", new(-200, 0), new(400, 200), new Color(0.1f, 0.3f, 0.2f), parent: wall);
        board.Clips = true;
        Box("Chalk", new(180, 80), new(120, 60), Color.White, parent: board);
        var panel = Box("Panel", new(300, -100), new(400, 300), new Color(1, 1, 1, 0.8f));
        panel.Grey = true;
        Box("Badge", new(0, 0), new(80, 80), new Color(0.9f, 0.1f, 0.1f), parent: panel).Angle = 15;
        return (floor, panel);
    }

    private DrawStats Draw(int width = Width, int height = Height)
    {
        _kept.Draw(_stage.Scene, _window.Canvas, width, height);
        return _kept.LastFrame;
    }

    /// <summary>
    /// The kept picture against one drawn whole. Sampling a picture can differ by a shade where a repainted patch
    /// begins, so a few pixels may stray a shade or two.
    /// </summary>
    /// <param name="within">Only these pixels, where the rest may rightly lag a frame behind.</param>
    /// <param name="shades">How far a pixel may stray.</param>
    private void AssertSamePicture(
        int width = Width,
        int height = Height,
        Scene? scene = null,
        SKSurface? actual = null,
        SKRectI? within = null,
        int shades = 4)
    {
        using var whole = Surfaces.Create(width, height);
        _whole.Draw(scene ?? _stage.Scene, whole.Canvas, width, height);
        var area = within ?? SKRectI.Create(width, height);
        using var wholePixels = whole.PeekPixels();
        using var actualPixels = (actual ?? _window).PeekPixels();
        using var expected = wholePixels.ExtractSubset(area)!;
        using var pixels = actualPixels.ExtractSubset(area)!;
        var difference = PixelDifference.Between(expected, pixels, area.Width, area.Height, shades);
        Assert.True(difference.Off == 0, difference.ToString());
        Assert.True(difference.Strays <= width * height / 2000, difference.ToString());
    }

    /// <summary>A card with a dark frame whose corners keep their size, as the game's buttons and cards have.</summary>
    private static Sprite Framed()
    {
        const string Svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="48" height="48" data-slice="16 16 16 16">
              <rect x="1" y="1" width="46" height="46" rx="12" fill="#fbe7c4" stroke="#5a3a22" stroke-width="2"/>
            </svg>
            """;
        return new("Framed", Svg, () => System.Xml.Linq.XElement.Parse(Svg));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");

    /// <summary>A buffer that only notes what it is told to show, and always says that it holds the last picture.</summary>
    private sealed class ShownParts : IKeptBuffer
    {
        public List<SKRectI> Shown { get; } = [];

        public bool HoldsLastPicture => true;

        public void Show(SKRectI pixels) => Shown.Add(pixels);
    }

    /// <summary>
    /// Covers its rectangle with an opaque picture, until it is told to fail: a graphic that throws, as one that meets a
    /// fault in its content does, draws nothing.
    /// </summary>
    private sealed class Backdrop : Graphic
    {
        private readonly Sprite _picture = Sprite.Plain(1136, 640, new Color(0.8f, 0.7f, 0.5f));

        /// <summary>Not a look of its own: nothing tells the picture that it changed.</summary>
        public bool Fails { get; set; }

        protected internal override void Draw(Painter painter)
        {
            if (Fails)
            {
                throw new InvalidOperationException("The backdrop is broken.");
            }

            painter.DrawSprite(_picture, Node.Rect, Color);
        }
    }

    /// <summary>Plays a full classroom for some frames, each drawn by every renderer on its own surface.</summary>
    private static void PlayFullClassroom(int frames, params (Renderer Renderer, SKSurface Surface)[] drawers)
    {
        using var game = new Game();
        game.EnterClassroom().WithFullClassroom(100);
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            foreach (var (renderer, surface) in drawers)
            {
                renderer.Draw(game.Scene, surface.Canvas, Width, Height);
            }
        }
    }
}
