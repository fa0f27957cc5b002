using Data;
using Data.ResourcesData;
using Glimmora.Platform.UI;
using Nubrick.UI.Scroll;
using UI.Common;

namespace UI.Lobby.Screens.TalentsTab;

/// <summary>
/// One school in the list: its gem (greyed while the school is not found yet), its name, a marker on the hero's
/// school and a mark while the school has news. A tap brings it to the centre.
/// </summary>
public sealed class SchoolMagicScrollViewCell : SnapScrollViewCell<SchoolMagicScrollViewItem, Context>
{
    public Image? iconImage;
    public Label? nameText;
    public ImageView? selectedMarker;
    public ImageView? isDirtyMark;
    public Button? button;

    private SchoolMagicScrollViewItem itemData;

    public override void UpdateContent(SchoolMagicScrollViewItem item)
    {
        itemData = item;
        var talents = GameDataContainer.Global.MagicTalents;
        var school = talents.Datas[item.Magic];
        var resources = MagicResourcesData.I?.Datas.GetValueOrDefault(item.Magic);
        if (selectedMarker is not null)
            selectedMarker.IsVisible = item.Magic == talents.DefaultMagicSchool.Value;
        if (isDirtyMark is not null)
            isDirtyMark.IsVisible = school.IsDirty.Value;
        if (nameText is not null)
            nameText.Text = resources?.Name ?? item.Magic.ToString();
        if (iconImage is not null)
            iconImage.Sprite = school.IsOpen.Value ? resources?.Icon : resources?.InactiveIcon;
    }

    protected override void OnAttached()
    {
        button?.AddClickListener(() => Context.OnCellClicked(itemData.Index));
        selectedMarker?.Init();
        isDirtyMark?.Init();
    }
}
