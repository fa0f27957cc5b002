using System.Numerics;
using Glimmora.Platform.Rendering;
using Raylib_cs;
using Color = Glimmora.Platform.Rendering.Color;

namespace Glimmora.Desktop;

/// <summary>
/// Draws the world through the game's main camera, in two halves: <see cref="Prepare"/> works the frame's pieces
/// out without a graphics call (so it can run while the previous frame is still being rasterised) and
/// <see cref="Submit"/> hands them over. The world is ground sprites and shapes, then standing sprites, lines and
/// particles from back to front (runs on one atlas page drawn together where nothing between can overlap them),
/// then the line facility's lines, then world texts over them. The settled part of the ground comes from a kept
/// picture of the window (<see cref="GroundCache"/>) instead of being drawn again. An engine without a
/// camera shows the placeholder ground through the fallback camera it is given.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private static readonly Raylib_cs.Color EmptyBackground = new(24, 28, 34, 255);

    private readonly SpriteTextures sprites;
    private readonly UiFont font;
    private readonly OrthoCamera fallback;

    private readonly FrameCache<WorldText, Utf8Label> texts = new(() => new Utf8Label());
    private readonly PageBatcher batcher = new();
    private readonly WorldQuads quads;
    private readonly WorldParticles particles;
    private readonly GroundCache ground = new();
    private readonly GroundPicture groundPicture = new();
    private readonly BurstBudget bursts = new();
    private ulong[] fingerprints = new ulong[256];
    private DrawPiece[] pieces = new DrawPiece[256];
    private int groundCount;
    private WorldDrawItem[] items = new WorldDrawItem[256];
    private int itemCount;
    private RenderRegistry? prepared;
    private OrthoCamera? preparedView;
    private GroundPlan plan;
    private int captureAt;

    public WorldRenderer(SpriteTextures sprites, UiFont font, OrthoCamera fallback)
    {
        (this.sprites, this.font, this.fallback) = (sprites, font, fallback);
        quads = new WorldQuads();
        particles = new WorldParticles(sprites, quads);
    }

    /// <summary>Where the world's quads go as well while set (for the drawing floor).</summary>
    public QuadRecording? Recording
    {
        get => quads.Recording;
        set => quads.Recording = value;
    }

    /// <summary>
    /// Readies the kept ground picture and the sprites' first atlas page (see <see cref="GroundPicture.WarmUp"/>
    /// and <see cref="SpriteAtlas.WarmUp"/>); call between frames, while a slow one is not seen.
    /// </summary>
    public void WarmUp()
    {
        groundPicture.WarmUp();
        sprites.WarmUp();
    }

    /// <summary>
    /// Works out the world's pieces for the frame just stepped, without drawing; false when the scene has no camera
    /// and <see cref="Submit"/> is to show the placeholder instead.
    /// </summary>
    public bool Prepare(RenderRegistry? registry)
    {
        quads.Clear();
        (prepared, preparedView) = (null, null);
        if (registry?.MainCamera is not { } camera)
            return false;
        var view = camera.Projection;
        Gather(registry, view);
        plan = ground.Plan(items.AsSpan(0, groundCount), GroundFingerprints(registry, view), ViewFingerprint(view));
        var from = plan.Reused;
        captureAt = -1;
        if (plan.Capture > from)
        {
            DrawRange(registry, view, from, plan.Capture);
            captureAt = quads.Count;
            from = plan.Capture;
        }
        DrawRange(registry, view, from, itemCount);
        DrawWorldLines(registry, view);
        (prepared, preparedView) = (registry, view);
        return true;
    }

    /// <summary>Draws what <see cref="Prepare"/> worked out, and the world's texts over it.</summary>
    public void Submit()
    {
        if (prepared is not { MainCamera: { } camera } registry || preparedView is not { } view)
        {
            DrawPlaceholder();
            return;
        }
        sprites.Upload();
        // The kept picture covers every pixel of the window, so it stands in for the clearing too.
        if (plan.Reused > 0)
            groundPicture.Draw();
        else
            Raylib.ClearBackground(ColorBytes.From(camera.Background));
        Raylib.BeginMode3D(RaylibSpace.ToCamera3D(view));
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        if (captureAt >= 0)
        {
            quads.Draw(captureAt);
            groundPicture.Capture();
        }
        quads.Draw(quads.Count);
        Raylib.EndMode3D();
        DrawTexts(registry, view);
        particles.EndFrame();
        texts.EndFrame();
    }

    private void DrawPlaceholder()
    {
        Raylib.ClearBackground(EmptyBackground);
        Raylib.BeginMode3D(RaylibSpace.ToCamera3D(fallback));
        PlaceholderGround.Draw();
        Raylib.EndMode3D();
    }

    private void Gather(RenderRegistry registry, OrthoCamera view)
    {
        itemCount = 0;
        var spriteList = registry.Sprites;
        for (var i = 0; i < spriteList.Length; i++)
        {
            var s = spriteList[i];
            if (ColorBytes.Shows(s.Color.A))
                Add(new(s.Facing == RenderFacing.Billboard, s.SortingOrder, Depth(view, s.Transform.Position), WorldDrawKind.Sprite, i));
        }
        var shapeList = registry.Shapes;
        for (var i = 0; i < shapeList.Length; i++)
        {
            var s = shapeList[i];
            if (ColorBytes.Shows(s.Color.A))
                Add(new(s.Facing == RenderFacing.Billboard, s.SortingOrder, Depth(view, s.Transform.Position), WorldDrawKind.Shape, i));
        }
        var lineList = registry.LineRenderers;
        for (var i = 0; i < lineList.Length; i++)
            Add(new(true, lineList[i].SortingOrder, Depth(view, lineList[i].Transform.Position), WorldDrawKind.LineRenderer, i));
        // Newest first, so that the bursts an effect has too many of lose their oldest.
        var systems = registry.ParticleSystems;
        bursts.Begin();
        for (var i = systems.Length - 1; i >= 0; i--)
        {
            var system = systems[i];
            if (system.IsActiveAndEnabled && !UiParticleDrawer.TryAnchor(system, out _, out _) && bursts.Admits(system))
                Add(new(true, system.Look.SortingOrder, Depth(view, system.Transform.Position), WorldDrawKind.Particles, i));
        }
        items.AsSpan(0, itemCount).Sort();
        groundCount = 0;
        while (groundCount < itemCount && !items[groundCount].Standing)
            groundCount++;
    }

    /// <summary>What each ground draw depends on, so a kept picture of them is known to be still true.</summary>
    private ReadOnlySpan<ulong> GroundFingerprints(RenderRegistry registry, OrthoCamera view)
    {
        if (fingerprints.Length < groundCount)
            fingerprints = new ulong[Math.Max(groundCount, fingerprints.Length * 2)];
        for (var i = 0; i < groundCount; i++)
            fingerprints[i] = GroundFingerprint(registry, items[i], view);
        return fingerprints.AsSpan(0, groundCount);
    }

    private ulong GroundFingerprint(RenderRegistry registry, WorldDrawItem item, OrthoCamera view)
    {
        var print = new Fingerprint().Add((ulong)item.Kind).Add((ulong)(uint)item.SortingOrder).Add(item.Depth);
        if (item.Kind == WorldDrawKind.Sprite)
        {
            var sprite = registry.Sprites[item.Index];
            var (right, up) = Axes(sprite.Transform, sprite.Facing, sprite.Size, view);
            var region = sprites.Region(sprite.Sprite);
            print = print.Add(region.Texture.Id).Add(region.U0).Add(region.V0).Add(region.U1).Add(region.V1)
                .Add(sprite.Transform.Position).Add(right).Add(up).Add(Packed(ColorBytes.From(sprite.Tinted(sprite.Color))))
                .Add((sprite.FlipX ? 1UL : 0UL) | (sprite.FlipY ? 2UL : 0UL));
            return print.Value;
        }
        var shape = registry.Shapes[item.Index];
        var (shapeRight, shapeUp) = Axes(shape.Transform, shape.Facing, shape.Size, view);
        return print.Add((ulong)shape.Shape).Add(shape.RingThickness).Add(shape.Size)
            .Add(shape.Transform.Position).Add(shapeRight).Add(shapeUp).Add(Packed(ColorBytes.From(shape.Tinted(shape.Color)))).Value;
    }

    private static ulong Packed(Raylib_cs.Color color) => (ulong)color.R | (ulong)color.G << 8 | (ulong)color.B << 16 | (ulong)color.A << 24;

    private static ulong ViewFingerprint(OrthoCamera view) =>
        new Fingerprint().Add(view.Position).Add(view.Right).Add(view.Up).Add(view.Forward).Add(view.VisibleHeight)
            .Add((ulong)(uint)Raylib.GetScreenWidth()).Add((ulong)(uint)Raylib.GetScreenHeight()).Value;

    /// <summary>What drawing an item needs, worked out once a frame (particles advance here).</summary>
    private DrawPiece Piece(RenderRegistry registry, WorldDrawItem item, OrthoCamera view)
    {
        switch (item.Kind)
        {
            case WorldDrawKind.Sprite:
                var sprite = registry.Sprites[item.Index];
                var (right, up) = Axes(sprite.Transform, sprite.Facing, sprite.Size, view);
                return new DrawPiece(sprites.Region(sprite.Sprite), right, up, null, false);
            case WorldDrawKind.Shape:
                var shape = registry.Shapes[item.Index];
                var (shapeRight, shapeUp) = Axes(shape.Transform, shape.Facing, shape.Size, view);
                return new DrawPiece(sprites.Region(shape.Shape is ShapeKind.Rect or ShapeKind.Ring ? SpriteTextures.White : "circle"), shapeRight, shapeUp, null, false);
            case WorldDrawKind.LineRenderer:
                return new DrawPiece(sprites.Region(SpriteTextures.White), default, default, null, false);
            default:
                return ParticlePiece(registry.ParticleSystems[item.Index]);
        }
    }

    private DrawPiece ParticlePiece(ParticleSystem system)
    {
        var (particleView, region, stacked) = particles.Advance(system);
        return new DrawPiece(region, Vector3.Zero, Vector3.Zero, particleView, stacked);
    }

    /// <summary>An item's bounds on the view plane, for telling which draws may overlap.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RenderRegistry registry, WorldDrawItem item, DrawPiece piece, OrthoCamera view)
    {
        switch (item.Kind)
        {
            case WorldDrawKind.Sprite:
                return Bounds(registry.Sprites[item.Index].Transform.Position, piece.Right, piece.Up, view);
            case WorldDrawKind.Shape:
                return Bounds(registry.Shapes[item.Index].Transform.Position, piece.Right, piece.Up, view);
            case WorldDrawKind.LineRenderer:
                // Lines are rare: they keep their place among the others.
                return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            default:
                return WorldParticles.Bounds(registry.ParticleSystems[item.Index], piece.Particles!, piece.Stacked, view);
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector3 centre, Vector3 right, Vector3 up, OrthoCamera view)
    {
        var at = ViewPlane.Point(centre, view);
        var extent = new Vector2(
            MathF.Abs(Vector3.Dot(right, view.Right)) + MathF.Abs(Vector3.Dot(up, view.Right)),
            MathF.Abs(Vector3.Dot(right, view.Up)) + MathF.Abs(Vector3.Dot(up, view.Up)));
        return (at - extent, at + extent);
    }

    private void Add(WorldDrawItem item)
    {
        if (itemCount == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[itemCount++] = item;
    }

    private static float Depth(OrthoCamera view, Vector3 position) => Vector3.Dot(position - view.Position, view.Forward);

    /// <summary>
    /// Writes the pieces of items <paramref name="from"/> up to <paramref name="to"/>, runs on one atlas page
    /// together; when they all use one page (as a room's mostly do), in their own order, with no bounds to work out.
    /// </summary>
    private void DrawRange(RenderRegistry registry, OrthoCamera view, int from, int to)
    {
        if (pieces.Length < to - from)
            pieces = new DrawPiece[Math.Max(to - from, pieces.Length * 2)];
        var onePage = true;
        for (var i = from; i < to; i++)
        {
            pieces[i - from] = Piece(registry, items[i], view);
            onePage &= pieces[i - from].Region.Texture.Id == pieces[0].Region.Texture.Id;
        }
        if (onePage)
        {
            for (var i = from; i < to; i++)
                Draw(registry, view, items[i], pieces[i - from]);
            return;
        }
        batcher.Begin();
        for (var i = from; i < to; i++)
        {
            var (min, max) = Bounds(registry, items[i], pieces[i - from], view);
            batcher.Add(pieces[i - from].Region.Texture.Id, min, max);
        }
        foreach (var i in batcher.Order())
            Draw(registry, view, items[from + i], pieces[i]);
    }

    private void Draw(RenderRegistry registry, OrthoCamera view, WorldDrawItem item, DrawPiece piece)
    {
        switch (item.Kind)
        {
            case WorldDrawKind.Sprite: DrawSprite(registry.Sprites[item.Index], piece); break;
            case WorldDrawKind.Shape: DrawShape(registry.Shapes[item.Index], piece, view); break;
            case WorldDrawKind.LineRenderer: DrawLineRenderer(registry.LineRenderers[item.Index], view); break;
            default: particles.Draw(registry.ParticleSystems[item.Index], piece.Particles!, piece.Region, piece.Stacked, view); break;
        }
    }

    private void DrawSprite(SpriteRenderer sprite, DrawPiece piece) =>
        quads.Quad(piece.Region, sprite.Transform.Position, piece.Right, piece.Up,
            ColorBytes.From(sprite.Tinted(sprite.Color)), sprite.FlipX, sprite.FlipY);

    private void DrawShape(ShapeRenderer shape, DrawPiece piece, OrthoCamera view)
    {
        var (region, right, up) = (piece.Region, piece.Right, piece.Up);
        var color = ColorBytes.From(shape.Tinted(shape.Color));
        var centre = shape.Transform.Position;
        switch (shape.Shape)
        {
            case ShapeKind.Rect:
                quads.Quad(region, centre, right, up, color);
                break;
            case ShapeKind.Ring:
                var radius = MathF.Max(1e-4f, shape.Size.X / 2f);
                var onScreen = MathF.Max(right.Length(), up.Length()) * view.PixelHeight / view.VisibleHeight;
                quads.Ring(region, centre, right, up, shape.RingThickness / radius, color, WorldQuads.RingSegments(onScreen));
                break;
            case ShapeKind.Circle:
                quads.Quad(region, centre, right, right.Length() / MathF.Max(up.Length(), 1e-6f) * up, color);
                break;
            default:
                quads.Quad(region, centre, right, up, color);
                break;
        }
    }

    /// <summary>Half extents of a flat visual: turned to the camera, or lying on the ground along the object's axes.</summary>
    private static (Vector3 Right, Vector3 Up) Axes(Platform.Objects.Transform transform, RenderFacing facing, Vector2 size, OrthoCamera view)
    {
        var scale = transform.LossyScale;
        if (facing == RenderFacing.Billboard)
            return (view.Right * (size.X * scale.X / 2f), view.Up * (size.Y * scale.Y / 2f));
        return (transform.Right * (size.X * scale.X / 2f), transform.Forward * (size.Y * scale.Z / 2f));
    }

    private void DrawLineRenderer(LineRenderer line, OrthoCamera view)
    {
        var points = line.Positions;
        var last = points.Length - 1;
        for (var i = 0; i < last; i++)
        {
            var from = line.UseWorldSpace ? points[i] : line.Transform.TransformPoint(points[i]);
            var to = line.UseWorldSpace ? points[i + 1] : line.Transform.TransformPoint(points[i + 1]);
            var fromColor = ColorBytes.From(line.Tinted(Color.Lerp(line.StartColor, line.EndColor, (float)i / last)));
            var toColor = ColorBytes.From(line.Tinted(Color.Lerp(line.StartColor, line.EndColor, (float)(i + 1) / last)));
            quads.Segment(sprites.Region(SpriteTextures.White), from, to, ViewPlane.Across(from, to, view, line.WidthMultiplier / 2f), fromColor, toColor);
        }
    }

    private void DrawWorldLines(RenderRegistry registry, OrthoCamera view)
    {
        var worldPerPixel = view.VisibleHeight / view.PixelHeight;
        var lines = registry.Lines;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            var points = line.Points;
            var color = ColorBytes.From(line.Color);
            for (var i = 0; i + 1 < points.Length; i++)
                quads.Segment(sprites.Region(SpriteTextures.White), points[i], points[i + 1],
                    ViewPlane.Across(points[i], points[i + 1], view, line.Width * worldPerPixel / 2f), color, color);
        }
    }

    private void DrawTexts(RenderRegistry registry, OrthoCamera view)
    {
        var pixelsPerUnit = view.PixelHeight / view.VisibleHeight;
        var screenHeight = Raylib.GetScreenHeight();
        var list = registry.Texts;
        for (var i = 0; i < list.Length; i++)
        {
            var text = list[i];
            if (text.Text.Length == 0)
                continue;
            var label = texts.Get(text);
            label.Text = text.Text;
            var size = text.Size * text.Transform.LossyScale.Y * pixelsPerUnit;
            var measured = label.Measure(font.Font, size);
            var at = text.ScreenPoint(view);
            var x = text.Alignment switch
            {
                TextAlignment.Left => at.X,
                TextAlignment.Right => at.X - measured.X,
                _ => at.X - measured.X / 2f,
            };
            label.Draw(font.Font, new Vector2(x, screenHeight - at.Y - measured.Y / 2f), size, ColorBytes.From(text.Tinted(text.Color)));
        }
    }

    public void Dispose()
    {
        quads.Dispose();
        groundPicture.Dispose();
    }

    /// <summary>A draw's region (its atlas page) with a sprite's or shape's half extents, or a particle system's particles and whether they stack in one quad.</summary>
    private readonly record struct DrawPiece(SpriteRegion Region, Vector3 Right, Vector3 Up, ParticleView? Particles, bool Stacked);
}
