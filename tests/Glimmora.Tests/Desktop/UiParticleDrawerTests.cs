/*
 * Checks how UiParticleDrawer.TryAnchor tells an interface effect from a world effect, using the
 * flash of the loot view in a running main scene and a bare particle system outside it.
 */
using System.Numerics;
using Glimmora.Desktop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Tests.Support;
using Nubrick.Helpers.CameraContainer.Extensions;
using UI.Dialogs;

namespace Glimmora.Tests.Desktop;

public sealed class UiParticleDrawerTests
{
    [Fact]
    public void An_interface_effect_is_placed_in_its_rectangle_and_a_world_effect_is_left_to_the_world()
    {
        using var game = new MainSceneHost();
        var loot = MainSceneHost.Window<WinWindow>()!.GetComponentsInChildrenOf<LootView>();
        var flash = loot.showRareAnimationFX!;

        // A reveal places the flash at a viewport point in the loot view's space; the drawer must find it there.
        var point = new Vector2(0.25f, 0.75f);
        flash.Transform.LocalPosition = point.ViewPortPositionToLocalPosition(loot.Rect);

        Assert.True(UiParticleDrawer.TryAnchor(flash, out var anchor, out var local));
        Assert.Same(loot.Rect, anchor);
        // Viewport fractions times the canvas size give the expected canvas point, so a quarter
        // across and three quarters up must come back from LocalToCanvas within one unit.
        var expected = point * anchor.Canvas!.Size;
        var canvas = anchor.LocalToCanvas(local);
        Assert.Equal(expected.X, canvas.X, 1f);
        Assert.Equal(expected.Y, canvas.Y, 1f);

        // This object has no rectangle above it, so there is nothing to anchor to and the answer
        // must be false.
        var world = new SceneObject("sparks").AddComponent<ParticleSystem>();
        Assert.False(UiParticleDrawer.TryAnchor(world, out _, out _));
    }
}
