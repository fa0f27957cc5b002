/*
 * Turns hand-placed vector shapes into one recipe per monster. All calls a private or internal
 * drawing method for each entry, and a kind with colour variants passes a different Palette colour
 * to the same method. Coordinates are absolute on a 96 by 96 canvas with y growing downwards, so
 * 48 is the vertical centre line. Array order is paint order: a later shape covers an earlier one,
 * so reordering a list changes the picture. Nothing is cached or shared between calls.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The monsters, each a body shape of its family in the colour its kind is named after: winged bats, round slimes,
/// potted plants, fused bombs, blocky golems, skulls, wolves, skeletons, a living sword, a hooded mage, a toothy
/// chest and a round dragon; and the old wizard who guides the first rooms. Bodies reach down to the bottom edge
/// of their sprite, so a skin lifts its sprite by half its height to stand on the floor.
/// </summary>
public static class MonsterSprites
{
    /// <summary>
    /// Sets the canvas only. The shapes use literal coordinates, and Eyes centres on a literal 48,
    /// so another value here would not rescale the drawings.
    /// </summary>
    private const int Size = 96;


    /// <summary>
    /// The collection is built in full on each call, so a caller that needs the recipes repeatedly
    /// does better to keep the result.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("green_bat", Size, Size, Bat(Palette.Emerald)),
        new("red_bat", Size, Size, Bat(Palette.Ruby)),
        new("green_slime", Size, Size, Slime(Palette.Emerald)),
        new("red_slime", Size, Size, Slime(Palette.Ruby)),
        new("pale_slime", Size, Size, Slime(Palette.Energy)),
        new("purple_plant", Size, Size, Plant(Palette.Amethyst, Palette.Emerald)),
        new("purple_plant_blue", Size, Size, Plant(Palette.Amethyst, Palette.Sapphire)),
        new("white_bomb", Size, Size, Bomb(Palette.Bone)),
        new("blue_bomb", Size, Size, Bomb(Palette.Sapphire)),
        new("grey_golem", Size, Size, Golem(Palette.Slate)),
        new("red_golem", Size, Size, Golem(Palette.Ruby)),
        new("green_golem", Size, Size, Golem(Palette.Emerald)),
        new("mini_golem", Size, Size, MiniGolem()),
        new("skull", Size, Size, Skull(Palette.Bone)),
        new("yellow_skull", Size, Size, Skull(Palette.Gold)),
        new("wolf", Size, Size, Wolf(Palette.Fur)),
        new("dark_wolf", Size, Size, Wolf(Palette.FurDark)),
        new("spear_skeleton", Size, Size, SpearSkeleton()),
        new("broadsword", Size, Size, Broadsword()),
        new("tornado_mage", Size, Size, TornadoMage()),
        new("mimic_chest", Size, Size, MimicChest()),
        new("fire_dragon", Size, Size, FireDragon()),
        new("guide", Size, Size, Guide()),
    ];

    /// <summary>
    /// Places two eyes at equal distances from x 48. Pupils follow the whites so they stay visible,
    /// shifted one unit right and down, with 0.45 of the radius. Eyes(62, 14) puts whites at x 34
    /// and 62 and pupils at 35 and 63 with radius 3.15. A spread below the size makes the whites
    /// overlap.
    /// </summary>
    internal static SpriteShape[] Eyes(float y, float spread, float size = 7f) =>
    [
        SpriteShape.Circle(48 - spread, y, size, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48 + spread, y, size, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48 - spread + 1, y + 1, size * 0.45f, Palette.Ink),
        SpriteShape.Circle(48 + spread + 1, y + 1, size * 0.45f, Palette.Ink),
    ];

    /// <summary>
    /// The body spans y 40 to 94, and its corner value of 26 is almost half the height of 54, which
    /// gives the sides their round ends.
    /// </summary>
    private static SpriteShape[] Slime(Color body) =>
    [
        SpriteShape.Rect(10, 40, 76, 54, body, 26).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(32, 54, 10, 6, Palette.Shine),
        .. Eyes(62, 14),
    ];

    /// <summary>
    /// The right wing is the left one mirrored by x to 96 - x, so edit both together. The body
    /// circle comes after the wings to hide their roots. It ends at y 74, so the bat's lowest point
    /// is 22 above the canvas bottom.
    /// </summary>
    internal static SpriteShape[] Bat(Color body) =>
    [
        SpriteShape.Polygon(body, new(44, 44), new(4, 24), new(14, 50), new(6, 66), new(40, 60)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(body, new(52, 44), new(92, 24), new(82, 50), new(90, 66), new(56, 60)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 54, 20, body).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.White, new(42, 66), new(46, 66), new(44, 72)),
        SpriteShape.Polygon(Palette.White, new(50, 66), new(54, 66), new(52, 72)),
        .. Eyes(50, 8),
    ];

    /// <summary>
    /// The stem and both tendrils start behind the head, which is painted later and hides their
    /// ends: (28, 52) lies about 23 from the head's centre, inside its radius of 28.
    /// </summary>
    private static SpriteShape[] Plant(Color head, Color vines) =>
    [
        SpriteShape.Line(vines, 8, new(48, 94), new(48, 50)),
        SpriteShape.Ellipse(30, 80, 14, 6, vines),
        SpriteShape.Ellipse(66, 80, 14, 6, vines),
        SpriteShape.Line(vines, 5, new(28, 52), new(14, 36), new(20, 22)),
        SpriteShape.Line(vines, 5, new(68, 52), new(82, 36), new(76, 22)),
        SpriteShape.Circle(48, 40, 28, head).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 50, 14, 6, Palette.Ink),
        .. Eyes(32, 11),
    ];

    /// <summary>
    /// The parts are stacked to touch: the shell's top is at y 24, the cap covers 18 to 28, and the
    /// fuse leaves the cap at 18 and ends at the spark. The mouth's middle point is higher than its
    /// ends, which makes a frown.
    /// </summary>
    private static SpriteShape[] Bomb(Color shell) =>
    [
        SpriteShape.Circle(48, 58, 34, shell).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(34, 44, 9, 6, Palette.Shine),
        SpriteShape.Rect(40, 18, 16, 10, Palette.Slate, 2).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.GoldDark, 4, new(48, 18), new(54, 8), new(62, 6)),
        SpriteShape.Circle(64, 6, 5, Palette.Fire),
        .. Eyes(60, 12, 6f),
        SpriteShape.Line(Palette.Ink, 3, new(40, 76), new(48, 72), new(56, 76)),
    ];

    /// <summary>
    /// The head follows the torso and overlaps it by 8, hiding the seam, and each arm overlaps the
    /// torso's side by 2. The crack uses a half-transparent copy of Ink, so the body colour shows
    /// through and the Palette colour stays unchanged.
    /// </summary>
    internal static SpriteShape[] Golem(Color body) =>
    [
        SpriteShape.Rect(16, 30, 64, 64, body, 10).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(28, 8, 40, 30, body, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(4, 40, 14, 34, body, 5).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(78, 40, 14, 34, body, 5).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink with { A = 0.5f }, 3, new Vector2(30, 50), new Vector2(44, 62), new Vector2(38, 80)),
        SpriteShape.Circle(40, 22, 4, Palette.Gold),
        SpriteShape.Circle(56, 22, 4, Palette.Gold),
    ];

    /// <summary>
    /// The two upper bumps are centred about 25 from the body's centre, inside its radius of 28, so
    /// they straddle the rim. They are painted after the body and show their full outline.
    /// </summary>
    private static SpriteShape[] MiniGolem() =>
    [
        SpriteShape.Circle(48, 64, 28, Palette.Dusk).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(30, 46, 9, Palette.Dusk).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(66, 46, 9, Palette.Dusk).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(40, 60, 4, Palette.Gold),
        SpriteShape.Circle(56, 60, 4, Palette.Gold),
    ];

    /// <summary>
    /// The jaw starts at y 70 while the cranium reaches 80, so the jaw must come second to cover
    /// that curve. Each ruby dot shares its socket's centre and has to follow it.
    /// </summary>
    private static SpriteShape[] Skull(Color bone) =>
    [
        SpriteShape.Circle(48, 48, 32, bone).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(32, 70, 32, 22, bone, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(36, 48, 9, Palette.Ink),
        SpriteShape.Circle(60, 48, 9, Palette.Ink),
        SpriteShape.Circle(36, 48, 3, Palette.Ruby),
        SpriteShape.Circle(60, 48, 3, Palette.Ruby),
        SpriteShape.Polygon(Palette.Ink, new(48, 58), new(53, 68), new(43, 68)),
    ];

    /// <summary>
    /// A side view facing left, so it draws a single eye instead of calling Eyes. The head follows
    /// the body to cover its front edge, and the ears follow the head. The legs end at y 94, the
    /// ground level of this drawing.
    /// </summary>
    private static SpriteShape[] Wolf(Color fur) =>
    [
        SpriteShape.Polygon(fur, new(84, 52), new(94, 30), new(80, 44)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(20, 46, 64, 32, fur, 14).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(24, 72, 10, 22, fur, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(66, 72, 10, 22, fur, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(fur, new(4, 52), new(18, 28), new(40, 34), new(34, 62)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(fur, new(18, 30), new(16, 12), new(30, 28)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(fur, new(28, 32), new(32, 14), new(40, 32)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(24, 40, 3.5f, Palette.Gold),
        SpriteShape.Polygon(Palette.White, new(8, 52), new(14, 52), new(11, 58)),
    ];

    /// <summary>
    /// The spear comes first, and its tip covers the top 4 units of the shaft. The arm ends at x
    /// 78, exactly the left edge of a shaft 4 wide centred on 80, so moving the spear means moving
    /// the arm.
    /// </summary>
    private static SpriteShape[] SpearSkeleton() =>
    [
        SpriteShape.Line(Palette.GoldDark, 4, new(80, 94), new(80, 14)),
        SpriteShape.Polygon(Palette.Steel, new(80, 0), new(88, 18), new(72, 18)).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(36, 40, 24, 34, Palette.Bone, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink, 2, new(38, 50), new(58, 50)),
        SpriteShape.Line(Palette.Ink, 2, new(38, 60), new(58, 60)),
        SpriteShape.Line(Palette.Bone, 6, new(42, 74), new(38, 94)),
        SpriteShape.Line(Palette.Bone, 6, new(54, 74), new(58, 94)),
        SpriteShape.Line(Palette.Bone, 6, new(58, 46), new(78, 40)),
        SpriteShape.Circle(48, 26, 16, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(42, 26, 4, Palette.Ink),
        SpriteShape.Circle(54, 26, 4, Palette.Ink),
    ];

    /// <summary>
    /// The sword hangs point down, with its tip at y 94. The guard covers the blade's flat top at
    /// 30. Eyes are size 5 because the blade spans only x 34 to 62: they take up 36 to 60, while
    /// the default 7 would reach both edges.
    /// </summary>
    private static SpriteShape[] Broadsword() =>
    [
        SpriteShape.Polygon(Palette.Steel, new(48, 94), new(62, 74), new(62, 30), new(34, 30), new(34, 74)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Slate, 3, new(48, 34), new(48, 84)),
        SpriteShape.Rect(18, 22, 60, 10, Palette.Hilt, 4).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(42, 2, 12, 22, Palette.GoldDark, 3).Outlined(Palette.Ink, 2),
        .. Eyes(48, 7, 5f),
    ];

    /// <summary>
    /// The wind rings are painted first and the robe stops at y 82, so the lower ring, reaching 94,
    /// carries the figure to the floor. The hood follows the robe and covers its peak.
    /// </summary>
    private static SpriteShape[] TornadoMage() =>
    [
        SpriteShape.Ellipse(48, 86, 30, 8, Palette.Energy with { A = 0.7f }),
        SpriteShape.Ellipse(48, 74, 24, 7, Palette.Energy with { A = 0.7f }),
        SpriteShape.Polygon(Palette.Night, new(48, 22), new(74, 82), new(22, 82)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Night, new(48, 0), new(68, 36), new(28, 36)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(42, 30, 3, Palette.Energy),
        SpriteShape.Circle(54, 30, 3, Palette.Energy),
        SpriteShape.Line(Palette.Energy, 3, new(30, 60), new(48, 54), new(66, 60)),
    ];

    /// <summary>
    /// The lid ends at y 50 and the box starts at 52. The teeth hang from the lid and must follow
    /// the box to show in front of it. Their tips stop at 60, just above the lock at 62.
    /// </summary>
    private static SpriteShape[] MimicChest() =>
    [
        SpriteShape.Rect(8, 20, 80, 30, Palette.Mimic, 8).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(8, 52, 80, 42, Palette.Mimic, 8).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.White, new(16, 50), new(24, 50), new(20, 60)),
        SpriteShape.Polygon(Palette.White, new(34, 50), new(42, 50), new(38, 60)),
        SpriteShape.Polygon(Palette.White, new(54, 50), new(62, 50), new(58, 60)),
        SpriteShape.Polygon(Palette.White, new(72, 50), new(80, 50), new(76, 60)),
        SpriteShape.Rect(40, 62, 16, 16, Palette.Gold, 3).Outlined(Palette.Ink, 2),
        .. Eyes(34, 16, 6f),
    ];

    /// <summary>
    /// Wings come before the body, which hides their inner corners, while the horns come after it
    /// because their bases sit on its rim. Wings and horns are mirrored pairs, x to 96 - x.
    /// </summary>
    private static SpriteShape[] FireDragon() =>
    [
        SpriteShape.Polygon(Palette.Ruby, new(30, 40), new(2, 14), new(8, 52)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Ruby, new(66, 40), new(94, 14), new(88, 52)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 56, 36, Palette.Fire).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(48, 72, 20, 12, Palette.Gold),
        SpriteShape.Polygon(Palette.Bone, new(30, 24), new(34, 6), new(40, 22)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Bone, new(66, 24), new(62, 6), new(56, 22)).Outlined(Palette.Ink, 2),
        .. Eyes(46, 13),
    ];

    /// <summary>
    /// Head, beard and hat are layered in that order, leaving a strip of face from y 28 to 40 where
    /// the small eyes sit at 34. The staff stands at x 80, clear of the robe's widest point at 74.
    /// </summary>
    private static SpriteShape[] Guide() =>
    [
        SpriteShape.Polygon(Palette.Dusk, new(48, 34), new(74, 92), new(22, 92)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 34, 14, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.White, new(36, 40), new(60, 40), new(48, 66)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Dusk, new(48, 0), new(70, 28), new(26, 28)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(43, 34, 2.5f, Palette.Ink),
        SpriteShape.Circle(53, 34, 2.5f, Palette.Ink),
        SpriteShape.Line(Palette.GoldDark, 4, new(80, 36), new(80, 92)),
        SpriteShape.Circle(80, 32, 7, Palette.Gold).Outlined(Palette.Ink, 2),
    ];
}
