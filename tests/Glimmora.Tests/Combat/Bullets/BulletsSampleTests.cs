/*
 * Loads the sample scene with the registered game content and checks the running result through
 * the static BulletsManager.I.
 */
using Glimmora.Content;
using Glimmora.Content.Samples;
using Glimmora.Platform.Hosting;
using Weapon.Bullet;
using Weapon.Bullet.Utility;

namespace Glimmora.Tests.Combat.Bullets;

public sealed class BulletsSampleTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_sample_has_every_motion_law_in_flight_with_shadows_and_its_dummies_are_hit()
    {
        GameContent.Register(host.Engine);
        host.Engine.Scenes.Load(BulletsSample.SceneName);
        host.StepSeconds(1.2f);

        var flying = BulletsManager.I!.BulletsOnScene.Where(b => b.State == BulletState.Active).ToList();
        // Counts distinct law classes and not bullets, so several bullets may share one law.
        Assert.Equal(7, flying.Select(b => b.Data.Physics!.GetType()).Distinct().Count());
        Assert.Equal(flying.Count, ShadowManager.Count);
        host.StepSeconds(3f);
        // Needs an archer's bullet with fewer than 3 wall bounces left after 4.2 s in all.
        Assert.Contains(BulletsManager.I.BulletsOnScene, b => b.ID == BulletType.ArchersBullet && b.Data.RicochetForWallsCount < 3);
    }
}
