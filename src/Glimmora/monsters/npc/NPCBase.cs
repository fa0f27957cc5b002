using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;

namespace AI.NPC;

/// <summary>
/// An event character on the floor: its body drops in from above while its shadow grows, and rises back out while
/// the shadow shrinks, after which it is gone. Its trigger is on only while it stands on the ground.
/// </summary>
public class NPCBase : Behaviour
{
    public Transform? skinNode;
    public Transform? shadowNode;
    public Collider? collider;
    public float speedIn = 30f;
    public float speedOut = 30f;
    public float height = 20f;
    public float scaleSpeedFactor = 0.085f;
    public Ease easeIn = Ease.OutFlash;
    public Ease easeOut = Ease.InFlash;

    private SpriteRenderer? figure;

    /// <summary>The sprite of the body's first part, which the camera keeps in sight while the character stands; found once.</summary>
    public SpriteRenderer? Figure => figure ??= skinNode is { ChildCount: > 0 } skin ? skin.GetChild(0).Object.GetComponent<SpriteRenderer>() : null;

    /// <summary>Drops in; <paramref name="callback"/> runs once it stands, trigger on.</summary>
    public virtual void Show(Action? callback)
    {
        SetCollider(false);
        if (skinNode is { } body)
        {
            Tween.KillAll(body);
            body.LocalPosition = new Vector3(0f, height, 0f);
            body.TweenLocalY(0f, speedIn).SetSpeedBased().SetEase(easeIn).OnComplete(() =>
            {
                SetCollider(true);
                callback?.Invoke();
            });
        }
        if (shadowNode is { } shadow)
        {
            Tween.KillAll(shadow);
            shadow.LocalScale = Vector3.Zero;
            shadow.TweenLocalScale(Vector3.One, speedIn * scaleSpeedFactor).SetSpeedBased().SetEase(easeIn);
        }
    }

    /// <summary>Rises out; at the top <paramref name="callback"/> runs and the character is destroyed.</summary>
    public virtual void Hide(Action? callback)
    {
        SetCollider(false);
        if (skinNode is { } body)
        {
            Tween.KillAll(body);
            body.TweenLocalY(height, speedOut).SetSpeedBased().SetEase(easeOut).OnComplete(() =>
            {
                callback?.Invoke();
                Object.Destroy();
            });
        }
        else
        {
            callback?.Invoke();
            Object.Destroy();
        }
        if (shadowNode is { } shadow)
        {
            Tween.KillAll(shadow);
            shadow.TweenLocalScale(Vector3.Zero, speedOut * scaleSpeedFactor).SetSpeedBased().SetEase(easeOut);
        }
    }

    private void SetCollider(bool on)
    {
        if (collider is not null)
            collider.Enabled = on;
    }
}
