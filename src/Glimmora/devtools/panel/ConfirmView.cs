/*
 * Holds one pending action between Ask and the answer: Yes takes it out and runs it, No drops it.
 */
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace _Debug;

/// <summary>A question of the developer panel: "Yes" runs what was asked for, "No" only closes.</summary>
public sealed class ConfirmView : View
{
    public Label? questionText;
    public Button? yesButton;
    public Button? noButton;

    private Action? onYes;

    public void Ask(string question, Action yes)
    {
        if (questionText is not null)
            questionText.Text = question;
        // A second question asked before an answer replaces the pending action.
        onYes = yes;
        S();
    }

    protected override void OnInit()
    {
        yesButton?.AddClickListener(Confirm);
        noButton?.AddClickListener(Cancel);
    }

    private void Confirm()
    {
        var action = onYes;
        // Cleared before the action runs, so an action that calls Ask again keeps its new
        // question's action.
        onYes = null;
        H();
        action?.Invoke();
    }

    private void Cancel()
    {
        onYes = null;
        H();
    }
}
