using Glimmora.Platform.Storage;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Services.Ads;

namespace UI.Common;

/// <summary>The terms of the advertising network, asked once when consent applies; accepting is stored for good.</summary>
public sealed class TermsDialogWindow : WindowView
{
    public View? termsView;
    public Button? okButton;

    protected override void OnInit()
    {
        termsView?.Init();
        okButton?.AddClickListener(Accept);
    }

    protected override void OnShowStart() => termsView?.Show(false);

    private void Accept()
    {
        PersistentData.Preferences.SetInt(AdsManager.TermsAppliedKey, 1);
        H();
    }
}
