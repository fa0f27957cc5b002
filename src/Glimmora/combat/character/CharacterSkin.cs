using System.Collections;
using Audio;
using FX;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Tweening;

namespace Character;

/// <summary>
/// The animated look of a character: drives its animator by the named parameters, answers the clips' events
/// (attack moment, end of death, end of show and hide, footsteps), flashes and shakes on a hit and plays the
/// death sound. Behaviours wait on its attack routines so a shot leaves when the animation shows it.
/// </summary>
public sealed class CharacterSkin : Behaviour
{
    public const string AttackedEvent = "OnAttacked_AnimationEvent";
    public const string DiedEvent = "OnDied_AnimationEvent";
    public const string VisibleTrueEvent = "OnVisibleTrue_AnimationEvent";
    public const string VisibleFalseEvent = "OnVisibleFalse_AnimationEvent";
    public const string StepREvent = "OnStepR_AnimationEvent";
    public const string StepLEvent = "OnStepL_AnimationEvent";

    public static readonly int DiedHash = Animator.StringToHash("Died");
    public static readonly int RunHash = Animator.StringToHash("Run");
    public static readonly int IsVisibleHash = Animator.StringToHash("IsVisible");
    public static readonly int JumpHash = Animator.StringToHash("Jump");
    public static readonly int RangeAttackHash = Animator.StringToHash("RangeAttack");
    public static readonly int MeleeAttackHash = Animator.StringToHash("MeleeAttack");
    public static readonly int RangeAttackSpeedHash = Animator.StringToHash("RangeAttackSpeed");

    public Animator? animator;
    public CharacterSexType sex = CharacterSexType.Male;

    /// <summary>Its "_RimColor" flashes on a hit.</summary>
    public Renderer? smRenderer;

    public FXElement attackStartFX = new();
    public FXElement attackEventFX = new();
    public FXElement takeDamageFX = new();
    public FXElement deathFX = new();
    public List<ParticleSystem> attackParticles = [];
    public List<SceneObject> objectsAfterAttack = [];
    public AudioClipType takeDamageAudioType = AudioClipType.MonsterTakeDamage;
    public AudioClipType dieAudioType;
    public AudioClipType stepR;
    public AudioClipType stepL;
    public bool hasRim = true;

    /// <summary>Set by no code; while true, like running, the attack moment is ignored.</summary>
    public bool walk;

    public bool run;
    public bool isVisible = true;
    public float takeDamageEffectTimeStep = 0.3f;
    public float latsTakeDamageEffectTimeMark = float.NegativeInfinity;

    /// <summary>
    /// The hero's rule: an attack whose animation started while standing still still releases at its moment when
    /// the hero has started running since. Other fighters ignore every attack moment while running.
    /// </summary>
    public bool releasesAttackStartedStanding;

    public Action? OnAttackAction;
    public Action? OnDiedAction;
    public Action? OnVisibleTrue;
    public Action? OnVisibleFalse;

    private Tween colorTween;
    private bool attackStartedRunning;
    private bool bound;

    // The waits on an attack's moment, each kept for a later attack once its moment has come.
    private ReusableRoutine<(Action? Callback, float Speed, bool Ranged)>? attacks;

    public bool Run
    {
        get => run;
        set
        {
            run = value;
            animator?.SetBool(RunHash, value);
        }
    }

    public bool TakeDamageEffectCanBePlayed => takeDamageEffectTimeStep < Time.TimeSinceStart - latsTakeDamageEffectTimeMark;

    public void Jump() => animator?.SetTrigger(JumpHash);

    public void AttackRange(Action? callback, float speed)
    {
        StartAttack(callback, speed);
        foreach (var particles in attackParticles)
            particles.Play();
        foreach (var shown in objectsAfterAttack)
            shown.SetActive(true);
        animator?.SetTrigger(RangeAttackHash);
    }

    public void AttackMelee(Action? callback, float speed)
    {
        StartAttack(callback, speed);
        animator?.SetTrigger(MeleeAttackHash);
    }

    /// <summary>Starts a ranged attack and waits for its moment; ends only through it.</summary>
    public IEnumerator AttackRangeRoutine(Action? callback, float speed) => AttackRoutine(callback, speed, ranged: true);

    public IEnumerator AttackMeleeRoutine(Action? callback, float speed) => AttackRoutine(callback, speed, ranged: false);

    public void Died(bool value, Action? callback)
    {
        animator?.SetBool(DiedHash, value);
        OnDiedAction = callback;
        if (!value)
            return;
        AudioManager.I?.PlayOneShot(dieAudioType);
        // Without an animator no clip will ever end the death: it ends at once rather than never.
        if (animator is null)
            OnDied_AnimationEvent();
    }

    public void SetVisible(bool flag, Action? callback)
    {
        isVisible = flag;
        animator?.SetBool(IsVisibleHash, flag);
        OnVisibleTrue = flag ? callback : null;
        OnVisibleFalse = flag ? null : callback;
    }

    public void SetPlaying(bool value)
    {
        if (animator is not null)
            animator.Enabled = value;
    }

    /// <summary>The hit effect: flash, squash, shake, sound and effect, at most once per step; debuff ticks show none.</summary>
    public void TakeDamage(DamageType type)
    {
        if (type is DamageType.Fire or DamageType.Earth || !TakeDamageEffectCanBePlayed)
            return;
        latsTakeDamageEffectTimeMark = Time.TimeSinceStart;
        AudioManager.I?.PlayOneShot(takeDamageAudioType);
        Tween.CompleteAll(Transform);
        colorTween.Complete();
        if (hasRim && smRenderer is not null)
            colorTween = smRenderer.TweenColorAlpha(Renderer.RimColorProperty, 1f, 0.3f).SetEase(Ease.OutFlash).SetLoops(2, LoopType.Yoyo);
        Transform.PunchLocalScale(new System.Numerics.Vector3(-0.3f, 0.3f, -0.3f), 0.5f, 15, 1f);
        Transform.ShakeLocalRotation(0.5f, 0.1f, 20, 15f, fadeOut: true);
        Transform.ShakeLocalPosition(0.5f, 0.1f, 50, 90f, snapping: false, fadeOut: true);
        Spawn(takeDamageFX);
    }

    public void OnAttacked_AnimationEvent()
    {
        if ((run || walk) && !(releasesAttackStartedStanding && !attackStartedRunning))
            return;
        OnAttackAction?.Invoke();
        foreach (var particles in attackParticles)
            particles.Stop();
        foreach (var shown in objectsAfterAttack)
            shown.SetActive(false);
        Spawn(attackEventFX);
    }

    public void OnDied_AnimationEvent()
    {
        colorTween.Kill();
        Tween.KillAll(Transform);
        Spawn(deathFX);
        OnDiedAction?.Invoke();
    }

    public void OnVisibleTrue_AnimationEvent()
    {
        var callback = OnVisibleTrue;
        OnVisibleTrue = null;
        callback?.Invoke();
    }

    public void OnVisibleFalse_AnimationEvent()
    {
        var callback = OnVisibleFalse;
        OnVisibleFalse = null;
        callback?.Invoke();
    }

    public void OnStepR_AnimationEvent() => AudioManager.I?.PlayOneShot(stepR);

    public void OnStepL_AnimationEvent() => AudioManager.I?.PlayOneShot(stepL);

    protected override void Awake() => BindEvents();

    /// <summary>Hooks the clips' events to this skin once; content calls it only when it sets the animator after waking.</summary>
    public void BindEvents()
    {
        if (bound || animator is null)
            return;
        bound = true;
        animator.AddEventHandler(AttackedEvent, OnAttacked_AnimationEvent);
        animator.AddEventHandler(DiedEvent, OnDied_AnimationEvent);
        animator.AddEventHandler(VisibleTrueEvent, OnVisibleTrue_AnimationEvent);
        animator.AddEventHandler(VisibleFalseEvent, OnVisibleFalse_AnimationEvent);
        animator.AddEventHandler(StepREvent, OnStepR_AnimationEvent);
        animator.AddEventHandler(StepLEvent, OnStepL_AnimationEvent);
    }

    private void StartAttack(Action? callback, float speed)
    {
        Spawn(attackStartFX);
        animator?.SetFloat(RangeAttackSpeedHash, speed);
        OnAttackAction = callback;
        attackStartedRunning = run || walk;
    }

    private IEnumerator AttackRoutine(Action? callback, float speed, bool ranged) => (attacks ??= new(AttackPasses)).Start((callback, speed, ranged));

    // One run's moment serves every attack the run waits on.
    private IEnumerator AttackPasses(ReusableRoutine<(Action? Callback, float Speed, bool Ranged)>.Run run)
    {
        var done = false;
        Action? callback = null;
        void Moment()
        {
            callback?.Invoke();
            done = true;
        }
        Action moment = Moment;
        while (true)
        {
            (callback, var speed, var ranged) = run.Args;
            done = false;
            if (ranged)
                AttackRange(moment, speed);
            else
                AttackMelee(moment, speed);
            while (!done)
                yield return null;
            yield return ReusableRoutine.End;
        }
    }

    private void Spawn(FXElement fx)
    {
        if (fx.HasEffect)
            FXManager.I?.Play(fx, Transform, Space.World);
    }
}
