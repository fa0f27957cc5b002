using Nubrick.Windows;

namespace Glimmora.Tests.Framework.Views;

/// <summary>A view that writes its hooks, and whether its object was active at each, into a shared log.</summary>
internal class RecordingView : WindowView
{
    public List<string> Log { get; set; } = [];

    /// <summary>Put before every entry, so several views can share one log.</summary>
    public string Prefix { get; set; } = string.Empty;

    public void Record(string entry) => Log.Add($"{Prefix}{entry}:{(Object.ActiveSelf ? "on" : "off")}");

    protected override void OnInit() => Record("init");

    protected override void OnShowStart() => Record("OnShowStart");

    protected override void OnShowEnd() => Record("OnShowEnd");

    protected override void OnHideStart() => Record("OnHideStart");

    protected override void OnHideEnd() => Record("OnHideEnd");
}
