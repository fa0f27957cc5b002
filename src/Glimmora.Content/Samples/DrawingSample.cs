/*
 * Lays out a still scene in three independent steps: a tilted camera, objects in the world around
 * z -4, and a canvas over them. Small helpers create the repeated pieces: Standing pairs a shadow
 * with an upright sprite made by Sprite, and Rect places a canvas element under its parent.
 * Nothing is kept after Build returns; the scene objects hold the result, and no script of the
 * sample's own drives them. To check another drawable, add it to BuildWorld or BuildCanvas where
 * it does not cover the others.
 */
using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Scenes;
using Glimmora.Platform.UI;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer scene showing one of every drawable thing, to check the backend by eye ("--sample drawing"):
/// sprites standing and lying, shapes, lines, world text, particles, and a canvas with fills and rich text.
/// </summary>
public static class DrawingSample
{
    /// <summary>
    /// Must stay GameLaunch.SamplePrefix followed by the name given on the command line, since that
    /// is how the launch looks the scene up.
    /// </summary>
    public const string SceneName = "sample_drawing";

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        BuildCamera();
        BuildWorld();
        BuildCanvas();
    }

    private static void BuildCamera()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // Dividing by the aspect keeps size times aspect at 6, so the same width of the world is
        // in view whatever the window's shape: an aspect of 0.5 gives size 12, an aspect of 2
        // gives 3.
        camera.OrthographicSize = 6f / camera.Aspect;
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        // Forward is read here, so the 45 degree tilt must be set first. Stepping back 20 along it
        // puts the point (0, 0, -4), the middle of the floor, in the centre of the view.
        camera.Transform.Position = new Vector3(0f, 0f, -4f) - camera.Transform.Forward * 20f;
    }

    private static void BuildWorld()
    {
        // Tiles sit 2 apart, from x -4 to 4, and are 1.9 wide, so a gap of 0.1 shows between them.
        // Green rises from 0.55 to 0.75 to tell them apart.
        for (var i = 0; i < 5; i++)
        {
            var tile = Sprite("floor", new Vector3(-4f + i * 2f, 0f, -4f), "panel", new Vector2(1.9f, 2.7f), RenderFacing.Ground);
            tile.Color = new Color(0.35f, 0.55f + 0.05f * i, 0.35f);
        }
        Standing("hero", new Vector3(0f, 0f, -5f));
        Standing("red_slime", new Vector3(-2.5f, 0f, -3f));
        Standing("green_bat", new Vector3(2.5f, 0f, -3f));
        // Takes the same path as the sprites above, so what the backend does with a name it has no
        // picture for can be seen beside them.
        Standing("no_such_sprite", new Vector3(4f, 0f, -6f));
        var ring = new SceneObject("ring").AddComponent<ShapeRenderer>();
        (ring.Shape, ring.Size, ring.Color, ring.RingThickness) = (ShapeKind.Ring, new Vector2(3f, 3f), Color.Yellow, 0.15f);
        // Centred on the hero's feet and lifted 0.01 so that it does not share a plane with the
        // floor tiles at height 0.
        ring.Transform.Position = new Vector3(0f, 0.01f, -5f);
        var line = new SceneObject("bolt").AddComponent<LineRenderer>();
        // The middle point is higher than the ends, so the line has a corner as well as a colour
        // change to check.
        line.SetPositions([new Vector3(-4f, 0.5f, -7f), new Vector3(-2f, 1.5f, -6f), new Vector3(0f, 0.5f, -7f)]);
        (line.StartColor, line.EndColor, line.WidthMultiplier) = (Color.Cyan, Color.Magenta, 0.2f);
        WorldLine.Create(Color.Red, new Vector3(2f, 0.1f, -8f), new Vector3(4f, 0.1f, -5f));
        var text = new SceneObject("number").AddComponent<WorldText>();
        (text.Text, text.Size) = ("Room 3", 0.6f);
        text.Transform.Position = new Vector3(0f, 0.5f, -9f);
        var sparks = new SceneObject("sparks").AddComponent<ParticleSystem>();
        // Starts above the red slime; 30 particles a second living one second keep about 30 in
        // view.
        sparks.Transform.Position = new Vector3(-2.5f, 1f, -3f);
        (sparks.Look.StartColor, sparks.Look.EndColor, sparks.Look.Gravity) = (Color.Yellow, Color.Clear, new Vector3(0f, -2f, 0f));
        (sparks.StartLifetime, sparks.EmissionRate) = (1f, 30f);
    }

    private static void Standing(string sprite, Vector3 at)
    {
        var shadow = new SceneObject(sprite + " shadow").AddComponent<ShapeRenderer>();
        (shadow.Shape, shadow.Size, shadow.Color) = (ShapeKind.Ellipse, new Vector2(1.2f, 0.8f), new Color(0f, 0f, 0f, 0.35f));
        shadow.Transform.Position = at;
        // Raised by 0.75, half the sprite's height of 1.5, so its foot meets the shadow left on
        // the ground at the given point.
        Sprite(sprite, at + new Vector3(0f, 0.75f, 0f), sprite, new Vector2(1.5f, 1.5f), RenderFacing.Billboard);
    }

    /// <summary>
    /// Returns the renderer so that a caller can go on to change it, as the floor does with its
    /// colour.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Vector3 at, string sprite, Vector2 size, RenderFacing facing)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Size, renderer.Facing) = (sprite, size, facing);
        renderer.Transform.Position = at;
        return renderer;
    }

    private static void BuildCanvas()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // Hung from the top centre of the canvas, with the negative y moving it down into view.
        // The label and the bar are its children, so they move with it.
        var panel = Rect("panel", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(900f, 260f));
        panel.Object.AddComponent<Image>().Sprite = "panel";
        panel.Object.GetComponent<Image>()!.Color = new Color(0.2f, 0.22f, 0.3f, 0.9f);
        var label = Rect("label", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(840f, 160f)).Object.AddComponent<Label>();
        // One text tries colour, an inline sprite, a size change (70% of 52 is 36.4) and wrapping
        // within the label's width of 840.
        label.Text = "Glimmora <color=#F5C542>1 250</color> <sprite name=\"soft_icon\"> <size=70%>coins, and a line long enough to wrap</size>";
        label.FontSize = 52f;
        var bar = Rect("bar", panel, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(800f, 36f));
        bar.Object.AddComponent<Image>().Sprite = "bar_background";
        // Has the same size as the bar behind it; FillAmount, not the width, sets how much shows,
        // here 65%, or 520 of 800.
        var fill = Rect("fill", bar, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 36f)).Object.AddComponent<Image>();
        (fill.Sprite, fill.Color, fill.FillMethod, fill.FillAmount) = ("bar_fill", new Color(0.3f, 0.8f, 0.4f), FillMethod.Horizontal, 0.65f);
        // Anchored to the bottom right corner, so the offset goes left and up to bring it inside.
        // A radial fill of 0.7 covers 252 of 360 degrees.
        var timer = Rect("timer", canvas, new Vector2(1f, 0f), new Vector2(-160f, 160f), new Vector2(200f, 200f)).Object.AddComponent<Image>();
        (timer.Sprite, timer.Color, timer.FillMethod, timer.FillAmount) = ("circle", new Color(0.9f, 0.4f, 0.3f), FillMethod.Radial, 0.7f);
        var stick = Rect("joystick", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(260f, 260f));
        stick.Object.AddComponent<Image>().Sprite = "joystick_background";
        stick.Object.AddComponent<Joystick>();
    }

    /// <summary>
    /// Sets both anchors to the same point, so the element keeps the given size instead of
    /// stretching with its parent, and position is an offset from that point. Only the parent's
    /// Transform is used, so a Canvas or another RectTransform will do.
    /// </summary>
    private static RectTransform Rect(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (anchor, anchor, position, size);
        return rect;
    }
}
