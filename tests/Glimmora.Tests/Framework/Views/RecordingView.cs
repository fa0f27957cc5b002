using Nubrick.Windows;

namespace Glimmora.Tests.Framework.Views;

/// <summary>A view that writes its hooks, and whether its object was active at each, into a shared log.</summary>
internal class RecordingView : WindowView
{
    public List<string> Log { get; set; } = [];

    public void Record(string entry) => Log.Add($"{entry}:{(Object.ActiveSelf ? "on" : "off")}");

    protected override void OnInit() => Record("init");

    protected override void OnShowStart() => Record("OnShowStart");

    protected override void OnShowEnd() => Record("OnShowEnd");

    protected override void OnHideStart() => Record("OnHideStart");

    protected override void OnHideEnd() => Record("OnHideEnd");
}
