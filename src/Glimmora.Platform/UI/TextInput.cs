using System.Text;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// A single-line text field. A tap focuses it; the UI then hands it the frame's typed text, back key presses
/// included, and Escape or a tap elsewhere takes the focus away. Each edit that changes the text raises
/// <see cref="ValueChanged"/>. Line breaks and other control characters are never taken. An empty field shows its
/// <see cref="Placeholder"/> faded, which typing replaces; a focused field shows a caret after its text.
/// </summary>
public sealed class TextInput : Behaviour, IPointerClickHandler
{
    public const char Caret = '|';
    private const string FadedOpen = "<alpha=#80>";
    private const string FadedClose = "</alpha>";

    private string text = string.Empty;
    private string placeholder = string.Empty;
    private int characterLimit;
    private bool shownFocused;

    public string Text => text;

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = System.Math.Max(0, value);
            SetTextWithoutNotify(text);
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The label that shows the text, if set; kept in step with every change.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>What an empty field shows, faded; it is never part of <see cref="Text"/>.</summary>
    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value ?? string.Empty;
            Show();
        }
    }

    public bool IsFocused => UiSystem.Current.Router.FocusedInput == this;

    public event Action<string>? ValueChanged;

    public void SetTextWithoutNotify(string value) => Apply(Clean(value ?? string.Empty, characterLimit));

    /// <summary>Appends typed text (as far as the limit allows) and raises the change event once.</summary>
    public void TypeText(string typed)
    {
        if (!Interactable || string.IsNullOrEmpty(typed))
            return;
        Edit(Clean(text + typed, characterLimit));
    }

    /// <summary>Deletes the last character (a whole surrogate pair).</summary>
    public void Backspace()
    {
        if (!Interactable || text.Length == 0)
            return;
        var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        Edit(text[..^cut]);
    }

    /// <summary>A frame's typing: runs of text are typed, each <see cref="Input.InputSample.Backspace"/> deletes.</summary>
    internal void TypeEdits(string typed)
    {
        var start = 0;
        for (var i = 0; i <= typed.Length; i++)
        {
            if (i < typed.Length && typed[i] != Input.InputSample.Backspace)
                continue;
            if (i > start)
                TypeText(typed[start..i]);
            if (i < typed.Length)
                Backspace();
            start = i + 1;
        }
    }

    public void Focus()
    {
        if (Interactable && IsActiveAndEnabled)
            UiSystem.Current.Router.FocusedInput = this;
    }

    public void Blur()
    {
        if (IsFocused)
            UiSystem.Current.Router.FocusedInput = null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (CanvasGroup.AllowsInteraction(Transform))
            Focus();
    }

    protected internal override void OnDisable() => Blur();

    // The focus also leaves by a tap elsewhere or Escape, which the router handles: the caret follows it here.
    protected internal override void LateUpdate()
    {
        if (IsFocused != shownFocused)
            Show();
    }

    private void Edit(string value)
    {
        if (value == text)
            return;
        Apply(value);
        ValueChanged?.Invoke(text);
    }

    private void Apply(string value)
    {
        text = value;
        Show();
    }

    private void Show()
    {
        shownFocused = IsActiveAndEnabled && IsFocused;
        if (TextLabel is null)
            return;
        var shown = text.Length == 0 && !shownFocused ? FadedOpen + UI.RichText.Escape(placeholder, int.MaxValue) + FadedClose
            : UI.RichText.Escape(text, int.MaxValue);
        TextLabel.Text = shownFocused ? shown + Caret : shown;
    }

    private static string Clean(string value, int limit)
    {
        var builder = new StringBuilder(value.Length);
        var count = 0;
        for (var i = 0; i < value.Length && (limit == 0 || count < limit); i++)
        {
            var c = value[i];
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                builder.Append(c).Append(value[++i]);
            else if (!char.IsControl(c) && !char.IsSurrogate(c))
                builder.Append(c);
            else
                continue;
            count++;
        }
        return builder.ToString();
    }
}
