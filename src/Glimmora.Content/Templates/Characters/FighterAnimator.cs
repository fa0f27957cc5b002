using Character;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Characters;

/// <summary>
/// The animation state machine every fighter's skin runs: the seven parameters the skin drives and one clip per
/// state. Every clip a behaviour waits on raises its event (the attack moment, the end of death, show and hide),
/// so nothing waits forever; run raises footsteps.
/// </summary>
public static class FighterAnimator
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string RangeAttack = "RangeAttack";
    public const string MeleeAttack = "MeleeAttack";
    public const string Jump = "Jump";
    public const string Death = "Death";
    public const string Dead = "Dead";
    public const string Hide = "Hide";
    public const string Hidden = "Hidden";
    public const string Show = "Show";

    public const float AttackLength = 0.6f;
    public const float AttackMoment = 0.35f;
    public const float DeathLength = 0.5f;
    public const float ShowHideLength = 0.4f;
    public const float JumpLength = 1f;

    /// <summary>The ranged clip of fighters that aim through it: one second long at speed 1, its attack moment at its very end.</summary>
    public const float AimedAttackLength = 1f;

    private static AnimatorController? shared;
    private static AnimatorController? aiming;

    /// <summary>One controller serves every fighter; it is never changed after it is built.</summary>
    public static AnimatorController Controller => shared ??= Build("Fighter", AttackLength, AttackMoment);

    /// <summary>
    /// The controller of fighters whose shot leaves as their aim ends: played at 1 / (aim + hold), the ranged clip
    /// releases the shot exactly when the hold after the aim is over.
    /// </summary>
    public static AnimatorController AimingController => aiming ??= Build("AimingFighter", AimedAttackLength, AimedAttackLength);

    private static AnimatorController Build(string name, float rangeLength, float rangeMoment)
    {
        var c = new AnimatorController(name);
        c.AddBool("Died");
        c.AddBool("Run");
        c.AddBool("IsVisible", defaultValue: true);
        c.AddTrigger("Jump");
        c.AddTrigger("RangeAttack");
        c.AddTrigger("MeleeAttack");
        c.AddFloat("RangeAttackSpeed", 1f);
        var idle = c.AddState(Idle, 1.2f, loop: true);
        var run = c.AddState(Run, 0.5f, loop: true).AddEvent(0.1f, CharacterSkin.StepREvent).AddEvent(0.35f, CharacterSkin.StepLEvent);
        var range = c.AddState(RangeAttack, rangeLength).AddEvent(rangeMoment, CharacterSkin.AttackedEvent).SetSpeedParameter("RangeAttackSpeed");
        var melee = c.AddState(MeleeAttack, AttackLength).AddEvent(AttackMoment, CharacterSkin.AttackedEvent).SetSpeedParameter("RangeAttackSpeed");
        var jump = c.AddState(Jump, JumpLength);
        var death = c.AddState(Death, DeathLength).AddEvent(DeathLength, CharacterSkin.DiedEvent);
        var dead = c.AddState(Dead, 1f, loop: true);
        var hide = c.AddState(Hide, ShowHideLength).AddEvent(ShowHideLength, CharacterSkin.VisibleFalseEvent);
        var hidden = c.AddState(Hidden, 1f, loop: true);
        var show = c.AddState(Show, ShowHideLength).AddEvent(ShowHideLength, CharacterSkin.VisibleTrueEvent);

        foreach (var living in new[] { idle, run, range, melee, jump, hide, hidden, show })
            living.AddTransition(death).When("Died", AnimatorConditionMode.If);
        foreach (var standing in new[] { idle, run })
        {
            standing.AddTransition(hide).When("IsVisible", AnimatorConditionMode.IfNot);
            standing.AddTransition(range).When("RangeAttack", AnimatorConditionMode.If);
            standing.AddTransition(melee).When("MeleeAttack", AnimatorConditionMode.If);
            standing.AddTransition(jump).When("Jump", AnimatorConditionMode.If);
        }
        idle.AddTransition(run).When("Run", AnimatorConditionMode.If);
        run.AddTransition(idle).When("Run", AnimatorConditionMode.IfNot);
        foreach (var once in new[] { range, melee, jump, show })
            once.AddTransition(idle).AtExitTime();
        death.AddTransition(dead).AtExitTime();
        death.AddTransition(idle).When("Died", AnimatorConditionMode.IfNot);
        dead.AddTransition(idle).When("Died", AnimatorConditionMode.IfNot);
        hide.AddTransition(hidden).AtExitTime();
        hide.AddTransition(show).When("IsVisible", AnimatorConditionMode.If);
        hidden.AddTransition(show).When("IsVisible", AnimatorConditionMode.If);
        return c;
    }
}
