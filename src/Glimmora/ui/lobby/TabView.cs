/*
 * Handles one tab's click, selection and notification mark, and leaves the choice of the current
 * tab to the owning strip. A click only reports Index to ParentTabsView, which may then call
 * Unselect on the old tab and Select on the new one. Both read their target sizes and colours from
 * the strip, pass them to Animate, then show or hide the screen before telling it. The strip has
 * to set ParentTabsView before the first Select or Unselect.
 */
using System.Numerics;
using Data;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>
/// One button of the tab strip with its screen. Selecting widens it, enlarges its label and recolours its two
/// state images at constant speeds; its mark shows while its kind has notifications.
/// </summary>
public sealed class TabView : View, IPointerClickHandler
{
    public LobbyWindowTabType source;
    public TabScreen? tabScreen;
    public bool isLocked;
    public LayoutElement? layoutElement;
    public Label? text;
    public Image? enableStateImage;
    public Image? disableStateImage;
    public Image? mark;

    private Tween flexibleSizeTween;
    private Tween textSizeTween;
    private Tween enableColorTween;
    private Tween disableColorTween;

    public LobbyWindowTabType Source => source;

    public TabScreen? Screen => tabScreen;

    public bool IsLocked => isLocked;

    public TabsView? ParentTabsView { get; set; }

    public int Index { get; set; }

    public void Select()
    {
        var strip = Strip;
        Animate(strip.SelectFlexibleSize, strip.SelectTextMeshSize, strip.SelectColorUnlock, strip.SelectColorLock);
        tabScreen?.Show(false);
        tabScreen?.OnSelected();
    }

    public void Unselect()
    {
        var strip = Strip;
        Animate(strip.UnselectFlexibleSize, strip.UnselectTextMeshSize, strip.UnselectColorUnlock, strip.UnselectColorLock);
        tabScreen?.Hide(false);
        tabScreen?.OnUnselected();
    }

    public void OnPointerClick(PointerEventData eventData) => ParentTabsView?.OnTabClick(Index);

    protected override void OnInit()
    {
        tabScreen?.Init();
        // The listener also runs at once, so the mark is right before any change: a count of 3
        // shows it, 0 hides it. A kind without a counter leaves the mark as it was set up.
        if (GameDataContainer.Global.UI.LobbyWindowTabs.NotificationsCount.TryGetValue(source, out var count))
            count.AddListener(this, (_, value) => ShowMark(value > 0), executeImmediately: true);
        else
            Log.Warning($"The lobby tab '{Name}' is of kind {source}, which has no notification counter.");
    }

    /// <summary>
    /// The strip assigns ParentTabsView only after Init, so OnInit must not read this.
    /// </summary>
    private TabsView Strip => ParentTabsView ?? throw new InvalidOperationException($"The tab '{Name}' was selected before its strip initialised it.");

    private void ShowMark(bool visible)
    {
        if (mark is not null)
            mark.Enabled = visible;
    }

    // Every animation runs at a constant speed, so a tab caught halfway by the next click turns around smoothly.
    private void Animate(float flexibleSize, float fontSize, Color unlockColor, Color lockColor)
    {
        var speed = Strip;
        // All four fields start as default, and a missing image leaves default again, so Kill also
        // meets tweens that never ran.
        flexibleSizeTween.Kill();
        textSizeTween.Kill();
        enableColorTween.Kill();
        disableColorTween.Kill();
        // Width and height move as one vector, with height heading for 0. With the strip's initial
        // values, widening from 1 to 2 at speed 5 lasts as long as growing the label from 0 to 60
        // at 300, since 1/5 equals 60/300.
        if (layoutElement is { } element)
            flexibleSizeTween = Tween.To(() => new Vector2(element.FlexibleWidth, element.FlexibleHeight),
                size => (element.FlexibleWidth, element.FlexibleHeight) = (size.X, size.Y),
                new Vector2(flexibleSize, 0f), speed.FlexibleSizeChangeSpeed).SetSpeedBased();
        if (text is { } label)
            textSizeTween = Tween.To(() => label.FontSize, size => label.FontSize = size, fontSize, speed.TextMeshSizeChangeSpeed).SetSpeedBased();
        enableColorTween = TweenColor(enableStateImage, unlockColor, speed.ColorChangeSpeed);
        disableColorTween = TweenColor(disableStateImage, lockColor, speed.ColorChangeSpeed);
    }

    /// <summary>
    /// The getter reads the image's present colour, so a new tween continues from wherever the
    /// killed one stopped.
    /// </summary>
    private static Tween TweenColor(Image? image, Color end, float speed) => image is null
        ? default
        : Tween.To(() => image.Color.ToVector4(), value => image.Color = Color.FromVector4(value), end.ToVector4(), speed).SetSpeedBased();
}
