using Audio;
using Glimmora.Platform.Rendering;
using Weapon.Bullet;

namespace Glimmora.Content.Templates.Bullets;

/// <summary>How one bullet type looks and sounds: its body sprite and size, its trail, its hit radius and shadow.</summary>
internal sealed record BulletLook(
    BulletType Type,
    string Sprite,
    float Size,
    Color Trail,
    float TrailSize,
    float Radius,
    float ShadowRadius,
    AudioClipType Sound,
    string Family);
