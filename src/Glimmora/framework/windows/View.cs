using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using Nubrick.Windows.Animator.Animators;

namespace Nubrick.Windows;

/// <summary>
/// A piece of UI that shows and hides through its animator, with four events and four one-shot queues.
/// After <see cref="Init"/> the events run, in order: listeners added before it, the virtual hook, the
/// object's activation (show start) or deactivation (hide end), the queue, then listeners added after it.
/// </summary>
public class View : Behaviour
{
    private static readonly Action Nothing = static () => { };

    public CanvasGroup? cg;
    public RectTransform? rect;
    public ViewAnimator animator = new();

    public CanvasGroup CG => cg ??= Object.GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();

    public RectTransform Rect => rect ??= Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    public ViewAnimator Animator => animator;

    public Action OnShowStartEvent { get; set; } = Nothing;

    public Action OnShowEndEvent { get; set; } = Nothing;

    public Action OnHideStartEvent { get; set; } = Nothing;

    public Action OnHideEndEvent { get; set; } = Nothing;

    public Queue<Action> ShowStartEventsQueue { get; } = new();

    public Queue<Action> ShowEndEventsQueue { get; } = new();

    public Queue<Action> HideStartEventsQueue { get; } = new();

    public Queue<Action> HideEndEventsQueue { get; } = new();

    public bool IsInitialized { get; set; }

    /// <summary>Whether the view's own object is active; setting a different value shows or hides it, animated.</summary>
    public bool IsVisible
    {
        get => Object.ActiveSelf;
        set
        {
            if (value == Object.ActiveSelf)
                return;
            if (value)
                Show(false);
            else
                Hide(false);
        }
    }

    /// <summary>The editor's way of filling the canvas group and the rectangle from the view's own object.</summary>
    public void FindDependencyComponent()
    {
        cg = Object.GetComponent<CanvasGroup>();
        rect = Object.GetComponent<RectTransform>();
    }

    public void Init()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        OnShowStartEvent += OnShowStart;
        OnShowEndEvent += OnShowEnd;
        OnHideStartEvent += OnHideStart;
        OnHideEndEvent += OnHideEnd;
        OnHideEndEvent += Disable;
        OnShowStartEvent += Enable;
        OnShowStartEvent += () => InvokeQueueActions(ShowStartEventsQueue);
        OnShowEndEvent += () => InvokeQueueActions(ShowEndEventsQueue);
        OnHideStartEvent += () => InvokeQueueActions(HideStartEventsQueue);
        OnHideEndEvent += () => InvokeQueueActions(HideEndEventsQueue);
        animator.Init(this);
        OnInit();
        if (!Object.ActiveSelf)
            Hide(true);
    }

    public void Show(bool immediately)
    {
        if (immediately)
            Selected.ShowImmediately();
        else
            Selected.ShowAnimation();
    }

    public void Hide(bool immediately)
    {
        if (immediately)
            Selected.HideImmediately();
        else
            Selected.HideAnimation();
    }

    public void S() => Show(false);

    public void SI() => Show(true);

    public void H() => Hide(false);

    public void HI() => Hide(true);

    public void Enable() => Object.SetActive(true);

    public void Disable() => Object.SetActive(false);

    public void EnableInteraction() => CG.Interactable = true;

    public void DisableInteraction() => CG.Interactable = false;

    public void ResetQueueEvents()
    {
        ShowStartEventsQueue.Clear();
        ShowEndEventsQueue.Clear();
        HideStartEventsQueue.Clear();
        HideEndEventsQueue.Clear();
    }

    /// <summary>Runs and drops every queued action, including those queued while it drains.</summary>
    public void InvokeQueueActions(Queue<Action> queue)
    {
        while (queue.TryDequeue(out var action))
            action();
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnShowStart()
    {
    }

    protected virtual void OnShowEnd()
    {
    }

    protected virtual void OnHideStart()
    {
    }

    protected virtual void OnHideEnd()
    {
    }

    private BaseAnimator Selected =>
        animator.Animator ?? throw new InvalidOperationException($"View '{Name}' was shown or hidden before Init.");
}
