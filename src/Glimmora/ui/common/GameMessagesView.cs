/*
 * Subscribes to the shared message channel on initialisation; each message then clones the
 * template under this view, fills in its text and shows it without waiting for earlier toasts.
 */
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Nubrick.Windows;
using UI.Common.GameMessages;

namespace UI.Common;

/// <summary>Shows every toast asked for through <see cref="UIUtility.GameMessages"/>, each a toast of its own made from the template.</summary>
public sealed class GameMessagesView : View
{
    public MessageView? messageViewTemplate;

    protected override void OnInit() => UIUtility.GameMessages.AddListener(ShowMessage);

    protected override void OnDestroy()
    {
        // While the engine runs, a destroyed view must stop listening, or later messages would
        // still reach it.
        if (Engine.IsRunning)
            UIUtility.GameMessages.RemoveListener(ShowMessage);
    }

    public void ShowMessage(UIGameMessagesUtilityData data)
    {
        // A missing template surfaces only when a message arrives, not at initialisation.
        var template = messageViewTemplate ?? throw new InvalidOperationException($"{nameof(GameMessagesView)} '{Name}' has no toast template.");
        var toast = Engine.Current.Service<TemplateRegistry>().Instantiate(template.Object, Transform).GetComponent<MessageView>()!;
        toast.Init();
        if (toast.textMesh is { } text)
            text.Text = data.Text;
        toast.S();
    }
}
