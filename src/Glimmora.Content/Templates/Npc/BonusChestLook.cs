/*
 * Dress hangs an animator and this behaviour on a chest's skin, with one controller built on first
 * use and shared from then on. Setting "Died" takes the state from Closed to Open, the event at
 * the end of Open calls the chest's handler, and the state then passes to Opened. LateUpdate
 * drives nothing: it reads the state and picks the sprite.
 */
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using AI.NPC;

namespace Glimmora.Content.Templates.Npc;

/// <summary>
/// The bonus chest's opening: its animator's "Died" flag plays a short burst, shown as the lid flying open, whose
/// end tells the chest it has opened.
/// </summary>
public sealed class BonusChestLook : Behaviour
{
    public const string Closed = "Closed";
    public const string Open = "Open";
    public const string Opened = "Opened";
    public const float OpenLength = 0.6f;

    private static AnimatorController? shared;

    public Animator? animator;
    public SpriteRenderer? body;

    private static AnimatorController Controller => shared ??= Build();

    public static void Dress(InterstitialBonusChestEventNpc chest, SceneObject skin, SpriteRenderer body)
    {
        var animator = skin.AddComponent<Animator>();
        animator.Controller = Controller;
        // The handler is registered under the same name that Build gives the event on Open; if the
        // two differ, the chest is not told that its opening ended.
        animator.AddEventHandler(nameof(InterstitialBonusChestEventNpc.OnDied_AnimationEvent), chest.OnDied_AnimationEvent);
        chest.skinAnimator = animator;
        skin.AddComponent(new BonusChestLook { animator = animator, body = body });
    }

    protected override void LateUpdate()
    {
        if (animator is null || body is null)
            return;
        // Open and Opened share the open sprite, so the picture changes once, when Closed is left.
        body.Sprite = animator.IsInState(Closed) ? "npc_bonus_chest" : "npc_bonus_chest_open";
    }

    private static AnimatorController Build()
    {
        var c = new AnimatorController("BonusChest");
        c.AddBool("Died");
        var closed = c.AddState(Closed, 1f, loop: true);
        var open = c.AddState(Open, OpenLength).AddEvent(OpenLength, nameof(InterstitialBonusChestEventNpc.OnDied_AnimationEvent));
        var opened = c.AddState(Opened, 1f, loop: true);
        closed.AddTransition(open).When("Died", AnimatorConditionMode.If);
        open.AddTransition(opened).AtExitTime();
        return c;
    }
}
