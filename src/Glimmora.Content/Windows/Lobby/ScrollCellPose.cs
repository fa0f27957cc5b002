using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The look of a snapping list's cell at the scroll pose its animator holds (0 at the list's left edge, 1 at its
/// right edge): placed across the list, largest and clearest in the middle, smaller and dimmer toward the edges.
/// </summary>
public sealed class ScrollCellPose : Behaviour
{
    public const string StateName = "scroll";

    private static readonly int ScrollState = Animator.StringToHash(StateName);

    public Animator? animator;
    public CanvasGroup? group;
    public float span = 1000f;
    public float edgeScale = 0.72f;
    public float edgeAlpha = 0.5f;

    /// <summary>The one controller every list cell plays: a single held "scroll" state.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("scroll_cell");
        controller.DefaultState = controller.AddState(StateName, 1f);
        return controller;
    }

    protected override void LateUpdate()
    {
        if (animator is not { CurrentState: { } state } || state.Hash != ScrollState)
            return;
        var offset = animator.NormalizedTime - 0.5f;
        var centred = Math.Clamp(1f - Math.Abs(offset) * 2f, 0f, 1f);
        if (Object.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(offset * span, 0f);
        Transform.LocalScale = new Vector3(edgeScale + (1f - edgeScale) * centred);
        if (group is not null)
            group.Alpha = edgeAlpha + (1f - edgeAlpha) * centred;
    }
}
